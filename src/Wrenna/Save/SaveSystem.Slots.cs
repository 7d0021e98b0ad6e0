/*
 * Keeps the list of save slots and offers static entry points that forward to the current
 * SaveSystem, mostly doing nothing or returning a default when there is none. A slot is named by
 * its save ID or, when useSaveID is false, by its position in the list, which can shift whenever
 * GatherSaveFiles replaces and sorts it. Deleting and renaming run as routines around such a
 * gathering. A rename loads the slot's text, changes its header and saves it again, sharing
 * requestedSave with ordinary saves. Imports have their own list and pending request and bring
 * over only global variables.
 */
namespace QM;

// The slot list and the operations that save screens call: gathering, new slots, deleting, renaming, profiles and
// import.
public sealed partial class SaveSystem
{
    /// <summary>
    /// This is the live list while a save system exists; otherwise it is a new empty list, and
    /// anything added to that is lost.
    /// </summary>
    public static List<SaveFile> saveFiles => ZovuDededoz.saveSystem?.foundSaveFiles ?? [];

    /// <summary>Gathers the active profile's slots, sorted by update time when the settings ask.</summary>
    public async Task GatherSaveFiles()
    {
        IsGatheringSaveFiles = true;
        try
        {
            // Waits until the variables have been transferred, but only while a RuntimeVariables
            // exists; without one there is nothing to wait for.
            while (!RuntimeVariables.hasTransferedDataFromManager && ZovuDededoz.runtimeVariables != null)
            {
                await Time.Delay(0.03f, true);
            }

            // The list is replaced, not refilled, so a reference taken earlier keeps showing the
            // old slots.
            foundSaveFiles = await SaveFileHandler.GatherSaveFiles(Options.GetActiveProfileID());
            if (ZovuDededoz.settingsManager is { orderSavesByUpdateTime: true })
            {
                foundSaveFiles.Sort(CompareByUpdateTime);
            }

            // Reached only when gathering succeeded, while the finally block clears the busy flag
            // after a failure too.
            HasLoadedSaveFiles = true;
        }
        finally
        {
            IsGatheringSaveFiles = false;
        }
    }

    /// <summary>
    /// Auto-saves go first, or last when HideAutoSaves is set, and within each group the newest
    /// comes first. DateTime.CompareTo gives only -1, 0 or 1, so the 1000 outweighs it: an
    /// auto-save against a normal one gives about -1000 and sorts ahead, or about 1000 with
    /// HideAutoSaves.
    /// </summary>
    private int CompareByUpdateTime(SaveFile a, SaveFile b)
    {
        int autoA = a.isAutoSave ? 1000 : 0;
        int autoB = b.isAutoSave ? 1000 : 0;
        int d = HideAutoSaves ? autoB - autoA : autoA - autoB;
        return -(d + a.dateTime.CompareTo(b.dateTime));
    }

    public static int GetNumSaves(bool includeAutoSaves = true) =>
        saveFiles.Count(f => includeAutoSaves || !f.isAutoSave);

    public static bool DoesSaveExist(int saveID) => DoesSaveExist(-1, saveID, true);

    public static bool DoesSaveExist(int elementSlot, int saveID, bool useSaveID)
    {
        if (ZovuDededoz.saveSystem == null)
        {
            return false;
        }

        if (!useSaveID)
        {
            // A position outside the list becomes -1, which then goes through the same search as
            // an ID.
            saveID = elementSlot >= 0 && elementSlot < saveFiles.Count ? saveFiles[elementSlot].saveID : -1;
        }

        return saveFiles.Exists(f => f.saveID == saveID);
    }

    public static string GetSaveSlotLabel(int elementSlot, int saveID, bool useSaveID)
    {
        // Until a gathering has succeeded there are no labels to look up, so a fixed text is
        // returned.
        if (!HasLoadedSaveFiles)
        {
            return "Save game file";
        }

        return GetSlotLabel(elementSlot, saveID, useSaveID, saveFiles);
    }

    public static string GetImportSlotLabel(int elementSlot, int saveID, bool useSaveID)
    {
        if (!HasLoadedSaveFiles)
        {
            return "Save test (01/01/2001 12:00:00)";
        }

        return GetSlotLabel(elementSlot, saveID, useSaveID, importFiles);
    }

    private static List<SaveFile> importFiles => ZovuDededoz.saveSystem?.foundImportFiles ?? [];

    /// <summary>
    /// An unknown slot gives an empty text, not null.
    /// </summary>
    private static string GetSlotLabel(int elementSlot, int saveID, bool useSaveID, List<SaveFile> slots) =>
        FindSlot(elementSlot, saveID, useSaveID, slots) is { } slot ? ShownLabel(slot) : "";

