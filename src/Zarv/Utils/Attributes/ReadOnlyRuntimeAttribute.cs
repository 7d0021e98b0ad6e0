namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Shows a field read-only while the game runs. For the editing tool; nothing changes at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true)]
public sealed class ReadOnlyRuntimeAttribute : Attribute
{
    public bool readOnlyWhilePaused;
}
