/*
 * Copies its manager assets into the asset that DevIver.GetReferences returns. AssignManagers
 * passes over null slots, so a partly filled package replaces only the managers it holds, and
 * IsFullyAssigned tells whether all eight are present. The debug manager in References is not part
 * of a package.
 */
namespace QM;

/// <summary>A set of manager assets that can be copied into the references asset in one go.</summary>
public sealed class ManagerPackage : Asset
{
    /// <summary>
    /// A null slot means that the manager already in the references stays in place.
    /// </summary>
    public ActionsManager? actionsManager;
    public SceneManager? sceneManager;
    public SettingsManager? settingsManager;
    public InventoryManager? inventoryManager;
    public VariablesManager? variablesManager;
    public SpeechManager? speechManager;
    public CursorManager? cursorManager;
    public MenuManager? menuManager;

    /// <summary>
    /// Writes to the References object itself, so code that reads managers through that object gets
    /// the new ones. Without it, an error is logged and nothing is assigned.
    /// </summary>
    public void AssignManagers()
    {
        References? references = DevIver.GetReferences();
        if (references == null)
        {
            QMDebug.LogError("Can't assign managers - no References file found in Resources folder.");
            return;
        }

        // Counts the slots copied, only to word the closing message.
        int count = 0;
        if (sceneManager != null)
        {
            references.sceneManager = sceneManager;
            count++;
        }

        if (settingsManager != null)
        {
            references.settingsManager = settingsManager;
            count++;
        }

        if (actionsManager != null)
        {
            references.actionsManager = actionsManager;
            count++;
        }

        if (variablesManager != null)
        {
            references.variablesManager = variablesManager;
            count++;
        }

        if (inventoryManager != null)
        {
            references.inventoryManager = inventoryManager;
            count++;
        }

        if (speechManager != null)
        {
            references.speechManager = speechManager;
            count++;
        }

        if (cursorManager != null)
        {
            references.cursorManager = cursorManager;
            count++;
        }

        if (menuManager != null)
        {
            references.menuManager = menuManager;
            count++;
        }

        if (count == 0)
        {
            QMDebug.Log(Name + " No Mangers assigned.");
        }
        else
        {
            QMDebug.Log(Name + " - (" + count + (count == 1 ? ") Manager assigned." : ") Managers assigned."), this);
        }
    }

    /// <summary>
    /// AssignManagers does not ask this first, so a package that gives false here can still be
    /// applied.
    /// </summary>
    public bool IsFullyAssigned() =>
        actionsManager != null && sceneManager != null && settingsManager != null && inventoryManager != null &&
        variablesManager != null && speechManager != null && cursorManager != null && menuManager != null;
}
