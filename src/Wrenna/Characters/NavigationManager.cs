// TODO: stand-in until the characters is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the interaction call.</summary>
public sealed partial class NavigationManager : Component
{
    public NavigationEngine navigationEngine = new();

    public void OnAwake()
    {
    }
}
