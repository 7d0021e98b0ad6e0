namespace Wrenna;

/// <summary>The options screen's language selector. Positions 6 and 7 show languages 7 and 6.</summary>
public sealed class LanguageSelection : HorizontalSelection, OptionsSetting
{
    public CallAL? SetLanguageText;
    public Variables? languageVariables;
    private bool hasStarted;

    protected override void WhenEnabled()
    {
        languageVariables = GetComponent<Variables>();
        next = PlayerMenus.GetElementWithName("Options", "LanguageRight") as MenuButton;
        previous = PlayerMenus.GetElementWithName("Options", "LanguageLeft") as MenuButton;
        base.WhenEnabled();
        // The language may have changed elsewhere since the screen was last open.
        if (hasStarted)
        {
            SelectCurrentLanguage();
        }
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        hasStarted = true;
        SelectCurrentLanguage();
    }

    private void SelectCurrentLanguage()
    {
        if (!Engine.IsRunning)
        {
            return;
        }

        selectionCount = ZovuDededoz.speechManager?.languages.Count ?? 0;
        int position = PositionOf(Options.GetLanguage(), selectionCount);
        if (position >= 0)
        {
            SetSelection(position);
        }
    }

    public void ResetToDefault() => SetSelection(0);

    /// <summary>Lets the input method change again once the options screen has closed.</summary>
    public void AllowInputChangeToUpdate() => JoymapInputListener.WaitingForOptionsClose = false;

    public override void SetSelection()
    {
        int language = PositionOf(selectionIndex, selectionCount);
        if (language < 0)
        {
            return;
        }

        ZovuDededoz.options?.SetLanguage(language);
        string name = Options.GetLanguageName();
        if (languageVariables != null && languageVariables.GetVariable("LanguageText") is { } text)
        {
            text.TextValue = name;
        }

        SetLanguageText.Live()?.Call("Language text");
        if (name == "Chinese")
        {
            JoymapInputListener.WaitingForOptionsClose = true;
        }
    }

    /// <summary>Positions and languages are the same but for 6 and 7, which swap when both exist; the mapping is its
    /// own inverse.</summary>
    public static int PositionOf(int index, int count) => index switch
    {
        6 when count > 7 => 7,
        7 when count > 7 => 6,
        _ when index >= 0 && index < count => index,
        _ => -1,
    };
}
