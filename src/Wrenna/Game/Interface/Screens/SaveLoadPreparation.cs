namespace Wrenna;

/// <summary>Opens the save and load screen: a wait menu while the saved games are gathered, then the screen.
/// </summary>
public sealed class SaveLoadPreparation : Component
{
    public CallAL? ShowSavesLoadWait;

    public void LoadSaves(bool withAutoSave) => _ = PrepareAndOpen(withAutoSave);

    public async Task PrepareAndOpen(bool withAutoSave)
    {
        Menu? screen = PlayerMenus.GetMenuWithName("SaveLoad");
        if (screen?.GetElementWithName("SavesList") is not MenuSavesList list)
        {
            return;
        }

        if (ZovuDededoz.stateHandler is { } state)
        {
            state.gameState = GameState.Cutscene;
        }

        Menu? pause = PlayerMenus.GetMenuWithName("Pause");
        if (pause != null)
        {
            pause.isRunningLongOperation = true;
            if (!SceneSettings.IsMenuScene())
            {
                pause.TurnOff();
            }
        }

        list.HideAutoSaves = !withAutoSave;
        if (ZovuDededoz.saveSystem is { } saves)
        {
            saves.HideAutoSaves = !withAutoSave;
        }

        ShowSavesLoadWait.Live()?.Call("Show saves load wait");
        try
        {
            if (ZovuDededoz.saveSystem is { } gatherer)
            {
                await gatherer.GatherSaveFiles();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // The screen still opens, with what could be read, and the pause menu must not stay busy.
            Log.Error("ERROR: Gathering the saved games failed: " + e.Message, this);
        }

        PlayerMenus.GetMenuWithName("SavesLoadWait")?.TurnOff();
        screen.TurnOn();
        await Time.Delay(screen.fadeSpeed, realTime: true);
        if (pause != null)
        {
            pause.isRunningLongOperation = false;
        }
    }
}
