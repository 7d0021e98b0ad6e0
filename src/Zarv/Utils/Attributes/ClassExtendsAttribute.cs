namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Limits a class reference to subclasses of a base. For the editing tool.</summary>
public sealed class ClassExtendsAttribute : ClassTypeConstraintAttribute
{
    public ClassExtendsAttribute()
    {
    }

    public ClassExtendsAttribute(Type baseType) => BaseType = baseType;

    public ClassExtendsAttribute(Type baseType, ClassGrouping grouping)
    {
        BaseType = baseType;
        Grouping = grouping;
    }

    public Type? BaseType { get; }

    public override bool IsConstraintSatisfied(Type type) =>
        base.IsConstraintSatisfied(type) && (BaseType is null || (BaseType.IsAssignableFrom(type) && type != BaseType));
}
