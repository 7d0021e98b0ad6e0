/*
 * Save reads the name and slot from the menu variables and hands them to SaveSystem with the
 * screenshot. The outcome is not read from that call: it arrives through the finish and fail
 * events, heard only while this component is enabled, and their handlers run the matching action
 * list.
 */
namespace Wrenna;

/// <summary>Saves from the save screen: into the selected slot, or into a new one under the typed name (or the
/// translated unnamed label), with the screenshot taken when the screen opened.</summary>
public sealed class SaveGame : Component
{
    public Variables? Variables;
    public CallAL? OnSaveSuccessful;
    public CallAL? OnSaveFailed;
    public CallAL? ShowSaveWait;
    public MenuTranslatableLine? UnnamedSaveName;
    public ShowSaveGame? showSaveGame;

    protected override void WhenCreated() => showSaveGame = GetComponent<ShowSaveGame>();

    protected override void WhenEnabled()
    {
        EventManager.OnFinishSaving += OnFinishSaving;
        EventManager.OnFailSaving += OnFailSaving;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnFinishSaving -= OnFinishSaving;
        EventManager.OnFailSaving -= OnFailSaving;
    }

    public void Save()
    {
        ShowSaveWait.Live()?.Call("Show save wait");
        Texture2D? screenshot = showSaveGame == null ? null : showSaveGame.GetGeneratedScreenshot();
        string name = SaveScreenVariables.Text(Variables, "SaveName");
        int slot = SaveScreenVariables.Integer(Variables, "SelectedSaveSlot");
        // Slot -1 asks for a new save. Only then does an empty name get the translated label; an
        // existing slot is passed the name as typed, even when empty.
        if (slot == -1)
        {
            if (string.IsNullOrEmpty(name) && UnnamedSaveName != null)
            {
                name = UnnamedSaveName.GetTranslation();
            }

            SaveSystem.SaveNewGame(true, name, screenshot);
        }
        else
        {
            SaveSystem.SaveGame(slot, -1, false, true, name, screenshot);
        }
    }

    private void OnFinishSaving(SaveFile? saveFile)
    {
        showSaveGame.Live()?.FollowSave(saveFile);
        OnSaveSuccessful.Live()?.Call("Save successful");
    }

    private void OnFailSaving(int saveID, string message)
    {
        // The message is stored before the action list is called, so that the list can already
        // read it from "SaveError".
        SaveScreenVariables.Set(Variables, "SaveError", message);
        OnSaveFailed.Live()?.Call("Save failed");
    }
}
