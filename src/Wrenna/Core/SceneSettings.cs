// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The scene's own settings: its navigation mesh and how it is viewed.</summary>
public partial class SceneSettings : Component
{
    public NavigationMesh? navMesh;

    /// <summary>The active scene is one of the menu scenes.</summary>
    public static bool IsMenuScene()
    {
        string name = SceneLoader.ActiveScene.Name;
        return name == "MainMenu" || name == "Splash";
    }

    /// <summary>The scene uses the engine's 2D physics.</summary>
    public static bool IsStagio2D() => true;

    public static bool ActInScreenSpace() => false;
}
