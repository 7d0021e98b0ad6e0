/*
 * Runs a close-up puzzle through stages 0 to 3; the stage number sits in a component variable and
 * decides which menu elements, poem colours and sketch are shown. Clicks on the menu change
 * running counters or the typed digits, and Confirm compares these with the target, then raises
 * the stage or calls a hint list. A change of the stage variable comes back through
 * OnVariableChange to UpdatePoem, which redraws the menu and clears the counters. Home positions
 * and the active colours have to be read on creation, before the poems are moved or recoloured.
 */
using System.Globalization;

namespace Wrenna;

/// <summary>
/// The grave layout close-up: three poems lead the player to pick graves, then dates, then to type six digits
/// from those dates. The stage lives in the component variable "PoemPuzzlesSolved#?"; every answer is reported
/// through an action list.
/// </summary>
public sealed partial class GraveLayout : Component
{
    private const string MenuName = "GraveLayout";
    private const string StageVariable = "PoemPuzzlesSolved#?";
    /// <summary>
    /// Fetched by number, while the stage is fetched by name. It is set to 1 by a Confirm with more
    /// than targetCount digit pairs and back to 0 by ClearSelection.
    /// </summary>
    private const int TooManyPairsVariable = 4;
    private const int SolvedStage = 3;

    public TranslationImages? CrossHighlighted;
    public TranslationImages? DatesUnderlined;
    public TranslationImages? CodeUnderlined;
    public CallAL? solvedPuzzlePartAL;
    public CallAL? birthCountHintAL;
    public CallAL? doubleDigitHintAL;
    public CallAL? digitAmountHintAL;
    public CallAL? correctYearHintAL;
    public CallAL? noSelectionHintAL;
    public LabelButton? digitSequence;
    public Variables? compVariables;
    public ColorBlock inactive = ColorBlock.DefaultColorBlock;
    public LabelButton? firstPoem;
    public LabelButton? secondPoem;
    public LabelButton? thirdPoem;
    public RectTransform? poemParent;
    public RectTransform? graveSpotParent;
    public RectTransform? digitsParent;

    /// <summary>
    /// Replaced on creation by the colours firstPoem has then; the default stays if that poem is
    /// not set.
    /// </summary>
    public ColorBlock active = ColorBlock.DefaultColorBlock;
    public UIText? txtDigitSequence;
    public TranslatedImage? graveLayoutSketch;
    public Vector3 poemOrgPos;
    public Vector3 poemCentered;
    public Vector3 graveNotesOrgPos;
    public Vector3 digitParentOrgPos;
    /// <summary>
    /// A score rather than a plain count: grave weights at stage 0, answer dates minus other dates
    /// at stage 1, typed pairs at stage 2. It can go below zero.
    /// </summary>
    public int selectCount;
    /// <summary>
    /// Dates or digit pairs chosen, right or wrong. Grave clicks do not change it.
    /// </summary>
    public int totSelectCount;
    /// <summary>
    /// Counts answer dates as well as the other birth dates, so it can equal totSelectCount without
    /// the answer being right.
    /// </summary>
    public int birthSelectCount;
    /// <summary>
    /// The score Confirm asks for: 5 at stage 0, 3 afterwards.
    /// </summary>
    public int targetCount = 5;
    /// <summary>
    /// Set when a typed pair already occurs in the sequence. It stays set until ClearSelection and
    /// selects the hint for a wrong code.
    /// </summary>
    public bool doubleDigits;

    public Dictionary<string, LanguageLayout> languageLayouts = DefaultLayouts();

    /// <summary>
    /// Without the variable this reads 0 and a write is dropped, so the puzzle then stays at its
    /// first stage.
    /// </summary>
    public int puzzlesSolved
    {
        get => Stage is { } stage ? stage.val : 0;
        set
        {
            if (Stage is { } stage)
            {
                stage.val = value;
            }
        }
    }

    private GVar? Stage => compVariables == null ? null : compVariables.GetVariable(StageVariable);

    private static Menu? GraveMenu => PlayerMenus.GetMenuWithName(MenuName);

    /// <summary>
    /// Reads as empty and ignores writes while there is no text field, so callers need no null
    /// check.
    /// </summary>
    private string SequenceText
    {
        get => txtDigitSequence == null ? "" : txtDigitSequence.Text;
        set
        {
            if (txtDigitSequence != null)
            {
                txtDigitSequence.Text = value;
            }
        }
    }

