namespace Stagio;

/// <summary>
/// Sets when a component type runs within each phase of a frame: lower first, 0 by default; ties go by creation order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
