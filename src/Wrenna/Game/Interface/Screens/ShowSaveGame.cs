namespace Wrenna;

/// <summary>
/// Fills the save and load screen with the selected slot's details, and on the save screen takes the screenshot for
/// a new save. Selecting the selected slot again with a controller means a new save.
/// </summary>
public sealed class ShowSaveGame : Component
{
    public Variables? Variables;
    public SaveGameScreenshot? SaveGameScreenshot;
    public CallAL? OnTextsChanged;
    public CallAL? OnResetSaveText;
    public bool hasStarted;
    public Texture2D? lastScreenshot;

    private bool IsSaveScreen => SaveScreenVariables.Text(Variables, "Mode") == "Save";

    protected override void WhenStarted()
    {
        hasStarted = true;
        Open();
    }

    protected override void WhenEnabled()
    {
        if (hasStarted)
        {
            Open();
        }
    }

    /// <summary>The screenshot taken for a new save.</summary>
    public Texture2D? GetGeneratedScreenshot() => lastScreenshot;

    public void SelectSave(int slot)
    {
        MenuSavesList? list = SaveScreenVariables.SavesList();
        int elementSlot = slot == -1 || list == null ? slot : slot + list.offset;
        if (IsSaveScreen && SaveScreenVariables.UsingController() &&
            elementSlot == SaveScreenVariables.Integer(Variables, "SelectedSaveSlot"))
        {
            ControllerDeselectSave();
            return;
        }

        SaveScreenVariables.Set(Variables, "SelectedSaveSlot", elementSlot);
        if (list == null)
        {
            return;
        }

        if (elementSlot >= 0 && elementSlot < SaveSystem.GetNumSaves(!list.HideAutoSaves))
        {
            SaveScreenVariables.Set(Variables, "SaveName", SaveSystem.GetSaveSlotLabel(elementSlot, -1, false));
            SaveScreenVariables.Set(Variables, "SaveDay", SaveSystem.GetSaveSlotInGameDay(elementSlot));
            SaveScreenVariables.Set(Variables, "SaveDateTime",
                Utility.GetTimeInLanguageFormat(SaveSystem.GetSaveSlotDateTime(elementSlot)));
            SaveGameScreenshot.Live()?.SetScreenshot(SaveSystem.GetSaveSlotScreenshot(elementSlot, -1, false));
            list.SetSelected(slot);
            SaveScreenVariables.Set(Variables, "SelectedIsAutoSave", SaveSystem.IsAutoSave(elementSlot));
        }
        else
        {
            ClearSelection();
            ZovuDededoz.playerMenus?.FindFirstSelectedElement();
        }

        OnTextsChanged.Live()?.Call("Texts changed");
    }

    public void DeselectSaves() => SelectSave(-1);

    /// <summary>
    /// After a save the saved games have been gathered again: the list shows them all, and a selected save stays
    /// selected where it now sits (the newest comes first when the saves are ordered by time), showing the date and
    /// picture of what was just written over it.
    /// </summary>
    public void FollowSave(SaveFile? saveFile)
    {
        MenuSavesList? list = SaveScreenVariables.SavesList();
        if (list == null)
        {
            return;
        }

        list.ParentMenu?.Recalculate();
        int selected = SaveScreenVariables.Integer(Variables, "SelectedSaveSlot");
        if (selected < 0 || saveFile == null)
        {
            return;
        }

        int index = SaveSystem.saveFiles.FindIndex(f => f.saveID == saveFile.saveID);
        if (index >= 0)
        {
            // Chosen afresh, not again: choosing the chosen slot with a controller would mean a new save.
            SaveScreenVariables.Set(Variables, "SelectedSaveSlot", -1);
            SelectSave(index - list.offset);
        }
    }

    /// <summary>A deleted save's details go with it; nothing is selected until a slot is chosen again.</summary>
    public void FollowDelete()
    {
        SaveScreenVariables.SavesList()?.SetSelected(-1);
        SaveScreenVariables.Set(Variables, "SelectedIsAutoSave", false);
        ClearSelection();
        OnTextsChanged.Live()?.Call("Texts changed");
    }

    /// <summary>Shows the load screen's first save once the saved games have been gathered.</summary>
    public void LoadFirstSaveData()
    {
        StopRoutine(nameof(SelectFirstWhenGathered));
        StartRoutine(SelectFirstWhenGathered(), nameof(SelectFirstWhenGathered));
    }

    private void Open()
    {
        // An index kept from the last visit names whichever save now sits there; never act on it, nor show its
        // name and date, which would seem to say that Save writes over it.
        SaveScreenVariables.SavesList()?.SetSelected(-1);
        ClearSelection();
        OnTextsChanged.Live()?.Call("Texts changed");
        if (IsSaveScreen)
        {
            TakeScreenshot();
        }
        else
        {
            LoadFirstSaveData();
        }
    }

    private IEnumerable<RoutineWait> SelectFirstWhenGathered()
    {
        while (ZovuDededoz.saveSystem is { IsGatheringSaveFiles: true })
        {
            yield return RoutineWait.NextFrame;
        }

        SelectSave(0);
    }

    private void TakeScreenshot()
    {
        if (lastScreenshot != null)
        {
            StagioObject.Destroy(lastScreenshot);
            lastScreenshot = null;
        }

        SaveSystem? saves = ZovuDededoz.saveSystem;
        if (saves == null)
        {
            return;
        }

        saves.CreateScreenshot(picture =>
        {
            lastScreenshot = picture;
            SaveGameScreenshot.Live()?.SetScreenshot(picture);
            if (SaveScreenVariables.UsingController())
            {
                ControllerDeselectSave();
            }
        });
    }

    // A new save: the slot selection goes, and the name becomes the date and time.
    private void ControllerDeselectSave()
    {
        SaveScreenVariables.Set(Variables, "SelectedSaveSlot", -1);
        SaveScreenVariables.SavesList()?.SetSelected(-1);
        SaveScreenVariables.Set(Variables, "SaveName", Utility.GetTimeInLanguageFormat(Device.LocalTime));
        OnResetSaveText.Live()?.Call("Reset save text");
    }

    private void ClearSelection()
    {
        SaveScreenVariables.Set(Variables, "SaveName", "");
        SaveScreenVariables.Set(Variables, "SelectedSaveSlot", -1);
        SaveScreenVariables.Set(Variables, "SaveDay", -1);
        SaveScreenVariables.Set(Variables, "SaveDateTime", "");
        SaveGameScreenshot.Live()?.SetScreenshot(null);
    }
}
