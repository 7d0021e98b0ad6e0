namespace Stagio;

/// <summary>
/// Marks an assembly whose statics belong to the engine's run: on <see cref="Engine.Shutdown"/> every one of them
/// returns to its start value.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class EngineStateAttribute : Attribute
{
}