    protected override void WhenCreated()
    {
        if (firstPoem != null)
        {
            active = firstPoem.Colors;
        }

        txtDigitSequence = digitSequence == null ? null : digitSequence.SceneObject.GetComponentInChildren<UIText>(true);
        graveLayoutSketch = GetComponent<TranslatedImage>();
        // Must run before UpdatePoem can reach CentrePoem: a position read after that move would
        // be taken for home.
        TakeHomePositions(this);
    }

    protected override void WhenEnabled()
    {
        EventManager.OnMenuElementClick += OnMenuElementClick;
        EventManager.OnVariableChange += OnVariableChange;
        EventManager.OnFinishLoading += OnFinishLoading;
        EventManager.OnChangeLanguage += OnLanguageChanged;
        JoymapInputListener.InputMethodChanged += OnInputChanged;
        // Changes made while the component was off raised no handler here, so the view is built
        // anew from the stored stage.
        UpdateBigUI();
        UpdatePoem();
    }

    protected override void WhenDisabled()
    {
        // Mirrors WhenEnabled. A handler missing here would be added a second time at the next
        // enabling and run twice per event.
        EventManager.OnMenuElementClick -= OnMenuElementClick;
        EventManager.OnVariableChange -= OnVariableChange;
        EventManager.OnFinishLoading -= OnFinishLoading;
        EventManager.OnChangeLanguage -= OnLanguageChanged;
        JoymapInputListener.InputMethodChanged -= OnInputChanged;
    }

    public void SolveFirstPuzzle() => Solve(CrossHighlighted);

    public void SolveSecondPuzzle() => Solve(DatesUnderlined);

    public void SolveThirdPuzzle() => Solve(CodeUnderlined);

    /// <summary>
    /// Does not raise the stage itself. UpdatePuzzle reads the stage as stored, so the variable
    /// must be advanced first for the next elements to appear.
    /// </summary>
    private void Solve(TranslationImages? sketch)
    {
        graveLayoutSketch.ShowSet(sketch);
        ClearSelection();
        UpdatePuzzle();
        // Comes last because UpdatePuzzle puts 5 here while the stage is still 0.
        targetCount = 3;
    }

    /// <summary>Shows the elements, poem colours and sketch of the current stage.</summary>
    public void UpdatePuzzle()
    {
        Menu? menu = GraveMenu;
        if (menu == null)
        {
            return;
        }

        int stage = puzzlesSolved;
        if (stage == SolvedStage)
        {
            // A solved puzzle shows its answer whatever the text field held before.
            SequenceText = Answer;
        }

        if (stage < SolvedStage)
        {
            targetCount = stage == 0 ? 5 : 3;
            SetPoemColours(stage == 0, stage == 1, stage == 2);
        }

        foreach (MenuElement element in menu.elements)
        {
            string title = element.title;
            // The first matching case wins, and a title that fits none gives null and is left as
            // it is. GravTogglePanel is such a title (it has "Grav", not "Grave"), so the panel
            // that UpdatePoem reads is not switched here. Of the matched titles, stage 3 leaves
            // DigitSequence and DigitPanel visible.
            bool? shown = title switch
            {
                _ when title.Contains("Grave", StringComparison.Ordinal) => stage == 0,
                _ when title.Contains("Date", StringComparison.Ordinal) => stage == 1,
                _ when title.Contains("Poem", StringComparison.Ordinal) =>
                    stage < SolvedStage && !title.Contains("Exit", StringComparison.Ordinal),
                _ when title.Contains("Digit", StringComparison.Ordinal) =>
                    stage == 2 || (stage == SolvedStage && title is "DigitSequence" or "DigitPanel"),
                _ when title.Contains("BottomButtons", StringComparison.Ordinal) => stage < SolvedStage,
                _ => null,
            };
            if (shown is { } visible)
            {
                SetVisible(element, visible);
            }
        }

        // Stage 0 gives null, which keeps the sketch already on show.
        TranslationImages? sketch = stage switch
        {
            1 => CrossHighlighted,
            2 => DatesUnderlined,
            SolvedStage => CodeUnderlined,
            _ => null,
        };
        if (sketch != null)
        {
            graveLayoutSketch.ShowSet(sketch);
        }
    }

    /// <summary>Shows the poems alone, or the puzzle with the poems at the top, as the panel asks.</summary>
    public void UpdatePoem()
    {
        if (PlayerMenus.GetElementWithName(MenuName, "GravTogglePanel") is not { } panel)
        {
            return;
        }

        // Tested before the panel, because a solved puzzle shows its digits whether the panel is
        // visible or not.
        if (puzzlesSolved == SolvedStage)
        {
            UpdatePuzzle();
            return;
        }

        if (!panel.IsVisible)
        {
            CentrePoem();
            return;
        }

        UpdatePuzzle();
        // Picks must not outlive a change of stage or a look at the poems; old counts would
        // otherwise be added towards the new target.
        ClearSelection();
        selectCount = 0;
        TopPoem();
    }

