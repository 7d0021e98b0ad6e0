// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The options of the active profile.</summary>
public partial class Options : Component
{
    /// <summary>How often the options were stored; lets a test see a store happen.</summary>
    public int timesSaved;

    /// <summary>The active profile's options-linked variables, as text.</summary>
    public string linkedVariables = "";

    public static Options? Instance => SceneObject.FindObjectOfType<Options>();

    public void SavePrefs(bool updateVariables = true) => timesSaved++;
}
