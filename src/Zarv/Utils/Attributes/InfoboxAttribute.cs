namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Shows a note beside a field. For the editing tool; nothing changes at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true)]
public sealed class InfoboxAttribute : Attribute
{
    public string message = "";
    public HelpType type;
}
