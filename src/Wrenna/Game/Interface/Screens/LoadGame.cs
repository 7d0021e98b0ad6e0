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

    public void LoadLatest() => SaveSystem.ContinueGame();

    private void OnFailLoading(int saveID, string message)
    {
        SaveScreenVariables.Set(Variables, "SaveError", message);
        OnLoadFailed?.Call("Load failed");
    }
}
