namespace QM;

/// <summary>The asset through which the nine manager assets are found, loaded from the resources.</summary>
public sealed class References : Asset
{
    public ActionsManager? actionsManager;
    public SceneManager? sceneManager;
    public SettingsManager? settingsManager;
    public InventoryManager? inventoryManager;
    public VariablesManager? variablesManager;
    public SpeechManager? speechManager;
    public CursorManager? cursorManager;
    public MenuManager? menuManager;
    public DebugManager? debugManager;

    // Editor flags; nothing at run time reads them.
    public bool viewingMenuManager;
    public bool viewingDebugManager;
}
