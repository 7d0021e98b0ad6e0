namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Edits a record's fields in place. For the editing tool; nothing changes at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true)]
public sealed class InlineAttribute : Attribute
{
}
