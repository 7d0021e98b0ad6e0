namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Offers the subclasses of a type for a polymorphic field. For the editing tool; nothing changes at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true)]
public sealed class SwitchType : Attribute
{
    public Type? ParentType { get; set; }
}
