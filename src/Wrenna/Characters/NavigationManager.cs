// TODO: stand-in until the navigation is built.
namespace QM;

/// <summary>The scene's pathfinding service.</summary>
public partial class NavigationManager : Component
{
    public NavigationEngine navigationEngine = new();
}
