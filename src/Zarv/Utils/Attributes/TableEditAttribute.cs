namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Edits a list of records as a table. For the editing tool; nothing changes at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true)]
public sealed class TableEditAttribute : Attribute
{
    public Type? Owner { get; set; }

    public string[] FieldNames { get; set; } = [];

    public string FieldPath
    {
        set => FieldNames = value.Split('.');
    }
}
