namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Edits a flags enumeration as a list of flags. For the editing tool; nothing changes at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true)]
public sealed class EnumFlagsListAttribute : Attribute
{
    public bool showCompositeFlags;
}
