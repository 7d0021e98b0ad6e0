namespace Wrenna;

/// <summary>Deletes the save of the selected slot; "IsDeletingSave" stays set until the deletion is done.</summary>
public sealed class DeleteGame : Component
{
    public Variables? Variables;

    private ShowSaveGame? showSaveGame;

    protected override void WhenCreated() => showSaveGame = GetComponent<ShowSaveGame>();

    protected override void WhenEnabled() => EventManager.OnDeleteSave += OnDeleteSave;

    protected override void WhenDisabled() => EventManager.OnDeleteSave -= OnDeleteSave;

    public void DeleteSave()
    {
        int slot = SaveScreenVariables.Integer(Variables, "SelectedSaveSlot");
        SaveScreenVariables.Set(Variables, "IsDeletingSave", true);

        // The index would name the next save once this one is gone.
        SaveScreenVariables.Set(Variables, "SelectedSaveSlot", -1);
        SaveSystem.DeleteSave(slot, -1, false);
    }

    private void OnDeleteSave()
    {
        showSaveGame.Live()?.FollowDelete();
        SaveScreenVariables.Set(Variables, "IsDeletingSave", false);
    }
}