    /// <summary>
    /// Reading view. Unlike UpdatePuzzle it also shows poem elements with Exit in their title, and
    /// it leaves toggles and counters alone.
    /// </summary>
    public void CentrePoem()
    {
        if (poemParent != null)
        {
            poemParent.LocalPosition = poemCentered;
        }

        ResetTextColor();
        if (GraveMenu is not { } menu)
        {
            return;
        }

        foreach (MenuElement element in menu.elements)
        {
            string title = element.title;
            if (title.Contains("Grave", StringComparison.Ordinal) || title.Contains("Date", StringComparison.Ordinal) ||
                title.Contains("Digit", StringComparison.Ordinal) || title.Contains("BottomButtons", StringComparison.Ordinal))
            {
                SetVisible(element, false);
            }
            else if (title.Contains("Poem", StringComparison.Ordinal))
            {
                SetVisible(element, true);
            }
        }
    }

    public void TopPoem()
    {
        if (poemParent != null)
        {
            poemParent.LocalPosition = poemOrgPos;
        }

        PlayerMenus.GetMenuWithName("Pause")?.TurnOff(true, 0f);
    }

    public void ResetTextColor() => SetPoemColours(true, true, true);

    /// <summary>
    /// Toggles and counters have to be reset together: clicks add and subtract, so a toggle left on
    /// would later take away a pick that is no longer counted.
    /// </summary>
    public void ClearSelection()
    {
        // Once solved, the text holds the answer and must not be wiped; the counters below are
        // cleared all the same.
        if (puzzlesSolved < SolvedStage)
        {
            if (GraveMenu is { } menu)
            {
                foreach (MenuElement element in menu.elements)
                {
                    if (element is MenuToggle toggle && (element.title.Contains("Grave", StringComparison.Ordinal) ||
                        (element.title.Contains("Date", StringComparison.Ordinal) && element.title != "DatesPanel")))
                    {
                        toggle.isOn = false;
                    }
                }
            }

            SequenceText = "";
        }

        if (compVariables != null && compVariables.GetVariable(TooManyPairsVariable) is { } tooMany)
        {
            tooMany.val = 0;
        }

        selectCount = 0;
        totSelectCount = 0;
        birthSelectCount = 0;
        doubleDigits = false;
    }

    /// <summary>The part of a date that a digit button shows, in the language's order of the parts.</summary>
    public static string DateFormatCorrection(int elementToUse, string[] elements)
    {
        string language = Options.GetLanguageName();
        // Maps a button's position to an index in elements. For parts a, b, c English shows a, b,
        // c, Chinese c, a, b, and a language not named here b, a, c. A position outside 0 to 2
        // gives an empty text.
        int[] order = language switch
        {
            "English" or "Italian" or "Russian" => [0, 1, 2],
            "Chinese" => [2, 0, 1],
            _ => [1, 0, 2],
        };
        return elementToUse is >= 0 and <= 2 ? elements[order[elementToUse]] : "";
    }

    private void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        int stage = puzzlesSolved;
        if (menu.title != MenuName || stage is < 0 or >= SolvedStage)
        {
            return;
        }

