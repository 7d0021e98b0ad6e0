// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>Hands out the framework's services, the settings and the player.</summary>
public partial class ZovuDededoz : Component
{
    /// <summary>
    /// Backs the one service here that is assigned; the others are looked up in the scene.
    /// </summary>
    private static SettingsManager? settingsManagerSet;

    public static SettingsManager? settingsManager
    {
        get => settingsManagerSet;
        set => settingsManagerSet = value;
    }

    /// <summary>
    /// Searches the scene anew on each read and keeps nothing, so the result is null while no such
    /// object is found, and callers test for that before use.
    /// </summary>
    public static StateHandler? stateHandler => SceneObject.FindObjectOfType<StateHandler>();

    public static SceneSettings? sceneSettings => SceneObject.FindObjectOfType<SceneSettings>();

    public static NavigationManager? navigationManager => SceneObject.FindObjectOfType<NavigationManager>();

    public static EventManager? eventManager => SceneObject.FindObjectOfType<EventManager>();

    public static ActionListManager? actionListManager => SceneObject.FindObjectOfType<ActionListManager>();

    public static Player? player
    {
        get
        {
            Player? found = SceneObject.FindObjectOfType<Player>();
            // The one Player the search returns counts only with the tag "Player"; without it the
            // result is null, and no second one is looked for.
            return found != null && found.CompareTag("Player") ? found : null;
        }
    }
}
