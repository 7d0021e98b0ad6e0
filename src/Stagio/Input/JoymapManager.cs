namespace Stagio;

/// <summary>
/// The mapping layer's manager: an object made once per run from its template, which holds the authored actions and
/// readies <see cref="Joymap"/> with them when it is created. It lives across scene loads.
/// </summary>
public sealed class JoymapManager : Component
{
    /// <summary>The actions players read; left empty, the engine's input map serves.</summary>
    public List<InputAxis> Actions = [];

    protected internal override void WhenCreated()
    {
        if (Transform.Parent == null)
        {
            SceneObject.DontDestroyOnLoad(SceneObject);
        }

        Joymap.Initialize(Actions.Count > 0 ? new InputMap(Actions) : null);
    }
}
