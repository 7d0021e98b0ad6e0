namespace QM;

/// <summary>The debug manager asset; it has no fields and only has to exist.</summary>
public sealed class DebugManager : Asset
{
}
