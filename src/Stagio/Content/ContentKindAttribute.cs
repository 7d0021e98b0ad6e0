namespace Stagio;

/// <summary>
/// Marks a base class whose concrete subclasses content may create by name (the actions, say), as it may create
/// components and assets.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, Inherited = false)]
public sealed class ContentKindAttribute : Attribute
{
}
