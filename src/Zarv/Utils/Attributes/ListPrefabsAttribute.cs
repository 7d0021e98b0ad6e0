namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Offers the templates that carry the given components. For the editing tool; nothing changes at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true)]
public sealed class ListPrefabsAttribute : Attribute
{
    public Type[] requiredComponents = [];
}
