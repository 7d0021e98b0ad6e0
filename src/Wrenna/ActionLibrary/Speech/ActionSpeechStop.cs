/*
 * Asks the dialog system to end the speech that matches the entered menu limit, menu type and
 * characters. Run does this in one call and returns 0 without setting isRunning, so nothing is
 * waited for; without a dialog system it does nothing.
 */
namespace QM;

/// <summary>Ends the speech that plays, filtered by kind of line and speaker.</summary>
public class ActionSpeechStop : Action
{
    public bool forceMenus;
    public SpeechMenuLimit speechMenuLimit = SpeechMenuLimit.All;
    public SpeechMenuType speechMenuType = SpeechMenuType.All;
    public string limitToCharacters = "";

    public ActionSpeechStop()
    {
        category = ActionCategory.Dialogue;
        title = "Stop speech";
        description = "Ends any currently-playing speech instantly.";
    }

    public override float Run()
    {
        ZovuDededoz.dialog?.KillDialog(true, forceMenus, speechMenuLimit, speechMenuType, limitToCharacters);
        return 0f;
    }

    /// <summary>
    /// The last argument ends up in forceMenus, which Run passes on as the second argument of
    /// KillDialog.
    /// </summary>
    public static ActionSpeechStop CreateNew(SpeechMenuLimit speechToStop, SpeechMenuType charactersToStop,
        string specificCharacters = "", bool forceOffSubtitles = false) => new()
        {
            speechMenuLimit = speechToStop,
            speechMenuType = charactersToStop,
            limitToCharacters = specificCharacters,
            forceMenus = forceOffSubtitles,
        };
}
