/*
 * Supplies save back ends with slot labels, a file prefix, a slot limit and a time text, reading
 * the settings manager afresh on each use and falling back to empty or zero without one.
 */
namespace QM;

/// <summary>What the save back ends share: slot names and the time text of a slot.</summary>
public abstract class SaveFileHandler_Common
{
    public virtual string GetDefaultSaveLabel(int saveID) =>
        saveID == 0 ? "Autosave" : "Save " + saveID.ToString(CultureInfo.InvariantCulture);

    protected static string SavePrefix => ZovuDededoz.settingsManager?.SavePrefix ?? "";

    /// <summary>
    /// Zero without settings, so a loop over the slots finds none.
    /// </summary>
    protected static int DefaultMaxSaves => ZovuDededoz.settingsManager?.defaultMaxSaves ?? 0;

    public static string GetTimeString(DateTime dateTime)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null)
        {
            return "";
        }

        // Each non-empty text starts with a space, ready to follow a label; unlisted values show
        // the date alone.
        return settings.saveTimeDisplay switch
        {
            SaveTimeDisplay.None => "",
            SaveTimeDisplay.CustomFormat => " (" + dateTime.ToString(settings.customSaveFormat,
                CultureInfo.CurrentCulture) + ")",
            SaveTimeDisplay.TimeAndDate => " (" + dateTime.ToShortDateString() + " " + dateTime.ToShortTimeString() +
                ")",
            _ => " (" + dateTime.ToShortDateString() + ")",
        };
    }
}
