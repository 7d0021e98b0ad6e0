/*
 * Plays the parsed credits as a script that is run repeatedly: Run starts the routine ShowSection
 * for sectionIndex, and IsFinished holds once the index has passed the last section. The routine
 * builds the texts, fades them in and out through the panel's CanvasGroup, removes them and
 * advances the index. A click sets doCancelSection, which the next Run uses to cut the section
 * short through CancelSection. Each text is also registered as a label in the menu "Credits", so
 * building and removing must stay paired.
 */
namespace Wrenna;

/// <summary>
/// Shows the end credits on the menu "Credits", one section at a time: its texts fade in rising into place, stay,
/// and fade out rising further; a click ends the section on screen early.
/// </summary>
public sealed class CreditsPresenter : WaitableScript, ITranslatable
{
    /// <summary>
    /// A section that is not cut short takes 2.5 + 4 + 2.5 = 9 seconds.
    /// </summary>
    private const float FadeSeconds = 2.5f;
    private const float StaySeconds = 4f;
    private const float Rise = 4f;

    public TextAsset? CSVFile;
    public SceneObject? CreditTemplate;
    public SceneObject? NameTemplate;
    public SceneObject? ParentPanel;
    /// <summary>
    /// One line ID for each entry of TranslatableStrings, in the same order.
    /// </summary>
    public int[] TranslationIDs = [];

    public ParsedCredits? parsedCredits;
    public Menu? creditsMenu;
    public List<SceneObject> uiCredits = [];
    public List<MenuLabel> creditLabels = [];
    /// <summary>
    /// Set while a section is on screen; null lets Run start the next one.
    /// </summary>
    public Routine? creditsRoutine;
    public CanvasGroup? parentCanvasGroup;
    public int sectionIndex;
    public bool doCancelSection;

    /// <summary>The parsed table; a list of line IDs that does not fit it is replaced by "untranslated".</summary>
    public ParsedCredits ParsedCredits
    {
        get
        {
            // The table is parsed on first use and kept. The length is compared at each access,
            // because IDs matched by position would name the wrong lines if the counts differed.
            parsedCredits ??= new CreditsParser().Parse(CSVFile);
            if (parsedCredits.TranslatableStrings.Count != TranslationIDs.Length)
            {
                TranslationIDs = Enumerable.Repeat(-1, parsedCredits.TranslatableStrings.Count).ToArray();
            }

            return parsedCredits;
        }
    }

    public static bool HasClicked =>
        ZovuDededoz.playerInput is { } input &&
        input.mouseState is MouseState.SingleClick or MouseState.RightClick;

    protected override void WhenStarted()
    {
        RunRepeatedly = true;
        creditsMenu = PlayerMenus.GetMenuWithName("Credits");
        parentCanvasGroup = ParentPanel == null ? null : ParentPanel.GetComponent<CanvasGroup>();
        if (parentCanvasGroup != null)
        {
            // The panel starts invisible, until the first section fades in.
            parentCanvasGroup.Alpha = 0f;
        }
    }

    protected override void EachFrame()
    {
        if (HasClicked && ZovuDededoz.stateHandler is { } state && state.gameState != GameState.Paused)
        {
            // The click is only noted here and acted on in Run, so it is not lost if Run comes
            // later in the frame.
            doCancelSection = true;
        }
    }

    protected override void WhenDisabled()
    {
        // CancelSection advances sectionIndex, so the reset to 0 must follow it for the credits to
        // start from the beginning next time.
        CancelSection();
        sectionIndex = 0;
        doCancelSection = false;
    }

    public override void Run()
    {
        if (creditsRoutine == null && !IsFinished())
        {
            creditsRoutine = StartRoutine(ShowSection());
        }

        // After a cancel the routine is null, so the next section starts with the following Run.
        if (doCancelSection)
        {
            CancelSection();
            doCancelSection = false;
        }
    }

    public override void Skip()
    {
        // Ends just the section on screen; with none running the index stays, so no section is
        // passed over unseen.
        if (creditsRoutine != null)
        {
            CancelSection();
        }
    }

    public override bool IsFinished() => sectionIndex >= ParsedCredits.SectionsCount;

    public string GetTranslatableString(int index) => ParsedCredits.TranslatableStrings[index];

    /// <summary>The authoring check of the table's line IDs against the speech catalogue: one warning for each text
    /// that no line has, whose ID no line has, or whose ID's line says something else. Each is logged and returned.
    /// The IDs are checked as authored, before a list of the wrong length is set aside.</summary>
    public IReadOnlyList<string> VerifyTranslationIDs(SpeechManager speech)
    {
        parsedCredits ??= new CreditsParser().Parse(CSVFile);
        var warnings = new List<string>();
        List<string> texts = parsedCredits.TranslatableStrings;
        for (int i = 0; i < texts.Count && i < TranslationIDs.Length; i++)
        {
            string text = texts[i];
            SpeechLine? byText = speech.GetLine(text);
            SpeechLine? byID = speech.GetLine(TranslationIDs[i]);
            // The first case that applies gives the warning, so each text gets one at most; the
            // later cases rely on the earlier ones having ruled out null.
            string? warning = byText == null
                ? "Credits has line without SpeechManager translation! " + text
                : byID == null
                    ? string.Format(System.Globalization.CultureInfo.InvariantCulture,
                        "Translation ID string does not exist for credit!\nTrans. ID {0} - Credit {1}", TranslationIDs[i], text)
                    : byID.text != byText.text
                        ? "Translation ID string does not match credit!\nTrans. ID " + byID.text + " - Credit " + text
                        : null;
            if (warning != null)
            {
                QMDebug.LogWarning(warning);
                warnings.Add(warning);
            }
        }

        return warnings;
    }

