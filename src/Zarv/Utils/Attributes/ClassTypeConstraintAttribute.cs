namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Limits the classes that a class reference may name. For the editing tool.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public class ClassTypeConstraintAttribute : Attribute
{
    public ClassGrouping Grouping { get; set; } = ClassGrouping.ByNamespaceFlat;

    public bool AllowAbstract { get; set; }

    public virtual bool IsConstraintSatisfied(Type type) => AllowAbstract || !type.IsAbstract;
}
