namespace Stagio;

/// <summary>
/// Exempts a static field from the reset at engine shutdown. Only for caches that depend on types alone, never on
/// what happened in a run.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ProcessWideAttribute : Attribute
{
}