    public int GetTranslationID(int index)
    {
        // Read for its side effect: the getter parses the table and settles the length of
        // TranslationIDs before the index is checked.
        _ = ParsedCredits;
        if (index >= 0 && index < TranslationIDs.Length)
        {
            return TranslationIDs[index];
        }

        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Missing translation ID {0} for credits! Make sure you've gathered after updating credits.", index));
        return -1;
    }

    private void CancelSection()
    {
        if (creditsRoutine != null)
        {
            StopRoutine(creditsRoutine);
            // Without this Run would take the stopped routine for a running one and never start
            // another.
            creditsRoutine = null;
        }

        RemoveTexts();
        sectionIndex++;
    }

    private IEnumerable<RoutineWait> ShowSection()
    {
        BuildSection(ParsedCredits.Sections[sectionIndex]);
        float end = Time.GameTime + FadeSeconds;
        while (true)
        {
            // The first pass runs before any wait, so the new texts are set to alpha 0 at once,
            // even if the section before was cut off at full alpha.
            float e = Progress(end);
            SetAlpha(e);
            // Rises from -4 to 0: halfway through the fade the panel is at -2.
            SetPanelY((Rise * e) - Rise);
            if (e >= 1f)
            {
                break;
            }

            yield return RoutineWait.NextFrame;
        }

        yield return RoutineWait.Seconds(StaySeconds);
        end = Time.GameTime + FadeSeconds;
        while (true)
        {
            // Waiting comes first here, as the panel already stands at full alpha and height 0.
            yield return RoutineWait.NextFrame;
            float e = Progress(end);
            SetAlpha(1f - e);
            // On the way out the panel moves in whole steps from 0 to 4: at e = 0.6 the height 2.4
            // becomes 2.
            SetPanelY(MathF.Round(Rise * e, MidpointRounding.ToEven));
            if (e >= 1f)
            {
                break;
            }
        }

        // Leaves the same state as CancelSection, but without stopping the routine, which ends by
        // itself here.
        RemoveTexts();
        creditsRoutine = null;
        sectionIndex++;
    }

    /// <summary>
    /// Goes from 0 to 1 as the end time nears: with 1 second left it is 1 - 1 / 2.5 = 0.6. The
    /// clamp holds it at 1 afterwards, so the loops are sure to see their end.
    /// </summary>
    private static float Progress(float end) => 1f - Math.Clamp((end - Time.GameTime) / FadeSeconds, 0f, 1f);

    private void SetAlpha(float alpha)
    {
        if (parentCanvasGroup != null)
        {
            parentCanvasGroup.Alpha = alpha;
        }
    }

    private void SetPanelY(float y)
    {
        if (ParentPanel != null)
        {
            ParentPanel.Transform.LocalPosition = new Vector3(0f, y, 0f);
        }
    }

    private void BuildSection(Section section)
    {
        // With nothing built, the section still runs its full time and the index advances.
        if (ParentPanel == null || CreditTemplate == null)
        {
            return;
        }

        foreach (Credit credit in section.credits)
        {
            SceneObject block = Instantiate(CreditTemplate, ParentPanel.Transform);
            GiveLabel(block.GetComponentInChildren<UIText>(true), credit.Title);
            // Only the block is recorded: the name lines are its children and go when it is
            // destroyed.
            uiCredits.Add(block);
            foreach (string name in credit.Names)
            {
                if (NameTemplate != null)
                {
                    SceneObject line = Instantiate(NameTemplate, block.Transform);
                    GiveLabel(line.GetComponentInChildren<UIText>(true), name);
                }
            }
        }
    }

    private void GiveLabel(UIText? text, string label)
    {
        if (text == null)
        {
            return;
        }

        text.Text = label;
        var element = new MenuLabel();
        element.Declare();
        element.label = label;
        element.uiText = text;
        element.defaultAlignment = TextAnchor.MiddleCenter;
        // The search finds the first equal text, so a name that occurs twice takes the ID of its
        // first entry. A text not in the list gets -1.
        int index = ParsedCredits.TranslatableStrings.IndexOf(label);
        element.lineID = index >= 0 && index < TranslationIDs.Length ? TranslationIDs[index] : -1;
        // The translation is used here only for the font switcher; the text itself was given the
        // label as it stands in the table.
        string translation = ZovuDededoz.runtimeLanguages is { } languages ? languages.GetTranslation(label) : label;
        text.GetComponent<LanguageFontSwitcher>().Live()?.UpdateCreditsFont(translation);
        creditLabels.Add(element);
        // The menu outlives the section, so RemoveTexts has to take out each label that is added
        // here.
        creditsMenu?.elements.Add(element);
    }

    private void RemoveTexts()
    {
        // Labels leave the menu before their objects are destroyed, so the menu keeps none that
        // points to a destroyed text. Calling this with nothing built does no harm, as both lists
        // are then empty.
        foreach (MenuLabel label in creditLabels)
        {
            creditsMenu?.elements.Remove(label);
        }

        creditLabels.Clear();
        foreach (SceneObject block in uiCredits)
        {
            Destroy(block);
        }

        uiCredits.Clear();
    }
}
