namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Other names under which a table column is known. For the editing tool; nothing changes at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true)]
public sealed class TableAlias : Attribute
{
    public string[] aliases = [];
}
