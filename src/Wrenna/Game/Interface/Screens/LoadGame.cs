namespace Wrenna;

/// <summary>Loads from the load screen, by the slot of the list, or continues the latest save.</summary>
public sealed class LoadGame : Component
{
    public Variables? Variables;
    public CallAL? OnLoadFailed;

    protected override void WhenEnabled()
    {
        if (OnLoadFailed != null)
        {
            EventManager.OnFailLoading += OnFailLoading;
        }
    }

    protected override void WhenDisabled() => EventManager.OnFailLoading -= OnFailLoading;

    public void Load(int slot) => SaveSystem.LoadGame(slot, -1, false);

    /// <summary>Loads the save selected on the screen; with none selected there is nothing to load.</summary>
    public void LoadSelected()
    {
        int slot = SaveScreenVariables.Integer(Variables, "SelectedSaveSlot");
        if (slot >= 0)
        {
            Load(slot);
        }
    }

    public void LoadLatest() => SaveSystem.ContinueGame();

    private void OnFailLoading(int saveID, string message)
    {
        SaveScreenVariables.Set(Variables, "SaveError", message);
        OnLoadFailed.Live()?.Call("Load failed");
    }
}
