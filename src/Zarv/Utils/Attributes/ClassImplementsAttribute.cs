namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Limits a class reference to classes that implement an interface. For the editing tool.</summary>
public sealed class ClassImplementsAttribute : ClassTypeConstraintAttribute
{
    public ClassImplementsAttribute()
    {
    }

    public ClassImplementsAttribute(Type interfaceType) => InterfaceType = interfaceType;

    public ClassImplementsAttribute(Type interfaceType, ClassGrouping grouping)
    {
        InterfaceType = interfaceType;
        Grouping = grouping;
    }

    public Type? InterfaceType { get; }

    public override bool IsConstraintSatisfied(Type type) =>
        base.IsConstraintSatisfied(type) && (InterfaceType is null || type.GetInterfaces().Contains(InterfaceType));
}
