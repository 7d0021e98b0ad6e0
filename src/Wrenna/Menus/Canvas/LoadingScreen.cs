namespace QM;

/// <summary>Marks the canvas of a loading screen; it has no behaviour of its own.</summary>
public sealed class LoadingScreen : Component
{
}
