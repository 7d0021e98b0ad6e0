// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>The save service.</summary>
public partial class SaveSystem : Component
{
    /// <summary>How many autosaves were made; lets a test see one happen.</summary>
    public int autosavesMade;

    public static string CreateVariablesData(List<GVar> vars, bool isOptionsData, VariableLocation location) => "";

    public static void AssignVariables(string? runtimeVariablesData, bool fromOptions = false)
    {
    }

    public static void SaveAutoSave()
    {
        if (SceneObject.FindObjectOfType<SaveSystem>() is { } saveSystem)
        {
            saveSystem.autosavesMade++;
        }
    }
}