        string title = element.title;
        if (title.Contains("Grave", StringComparison.Ordinal))
        {
            string label = element.GetLabel(slot, 0);
            int weight = GraveWeight(title);
            // The end of the label gives the direction: On adds the weight, Off takes the same
            // weight back, and a label with neither ending changes nothing.
            selectCount += label.EndsWith("On", StringComparison.Ordinal) ? weight
                : label.EndsWith("Off", StringComparison.Ordinal) ? -weight : 0;
        }
        else if (title.Contains("Date", StringComparison.Ordinal))
        {
            string label = element.GetLabel(slot, 0);
            int sign = label.EndsWith("On", StringComparison.Ordinal) ? 1
                : label.EndsWith("Off", StringComparison.Ordinal) ? -1 : 0;
            (int select, int total, int birth) = DateClass(title) switch
            {
                DateKind.Answer => (1, 1, 1),
                DateKind.Birth => (-1, 1, 1),
                _ => (-1, 1, 0),
            };
            // Three answer dates plus one other give a score of 2 and miss the target of 3. Two
            // answers and one Birth date give score 1, total 3 and birth 3, which Confirm answers
            // with the birth hint.
            selectCount += sign * select;
            totSelectCount += sign * total;
            birthSelectCount += sign * birth;
        }
        else if (!title.Contains("Digit", StringComparison.Ordinal))
        {
            if (title == "Confirm")
            {
                Confirm(stage);
            }
            else if (title == "Clear")
            {
                if (stage == 2)
                {
                    SequenceText = "";
                }

                ClearSelection();
            }
        }
        else
        {
            TypeDigit(element.GetLabel(slot, 0));
        }
    }

    // Only the nine digit buttons type a pair: the sequence and its panel are no buttons.
    private void TypeDigit(string label)
    {
        // NumberStyles.None refuses signs and spaces, and the length test refuses Digit05, which
        // would parse as 5.
        if (!label.StartsWith("Digit", StringComparison.Ordinal) ||
            !int.TryParse(label.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out int k) ||
            k is < 1 or > 9 || label.Length != 6)
        {
            return;
        }

        // Buttons go in threes, one group per date. k = 5 gives position (5 - 1) % 3 = 1 in
        // Dates[(5 - 1) / 3] = Dates[1]; the language then decides which part that is.
        string pair = DateFormatCorrection((k - 1) % 3, Dates[(k - 1) / 3]);
        // Tested before the pair is appended, since afterwards it would find itself.
        if (SequenceText.Contains(pair, StringComparison.Ordinal))
        {
            doubleDigits = true;
        }

        SequenceText += pair;
        selectCount++;
        totSelectCount++;
    }

    private void Confirm(int stage)
    {
        // Any three typed pairs bring the score to the target, so stage 2 is decided by the text
        // and not by the count.
        if ((selectCount == targetCount && stage != 2) || SequenceText == Answer)
        {
            // Written before the list is called, so a list that reads the stage sees the new one.
            puzzlesSolved = stage + 1;
            selectCount = 0;
            solvedPuzzlePartAL.Live()?.Call("Call");
        }
        else if (totSelectCount == targetCount)
        {
            // The first fitting hint wins. All dates being birth dates is tested first; at stage 2
            // the birth count has been cleared, so the text and then repeated pairs decide. With
            // no special case the general list is called, the same one as for a right answer.
            CallAL? list = birthSelectCount == totSelectCount ? birthCountHintAL
                : SequenceText == MisreadAnswer ? correctYearHintAL
                : doubleDigits ? doubleDigitHintAL
                : solvedPuzzlePartAL;
            list.Live()?.Call("Call");
        }
        else if (stage == 2)
        {
            if (totSelectCount > targetCount && compVariables != null &&
                compVariables.GetVariable(TooManyPairsVariable) is { } tooMany)
            {
                // Four pairs set the flag, two leave it alone. It is set ahead of the hint list,
                // so that the list can read it.
                tooMany.val = 1;
            }

            digitAmountHintAL.Live()?.Call("Call");
        }
        else
        {
            (selectCount != 0 ? solvedPuzzlePartAL : noSelectionHintAL).Live()?.Call("Call");
        }
    }

    private void OnVariableChange(GVar variable)
    {
        if (variable == Stage)
        {
            UpdatePoem();
        }
    }

    private void OnFinishLoading()
    {
        UpdateBigUI();
        UpdatePoem();
    }

    private void OnLanguageChanged(int language) => UpdateBigUI();

    private void OnInputChanged(InputMethod newMethod) => UpdateBigUI();

    private void SetPoemColours(bool first, bool second, bool third)
    {
        if (firstPoem != null)
        {
            firstPoem.Colors = first ? active : inactive;
        }

        if (secondPoem != null)
        {
            secondPoem.Colors = second ? active : inactive;
        }

        if (thirdPoem != null)
        {
            thirdPoem.Colors = third ? active : inactive;
        }
    }

    private static void SetVisible(MenuElement element, bool visible)
    {
        if (visible)
        {
            element.Show(0f);
        }
        else
        {
            element.Hide(0f);
        }
    }

    private void TakeHomePositions(GraveLayout from)
    {
        poemOrgPos = from.poemParent == null ? Vector3.Zero : from.poemParent.LocalPosition;
        // The centred place lies 60 below home: a home y of 40 gives -20.
        poemCentered = poemOrgPos + new Vector3(0f, -60f, 0f);
        graveNotesOrgPos = from.graveSpotParent == null ? Vector3.Zero : from.graveSpotParent.LocalPosition;
        digitParentOrgPos = from.digitsParent == null ? Vector3.Zero : from.digitsParent.LocalPosition;
    }
}
