namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Offers the assets of a folder for a field. For the editing tool; nothing changes at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true)]
public sealed class ListAssetsAttribute : Attribute
{
    public string Folder { get; set; } = "";

    public bool AllowNone { get; set; }
}