    // The default names shown in each language, by the name kept and the language.
    private static Dictionary<(string Label, int Language), string> shownDefaultLabels = [];

    /// <summary>
    /// The label a slot shows. A slot saved without a name keeps the back end's default name ("Autosave",
    /// "Save 3") in the source language, so that files do not depend on the language they were saved in; it is
    /// shown in the player's language.
    /// </summary>
    private static string ShownLabel(SaveFile slot)
    {
        string label = slot.label;
        int language = Options.GetLanguage();
        // The label is shown as stored in the source language (0 or below), without a language
        // manager, or when the player chose the name.
        if (language <= 0 || ZovuDededoz.runtimeLanguages is not { } languages || !IsDefaultLabel(label, slot.saveID))
        {
            return label;
        }

        // The language is part of the key, so switching language looks up a new text and does not
        // reuse the previous one.
        if (!shownDefaultLabels.TryGetValue((label, language), out string? shown))
        {
            // For slot 3, the pattern "Save {0}" is translated and the 3 is put in afterwards, so
            // one translation serves all numbers.
            shown = slot.saveID == 0 && label == AutosaveLabel
                ? languages.GetTranslation(AutosaveLabel)
                : languages.GetTranslation(NumberedLabel).Replace("{0}",
                    slot.saveID.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            shownDefaultLabels[(label, language)] = shown;
        }

        return shown;
    }

    private const string AutosaveLabel = "Autosave";
    /// <summary>
    /// Doubles as the translation key. A translation must keep the {0}, or the slot number is not
    /// shown.
    /// </summary>
    private const string NumberedLabel = "Save {0}";

    /// <summary>
    /// Recognizes a name the back end would have given to this very slot: "Save 3" counts in slot 3
    /// but not in slot 4, where it must be the player's own wording.
    /// </summary>
    private static bool IsDefaultLabel(string label, int saveID)
    {
        if (saveID == 0)
        {
            return label == AutosaveLabel;
        }

        const string prefix = "Save ";
        // NumberStyles.None allows digits only, so "Save +3" or a second space does not count.
        // Leading zeros do parse, so "Save 03" passes for slot 3.
        return label.StartsWith(prefix, StringComparison.Ordinal) &&
               int.TryParse(label.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int id) &&
               id == saveID;
    }

    public static Texture2D? GetSaveSlotScreenshot(int elementSlot, int saveID, bool useSaveID) =>
        GetScreenshot(elementSlot, saveID, useSaveID, saveFiles);

    public static Texture2D? GetImportSlotScreenshot(int elementSlot, int saveID, bool useSaveID) =>
        GetScreenshot(elementSlot, saveID, useSaveID, importFiles);

    private static Texture2D? GetScreenshot(int elementSlot, int saveID, bool useSaveID, List<SaveFile> slots) =>
        FindSlot(elementSlot, saveID, useSaveID, slots)?.screenShot;

    /// <summary>
    /// Lookup shared by labels and screenshots; an unknown ID or a position outside the list gives
    /// null.
    /// </summary>
    private static SaveFile? FindSlot(int elementSlot, int saveID, bool useSaveID, List<SaveFile> slots) =>
        useSaveID
            ? slots.Find(f => f.saveID == saveID)
            : elementSlot >= 0 && elementSlot < slots.Count ? slots[elementSlot] : null;

    public static int GetSaveSlotInGameDay(int elementSlot) =>
        elementSlot >= 0 && elementSlot < saveFiles.Count ? saveFiles[elementSlot].ingameDay : 0;

    /// <summary>
    /// A missing slot reports the device's present time, so the result alone does not show that a
    /// slot exists.
    /// </summary>
    public static DateTime GetSaveSlotDateTime(int elementSlot) =>
        elementSlot >= 0 && elementSlot < saveFiles.Count ? saveFiles[elementSlot].dateTime : Device.LocalTime;

    public static bool IsAutoSave(int elementSlot) =>
        elementSlot >= 0 && elementSlot < saveFiles.Count && saveFiles[elementSlot].isAutoSave;

    public static int GetNumImportSlots() => importFiles.Count;

    /// <summary>
    /// The comparison with true turns the null of a missing save system into false.
    /// </summary>
    public static bool DoesImportExist(int saveID) =>
        ZovuDededoz.saveSystem?.foundImportFiles.Exists(f => f.saveID == saveID) == true;

    public static void SaveNewGame(bool overwriteLabel = true, string newLabel = "",
        Texture2D? currentScreenshot = null) =>
        ZovuDededoz.saveSystem?.SaveNewSaveGame(overwriteLabel, newLabel, currentScreenshot);

    /// <summary>Saves into the lowest free ID from 1 (slot 0 belongs to the auto-save).</summary>
    public void SaveNewSaveGame(bool overwriteLabel, string newLabel, Texture2D? currentScreenshot)
    {
        // With IDs 0, 1, 2 and 4 taken, the result is 3. When no ID within the limit is free, the
        // search runs past it and SaveSaveGame refuses the save.
        int id = 1;
        while (foundSaveFiles.Exists(f => f.saveID == id))
        {
            id++;
        }

        SaveSaveGame(id, overwriteLabel, newLabel, currentScreenshot);
    }

    public static void SaveGame(int saveID, bool overwriteLabel = true, string newLabel = "") =>
        SaveGame(-1, saveID, true, overwriteLabel, newLabel, null);

    public static void SaveGame(int elementSlot, int saveID, bool useSaveID, bool overwriteLabel, string newLabel,
        Texture2D? currentScreenshot)
    {
        SaveSystem? saves = ZovuDededoz.saveSystem;
        if (saves == null)
        {
            return;
        }

        if (!useSaveID)
        {
            // A position outside the list means a new save, as does an ID of -1 below. Other
            // negative IDs go on to SaveSaveGame, which refuses them.
            if (elementSlot < 0 || elementSlot >= saves.foundSaveFiles.Count)
            {
                saves.SaveNewSaveGame(overwriteLabel, newLabel, currentScreenshot);
                return;
            }

            saveID = saves.foundSaveFiles[elementSlot].saveID;
        }

        if (saveID == -1)
        {
            saves.SaveNewSaveGame(overwriteLabel, newLabel, currentScreenshot);
            return;
        }

        saves.SaveSaveGame(saveID, overwriteLabel, newLabel, currentScreenshot);
    }

    /// <summary>
    /// Slot 0 passes through the same limit check as other slots, so a full list without an
    /// auto-save refuses it.
    /// </summary>
    public static void SaveAutoSave() => ZovuDededoz.saveSystem?.SaveSaveGame(0, true, "", null);

    /// <summary>Loads the slot last saved; without one, the load fails so that a waiting action goes on.</summary>
    public static void ContinueGame()
    {
        int last = Options.optionsData?.lastSaveID ?? -1;
        if (last >= 0)
        {
            LoadGame(last);
        }
        else
        {
            RaiseLoad(FileAccessState.Fail, last, null, "");
        }
    }

    public static void LoadAutoSave()
    {
        // Existence is judged by the gathered list, so an auto-save on disk is reported as missing
        // until a gathering has listed it.
        if (DoesSaveExist(0))
        {
            LoadGame(0);
        }
        else
        {
            QMDebug.LogWarning("Could not load autosave - file does not exist.");
            RaiseLoad(FileAccessState.Fail, 0, null, "");
        }
    }

    public static void DeleteSave(int saveID) => DeleteSave(-1, saveID, true);

    /// <summary>
    /// When the first saveSystem is null, the ?. also skips the argument, so the second access is
    /// not evaluated.
    /// </summary>
    public static void DeleteSave(int elementSlot, int saveID, bool useSaveID) =>
        ZovuDededoz.saveSystem?.StartRoutine(ZovuDededoz.saveSystem.DeleteSaveRoutine(elementSlot, saveID, useSaveID));

    private IEnumerable<RoutineWait> DeleteSaveRoutine(int elementSlot, int saveID, bool useSaveID)
    {
        if (!useSaveID)
        {
            if (elementSlot < 0 || elementSlot >= foundSaveFiles.Count)
            {
                yield break;
            }

            // The position is turned into an ID before the gathering below, which may reorder the
            // list.
            saveID = foundSaveFiles[elementSlot].saveID;
        }

        iSaveFileHandler handler = SaveFileHandler;
        // ToList makes a separate list, so the loop holds even if foundSaveFiles changes during a
        // delete.
        foreach (SaveFile slot in foundSaveFiles.Where(f => f.saveID == saveID).ToList())
        {
            handler.Delete(slot);
        }

        yield return RoutineWait.For(GatherSaveFiles());
        int index = foundSaveFiles.FindIndex(f => f.saveID == saveID);
        // A back end may still list the slot right after its deletion, so a remaining entry is
        // dropped here.
        if (index >= 0)
        {
            foundSaveFiles.RemoveAt(index);
        }

        // Forgetting the deleted slot makes ContinueGame raise Fail and not try to load it.
        if (Options.optionsData is { } options && options.lastSaveID == saveID)
        {
            options.lastSaveID = -1;
            ZovuDededoz.options?.SavePrefs();
        }

        // Menus and listeners are told last, when the list and the remembered slot are both
        // settled.
        ZovuDededoz.playerMenus?.RecalculateAll();
        ZovuDededoz.eventManager?.Call_OnDeleteSave();
    }

    public static void RenameSave(string newLabel, int saveIndex) =>
        ZovuDededoz.saveSystem?.StartRoutine(ZovuDededoz.saveSystem.RenameRoutine(newLabel, saveIndex));

    /// <summary>Renames a slot by changing only its header's label; what was saved in it stays.</summary>
    private IEnumerable<RoutineWait> RenameRoutine(string newLabel, int saveIndex)
    {
        if (string.IsNullOrEmpty(newLabel))
        {
            yield break;
        }

        yield return RoutineWait.For(GatherSaveFiles());
        // saveIndex is a position in the list as just gathered and sorted.
        if (saveIndex < 0 || saveIndex >= foundSaveFiles.Count)
        {
            yield break;
        }

        var slot = new SaveFile(foundSaveFiles[saveIndex]);
        slot.SetLabel(newLabel);
        foundSaveFiles[saveIndex] = slot;
        // No game load may be pending, as the coming answer belongs to the rename. The rename
        // fields are set before Load because the back end may answer within that call.
        requestedLoad = null;
        pendingRename = slot;
        renameAnswer = null;
        SaveFileHandler.Load(new SaveFile(slot), false);

        // A back end may answer in a later frame; each must answer, an empty text meaning failure.
        while (renameAnswer == null && pendingRename == slot)
        {
            yield return RoutineWait.NextFrame;
        }

        // Each rename holds its own SaveFile copy, so a different pendingRename means this
        // routine's answer is no longer its own.
        if (pendingRename != slot)
        {
            // A later rename took over.
            yield break;
        }

        string text = renameAnswer ?? "";
        pendingRename = null;
        string[] sections = SaveText.Sections(text);
        SaveMetaData? header = null;
        // All three sections are needed: a text with two has no header whose label could be
        // changed, and the empty text of a failed load ends here as well.
        if (sections.Length == 3)
        {
            try
            {
                header = Serializer.DeserializeObject<SaveMetaData>(sections[0]);
            }
            catch (SaveFormatException)
            {
                header = null;
            }
        }

        if (header == null)
        {
            QMDebug.LogWarning("Could not rename save " + slot.saveID + ": its header cannot be read.");
            yield break;
        }

        // Only the label changes; the version, date and day in the header stay, and the other
        // sections are written back as read.
        header.Label = slot.GetSafeLabel();
        string renamed = Serializer.SerializeObject<SaveMetaData>(header, true) + "||" + sections[1] + "||" +
            sections[2];
        // Marked as the pending save so that TakeRequestedSave accepts the answer and the rename
        // finishes the way a save does, with the list refreshed and After raised.
        requestedSave = new SaveFile(slot);
        SaveFileHandler.Save(requestedSave, renamed);
    }

    // A rename reads the slot through the back end's load, which answers here rather than loading the game.
    private SaveFile? pendingRename;
    /// <summary>
    /// Null means no answer yet, while an empty text means the load failed; the waiting loop
    /// depends on this difference.
    /// </summary>
    private string? renameAnswer;

    public static void DeleteProfile(int profileIndex, bool includeActive = true)
    {
        if (ZovuDededoz.settingsManager is not { useProfiles: true })
        {
            return;
        }

        // An index of -2 stands for the active profile; other negative values are refused.
        if (profileIndex < 0 && profileIndex != -2)
        {
            QMDebug.LogWarning("Invalid profile index: " + profileIndex + " - nothing to delete!");
            return;
        }

        int profileID = profileIndex == -2 ? Options.GetActiveProfileID() :
            Options.ProfileIndexToID(profileIndex, includeActive);
        // ProfileIndexToID reports an index without a profile as -1.
        if (profileID == -1)
        {
            QMDebug.LogWarning("Invalid profile index: " + profileIndex + " - nothing to delete!");
            return;
        }

        DeleteProfileID(profileID);
    }

    public static void DeleteProfileID(int profileID)
    {
        if (ZovuDededoz.settingsManager is not { useProfiles: true } || profileID < 0)
        {
            return;
        }

        if (!Options.DoesProfileIDExist(profileID))
        {
            QMDebug.LogWarning("Cannot delete profile ID " + profileID + " as it does not exist!");
            return;
        }

        SaveFileHandler.DeleteAll(profileID);
        // Read before the profile's prefs are deleted, since that can change which profile is
        // active.
        bool wasActive = profileID == Options.GetActiveProfileID();
        Options.DeleteProfilePrefs(profileID);
        if (wasActive)
        {
            // The list held the deleted profile's slots, so it is gathered again for whichever
            // profile is active now. Deleting another profile leaves the list valid.
            _ = ZovuDededoz.saveSystem?.GatherSaveFiles();
        }

        ZovuDededoz.playerMenus?.RecalculateAll();
        QMDebug.Log("Profile ID " + profileID + " deleted.");
    }

    public static void GatherImportFiles(string projectName, string filePrefix, int boolID)
    {
        _ = projectName;
        _ = filePrefix;
        _ = boolID;
        QMDebug.LogWarning("Cannot import save files unless running on Windows, Mac or Linux standalone platforms.");
    }

    public static void ImportGame(int elementSlot, int saveID, bool useSaveID)
    {
        SaveSystem? saves = ZovuDededoz.saveSystem;
        if (saves == null)
        {
            return;
        }

        // A position outside the list leaves the passed saveID in force, so a caller that uses
        // positions should pass a negative ID to have nothing imported in that case.
        if (!useSaveID && elementSlot >= 0 && elementSlot < saves.foundImportFiles.Count)
        {
            saveID = saves.foundImportFiles[elementSlot].saveID;
        }

        if (saveID >= 0)
        {
            saves.ImportSaveGame(saveID);
        }
    }

    public void ImportSaveGame(int saveID)
    {
        SaveFile? slot = foundImportFiles.Find(f => f.saveID == saveID);
        if (slot == null)
        {
            return;
        }

        // As with saving, the request is stored before the call so that an immediate answer finds
        // it.
        requestedImport = new SaveFile(slot);
        SaveFileHandler.Import(requestedImport, true);
    }

    /// <summary>The back end's answer to an import: only the global variables are taken, from a record read apart
    /// from the kept save data.</summary>
    public void ReceiveDataToImport(SaveFile saveFile, string saveFileContents)
    {
        // Only an answer to the import now pending is taken; clearing the request afterwards makes
        // a repeated answer ineffective.
        if (saveFile == null || requestedImport == null || !requestedImport.Matches(saveFile))
        {
            return;
        }

        requestedImport = null;
        EventManager? events = ZovuDededoz.eventManager;
        SaveData? imported = ReadMainSection(saveFileContents);
        // The text is read before any event or change, so unreadable data raises Fail without a
        // Before and leaves the running game alone.
        if (imported == null)
        {
            events.Live()?.Call_OnImport(FileAccessState.Fail);
            return;
        }

        events.Live()?.Call_OnImport(FileAccessState.Before);
        // Running action lists are stopped before the variables change, so none carries on with a
        // mix of old and new values.
        KillActionLists();
        AssignVariables(imported.mainData.runtimeVariablesData, false);
        events.Live()?.Call_OnImport(FileAccessState.After);
    }

    /// <summary>
    /// Tells whether the save text holds the variable boolID with the value 1. The first record
    /// with that ID decides: 1 gives true, while another value, a missing value or an unreadable
    /// number gives false, as does a text without variables.
    /// </summary>
    public static bool DoImportCheck(string fileData, int boolID)
    {
        SaveData? data = ReadMainSection(fileData);
        string vars = data?.mainData.runtimeVariablesData ?? "";
        if (vars.Length == 0)
        {
            return false;
        }

        foreach (string record in vars.Split(pipe))
        {
            string[] pieces = record.Split(colon);
            if (SaveText.TryParseInt(pieces[0], out int id) && id == boolID)
            {
                return pieces.Length > 1 && SaveText.TryParseInt(pieces[1], out int value) && value == 1;
            }
        }

        return false;
    }

    /// <summary>
    /// Reads the main data into a new object and leaves saveData alone. A wrong number of sections
    /// or a format error gives null; other exceptions pass through to the caller.
    /// </summary>
    private static SaveData? ReadMainSection(string? text)
    {
        string[] sections = SaveText.Sections(text ?? "");
        if (sections.Length is < 2 or > 3)
        {
            return null;
        }

        try
        {
            // Counting from the end suits both layouts: index 1 of header, main data and rooms, or
            // index 0 when there is no header.
            return Serializer.DeserializeObject<SaveData>(sections[^2]);
        }
        catch (SaveFormatException)
        {
            return null;
        }
    }
}
