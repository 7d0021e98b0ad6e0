/*
 * Keeps three places in step: the menu toggle, the global variable and the speech settings. A
 * click on the toggle and ResetToDefault both end in SetValue, which writes all three. The label
 * is handled apart from the value, on enabling and at each change of input method.
 */
namespace Wrenna;

/// <summary>
/// Binds the options toggle "NoSpeechTimeout" to the global variable of that name and to the speech settings: while
/// it is on, subtitles stay until they are skipped. Its label names the tap or the button that skips.
/// </summary>
public class SetNoSpeechTimeout : Component, OptionsSetting
{
    public const string MenuName = "Options";
    public const string ElementName = "NoSpeechTimeout";
    public const string VariableName = "NoSpeechTimeout";

    public string touchString = "";
    public int touchID = -1;
    public string buttonString = "";
    public int buttonID = -1;
    public MenuToggle? toggle;
    public GVar? speechTimeoutVar;

    protected override void WhenEnabled()
    {
        // A missing element, or one of another type, gives null: label and clicks are then
        // skipped, but SetValue still writes the variable.
        toggle = PlayerMenus.GetElementWithName(MenuName, ElementName) as MenuToggle;
        EventManager.OnMenuElementClick += OnMenuElementClick;
        JoymapInputListener.InputMethodChanged += OnInputMethodChanged;
        RefreshLabel();
    }

    protected override void WhenDisabled()
    {
        EventManager.OnMenuElementClick -= OnMenuElementClick;
        JoymapInputListener.InputMethodChanged -= OnInputMethodChanged;
    }

    /// <summary>
    /// Copies the stored value to the toggle only; RuntimeManagerAdjustments brings it to the
    /// speech settings when a scene starts.
    /// </summary>
    protected override void WhenStarted()
    {
        speechTimeoutVar = GlobalVariables.GetVariable(VariableName);
        if (toggle != null && speechTimeoutVar != null)
        {
            toggle.isOn = speechTimeoutVar.BooleanValue;
        }
    }

    public void ResetToDefault() => SetValue(false);

    private void OnInputMethodChanged(InputMethod method) => RefreshLabel();

    private void RefreshLabel()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (toggle == null || settings == null)
        {
            return;
        }

        bool touch = settings.inputMethod == InputMethod.TouchScreen;
        toggle.label = touch ? touchString : buttonString;
        toggle.lineID = touch ? touchID : buttonID;
    }

    private void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        // The event also reports clicks on other elements, so the toggle is picked out here.
        if (toggle != null && element == toggle)
        {
            SetValue(toggle.isOn);
        }
    }

    private void SetValue(bool value)
    {
        if (toggle != null)
        {
            toggle.isOn = value;
        }

        // Looked up again if still null, so a reset works before WhenStarted has run.
        speechTimeoutVar ??= GlobalVariables.GetVariable(VariableName);
        if (speechTimeoutVar == null)
        {
            return;
        }

        GlobalVariables.SetBooleanValue(speechTimeoutVar.id, value, true);
        SpeechManager? speech = ZovuDededoz.speechManager;
        if (speech != null)
        {
            // Read back from the variable, so the write above has to come first.
            speech.displayForever = speechTimeoutVar.BooleanValue;
        }
    }
}
