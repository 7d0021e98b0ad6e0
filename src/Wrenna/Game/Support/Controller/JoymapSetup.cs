namespace Wrenna;

/// <summary>Makes the mapping layer's manager object, once per run, from its template; the manager readies the
/// layer with the game's input map and lives across scene loads.</summary>
public class JoymapSetup : Component
{
    /// <summary>Where the manager's template lies among the resources.</summary>
    public const string ManagerTemplate = "input/JoymapInputManager";

    /// <summary>Set once the manager has been made; it is never made again in the same run.</summary>
    public static bool HasLoadedJoymap;

    protected override void WhenCreated()
    {
        if (HasLoadedJoymap)
        {
            return;
        }

        if (Resources.Load<SceneObject>(ManagerTemplate).Live() is not { } template)
        {
            Log.Error("ERROR: Failed to find the input manager template '" + ManagerTemplate + "'.", this);
            return;
        }

        Instantiate(template);
        HasLoadedJoymap = true;
    }
}
