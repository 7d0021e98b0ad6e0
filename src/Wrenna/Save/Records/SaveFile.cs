namespace QM;

/// <summary>One save slot as listed: its ID and profile, label, screenshot, file name and header facts.</summary>
public sealed class SaveFile
{
    public int saveID;
    public int profileID;
    public string label = "";
    public Texture2D? screenShot;
    public string fileName = "";
    public string screenshotFilename = "";
    public bool isAutoSave;
    public SaveVersion version;
    public int ingameDay;
    public DateTime dateTime;
    public bool incompatibleVersion;

    public SaveFile()
    {
        version = SaveSystem.CurrentSaveVersion;
    }

    public SaveFile(int saveID, int profileID, string label, string fileName, bool isAutoSave,
        Texture2D? screenShot, string screenshotFilename, DateTime dateTime = default, int ingameDay = 0)
    {
        this.saveID = saveID;
        this.profileID = profileID;
        SetLabel(label);
        this.fileName = fileName;
        this.isAutoSave = isAutoSave;
        this.screenShot = screenShot;
        this.screenshotFilename = screenshotFilename;
        this.dateTime = dateTime;
        this.ingameDay = ingameDay;
        version = SaveSystem.CurrentSaveVersion;
    }

    /// <summary>A copy of every field but <see cref="incompatibleVersion"/>, which starts false.</summary>
    public SaveFile(SaveFile other)
    {
        saveID = other.saveID;
        profileID = other.profileID;
        label = other.label;
        screenShot = other.screenShot;
        fileName = other.fileName;
        screenshotFilename = other.screenshotFilename;
        isAutoSave = other.isAutoSave;
        version = other.version;
        ingameDay = other.ingameDay;
        dateTime = other.dateTime;
    }

    /// <summary>Takes the label as the player typed it.</summary>
    public void SetLabel(string text) => label = text ?? "";

    /// <summary>The label as a save's header holds it, its separators escaped.</summary>
    public string GetSafeLabel() => DevIver.PrepareStringForSaving(label);

    /// <summary>Takes the label from a save's header: the reverse of <see cref="GetSafeLabel"/>.</summary>
    public void SetSafeLabel(string text) => label = DevIver.PrepareStringForLoading(text ?? "");

    internal bool Matches(SaveFile? other) => other != null && other.saveID == saveID && other.profileID == profileID;
}
