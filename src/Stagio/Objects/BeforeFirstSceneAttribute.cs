namespace Stagio;

/// <summary>
/// Marks a static method without parameters that runs at every engine start, before the first scene loads.
/// </summary>
/// <remarks>This is where an area registers its providers and builders: unlike a module initializer it runs again
/// after a restart, when statics have gone back to their start values.</remarks>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BeforeFirstSceneAttribute : Attribute
{
    /// <summary>Lower runs first; ties go by type and method name.</summary>
    public int Order { get; init; }
}
