/*
 * Puts a text into the label of a fixed menu, turns the menu on and, if asked, holds the action
 * until the menu has gone. The first Run writes text, colour and times and may return a wait;
 * while started is set, later Runs just ask whether the menu is still visible. AssignValues has to
 * come before Run for a parameter to replace the text. Reset and Skip clear started, and Skip also
 * forces the menu off.
 */
namespace QM;

/// <summary>Shows a text for a while in the menu "DisplayBottom" at the bottom of the screen.</summary>
public class ActionDisplayBottom : Action, ITranslatable
{
    public const string MenuName = "DisplayBottom";
    public const string LabelName = "TextBottom";

    public string stringToDisplay = "";
    public int lineID = -1;
    public bool bWaitUntilFinish;
    public float displayTime = 3f;
    public float fadeTime = 1.25f;
    public bool started;

    // As authored: the components are not scaled to 0–1.
    public Color displayColor = new(0f, 192f, 192f, 255f);
    public int parameterID = -1;

    public ActionDisplayBottom()
    {
        category = ActionCategory.Menu;
        title = "Display Text Bottom";
        description = "Displays text at the bottom of the screen.";
    }

    /// <summary>
    /// One parameter supplies both the text and its translation ID, so the two stay matched.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        stringToDisplay = AssignString(parameters, parameterID, stringToDisplay);
        lineID = AssignLineID(parameters, parameterID, lineID);
    }

    public override float Run()
    {
        Menu? menu = PlayerMenus.GetMenuWithName(MenuName);
        if (menu == null || PlayerMenus.GetElementWithName(MenuName, LabelName) is not MenuLabel label)
        {
            return 0f;
        }

        label.SetColor(displayColor);
        if (started)
        {
            // The wait ends when the menu reports that it is hidden, not when the returned time is
            // up; until then the action looks again after defaultPauseTime.
            isRunning = menu.IsVisible();
            if (isRunning)
            {
                return defaultPauseTime;
            }

            started = false;
            return 0f;
        }

        if (isRunning)
        {
            return 0f;
        }

        label.label = stringToDisplay;
        label.lineID = lineID;
        label.UpdateLabelText(Options.GetLanguage());
        if (menu.RuntimeCanvas.Live() is { } canvas &&
            canvas.SceneObject.GetComponent<Variables>().Live() is { } variables)
        {
            variables.GetVariable("DisplayTime")?.SetFloatValue(displayTime);
            variables.GetVariable("FadeTime")?.SetFloatValue(fadeTime);
        }

        // Set before TurnOn, so that the menu has this fade when it starts to appear.
        menu.fadeSpeed = fadeTime;
        menu.TurnOn(true, 0f);
        if (!bWaitUntilFinish)
        {
            return 0f;
        }

        isRunning = true;
        started = true;
        // Fade in, display and fade out: with the default values 3 + 2 × 1.25 = 5.5.
        return displayTime + (2f * fadeTime);
    }

    // A skip or kill during the wait must not leave the next run believing its text is already up.
    public override void Reset(ActionList actionList)
    {
        started = false;
        base.Reset(actionList);
    }

    public override void Skip()
    {
        started = false;
        PlayerMenus.GetMenuWithName(MenuName)?.ForceOff(false);
    }

    public string GetTranslatableString(int index) => stringToDisplay;

    public int GetTranslationID(int index) => lineID;
}
