namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Shows a field without letting it be edited. For the editing tool; nothing changes at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true)]
public sealed class ReadOnlyAttribute : Attribute
{
}
