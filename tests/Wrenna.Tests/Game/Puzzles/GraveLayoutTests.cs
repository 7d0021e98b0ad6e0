/*
 * Plays a three-stage grave puzzle through its menu: choosing graves, then dates, then typing a
 * date with digit buttons. The nested Graves fixture builds the menu and the layout and ties each
 * outcome to an action list with a short name. Click raises the menu's click event, and Confirm
 * returns the name of the list that ran, which tests read together with puzzlesSolved. Later
 * stages are entered by setting puzzlesSolved and calling the method that closes the stage before.
 * A last test covers the placing of the controls in Chinese.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Puzzles;

public sealed class GraveLayoutTests
{
    /// <summary>
    /// Menu elements are found by title, so the titles made here must be the ones GraveLayout and
    /// the tests use. The languages must be listed before a test calls SetLanguage with an index
    /// into them.
    /// </summary>
    private sealed class Graves : IDisposable
    {
        public Graves(string[]? languages = null)
        {
            World = QMWorld.Start();
            World.References.speechManager!.languages.AddRange(languages ?? ["English"]);
            var menu = new Menu { title = "GraveLayout", ID = 0, appearType = AppearType.Manual };
            Add<MenuToggle>(menu, "GravTogglePanel");
            for (int i = 1; i <= 12; i++)
            {
                Add<MenuToggle>(menu, "Grave" + i);
            }

            for (int i = 1; i <= 15; i++)
            {
                Add<MenuToggle>(menu, "Date" + i);
            }

            for (int i = 1; i <= 9; i++)
            {
                Add<MenuButton>(menu, "Digit" + i);
            }

            foreach (string title in new[] { "DigitSequence", "DigitPanel", "FirstPoem", "PoemExit", "BottomButtons", "Confirm", "Clear" })
            {
                Add<MenuButton>(menu, title);
            }

            World.References.menuManager!.menus.Add(menu);
            World.Scene("Graveyard", _ =>
            {
                var sketch = new SceneObject("Sketch", typeof(RectTransform));
                var variables = sketch.AddComponent<Variables>();
                variables.vars.Add(new GVar { id = 0, label = "PoemPuzzlesSolved#?", type = VariableType.Integer });
                variables.vars.Add(new GVar { id = 4, label = "TooManyPairs", type = VariableType.Boolean });
                var sequence = new SceneObject("Sequence", typeof(RectTransform), typeof(UIText)).AddComponent<LabelButton>();
                Layout = new SceneObject("Layout", typeof(RectTransform)).AddComponent<GraveLayout>();
                Layout.compVariables = variables;
                Layout.digitSequence = sequence;
                // Each outcome gets a list holding one harmless comment action. Nothing happens
                // when it runs, but its asset name shows up in Reports and tells the tests which
                // outcome was chosen.
                foreach ((string name, System.Action<CallAL> set) in new (string, System.Action<CallAL>)[]
                         {
                             ("solved", c => Layout.solvedPuzzlePartAL = c), ("birth", c => Layout.birthCountHintAL = c),
                             ("double", c => Layout.doubleDigitHintAL = c), ("amount", c => Layout.digitAmountHintAL = c),
                             ("year", c => Layout.correctYearHintAL = c), ("none", c => Layout.noSelectionHintAL = c),
                         })
                {
                    var list = new ActionListAsset { Name = name };
                    list.actions.Add(new ActionComment { comment = name });
                    var call = new SceneObject(name).AddComponent<CallAL>();
                    call.ALToRun = list;
                    set(call);
                }
            });
            World.Load("Graveyard");
            Menu = PlayerMenus.GetMenuWithName("GraveLayout")!;
        }

        public QMWorld World { get; }

        public GraveLayout Layout { get; private set; } = null!;

        public Menu Menu { get; }

        public List<string> Reports { get; } = [];

        /// <summary>
        /// Title and label are set alike, and an element that is neither toggle nor button gets the
        /// title alone.
        /// </summary>
        private static void Add<T>(Menu menu, string title)
            where T : MenuElement, new()
        {
            var element = new T();
            element.Declare();
            element.title = title;
            if (element is MenuToggle toggle)
            {
                toggle.label = title;
            }
            else if (element is MenuButton button)
            {
                button.label = title;
            }

            menu.elements.Add(element);
        }

        /// <summary>
        /// Sets the toggle before raising the event, because the layout must find the new state
        /// when it handles the click. With on left null, or for a button, no state is changed. An
        /// unknown title throws.
        /// </summary>
        public void Click(string title, bool? on = null)
        {
            MenuElement element = Menu.elements.First(e => e.title == title);
            if (element is MenuToggle toggle && on is { } state)
            {
                toggle.isOn = state;
            }

            ZovuDededoz.eventManager!.Call_OnMenuElementClick(Menu, element, 0, 1);
        }

        /// <summary>Clicks the digit buttons in turn.</summary>
        public void Type(params string[] digits)
        {
            foreach (string digit in digits)
            {
                Click(digit);
            }
        }

        /// <summary>
        /// Listens just for the length of the click, since the event is static and would otherwise
        /// keep calling this fixture. Reports grows over all calls, so the answer is the latest
        /// list, and the click must start one for it to belong to this confirm.
        /// </summary>
        public string Confirm()
        {
            EventManager.OnBeginActionList += Record;
            Click("Confirm");
            EventManager.OnBeginActionList -= Record;
            return Reports.Last();
        }

        private void Record(ActionList? list, ActionListAsset? asset, int index, bool skipping) =>
            Reports.Add(asset == null ? "?" : asset.Name);

        public string Sequence => Layout.txtDigitSequence!.Text;

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void TheFiveGravesOfThePoemAndTheNeutralOneSolveTheFirstStage()
    {
        using var graves = new Graves();
        Assert.Equal("none", graves.Confirm());
        graves.Click("Grave2", on: true);
        // The list named solved also runs for a wrong choice of graves. The counter staying at 0
        // is what tells it from success.
        Assert.Equal("solved", graves.Confirm());
        Assert.Equal(0, graves.Layout.puzzlesSolved);

        graves.Click("Clear");
        // The prefix Grave leaves out GravTogglePanel, which is a toggle too but not a grave.
        Assert.All(graves.Menu.elements.OfType<MenuToggle>().Where(t => t.title.StartsWith("Grave", StringComparison.Ordinal)),
            t => Assert.False(t.isOn));
        // Six toggles are needed together, and the order of the clicks is not that of the numbers.
        foreach (string grave in new[] { "Grave1", "Grave3", "Grave5", "Grave8", "Grave11", "Grave10" })
        {
            graves.Click(grave, on: true);
        }

        Assert.Equal("solved", graves.Confirm());
        Assert.Equal(1, graves.Layout.puzzlesSolved);
    }

    [Fact]
    public void WrongDatesEarnTheirHintsAndTheAnswerDatesTheNextStage()
    {
        using var graves = new Graves();
        // Enters the date stage directly. The counter alone is not enough: SolveFirstPuzzle brings
        // the layout into line with it.
        graves.Layout.puzzlesSolved = 1;
        graves.Layout.SolveFirstPuzzle();
        foreach (string date in new[] { "Date2", "Date7", "Date1" })
        {
            graves.Click(date, on: true);
        }

        Assert.Equal("birth", graves.Confirm());
        // Dates 2 and 7 stay on, so swapping 1 for 13 is all that separates the birth hint from
        // the answer.
        graves.Click("Date1", on: false);
        graves.Click("Date13", on: true);
        Assert.Equal("solved", graves.Confirm());
        Assert.Equal(2, graves.Layout.puzzlesSolved);
    }

    [Fact]
    public void DigitButtonsTypeTheDatesPartsInTheLanguagesOrder()
    {
        using var graves = new Graves(["English", "German", "Chinese"]);
        graves.Layout.puzzlesSolved = 2;
        graves.Layout.SolveSecondPuzzle();
        // Both titles start with Digit like the typing buttons, yet clicking them must add nothing
        // to the sequence.
        graves.Click("DigitSequence");
        graves.Click("DigitPanel");
        Assert.Equal("", graves.Sequence);

        graves.Click("Digit1");
        graves.Click("Digit1");
        // One button types a part of two digits, here 04, so two clicks give 0404. An answer has
        // three parts, and two earn the amount hint.
        Assert.Equal("0404", graves.Sequence);
        Assert.Equal("amount", graves.Confirm());
        // Three parts are the right number, so now the repeated 04 is what earns the hint.
        graves.Click("Digit1");
        Assert.Equal("double", graves.Confirm());
        // A fourth part is one too many: the amount hint takes precedence over the repeats, and
        // TooManyPairs is set.
        graves.Click("Digit2");
        Assert.Equal("amount", graves.Confirm());
        Assert.True(graves.Layout.compVariables!.GetVariable(4)!.BooleanValue);

        graves.Click("Clear");
        // The same button types 04 in English, 17 in German and 19 in Chinese. Parts already typed
        // keep their form, so changing language midway gives 1719 and not 1919.
        ZovuDededoz.options!.SetLanguage(1);
        graves.Click("Digit1");
        ZovuDededoz.options.SetLanguage(2);
        graves.Click("Digit1");
        Assert.Equal("1719", graves.Sequence);

        // Back to English, because the buttons clicked below spell the expected sequences in that
        // language's order.
        ZovuDededoz.options.SetLanguage(0);
        graves.Click("Clear");

        // The second date's day in place of its month gives the misread sequence, which earns its own hint.
        graves.Type("Digit3", "Digit5", "Digit8");

        Assert.Equal(GraveLayout.MisreadAnswer, graves.Sequence);
        Assert.Equal("year", graves.Confirm());
        Assert.Equal(2, graves.Layout.puzzlesSolved);
        graves.Click("Clear");
        // Button 4 in place of 5 is the sole difference from the misread date, which left the
        // counter at 2.
        graves.Type("Digit3", "Digit4", "Digit8");

        Assert.Equal(GraveLayout.Answer, graves.Sequence);
        Assert.Equal("solved", graves.Confirm());
        Assert.Equal(3, graves.Layout.puzzlesSolved);
        // Once solved, the sequence is locked and further digits are ignored.
        graves.Click("Digit1");
        Assert.Equal(GraveLayout.Answer, graves.Sequence);
    }

    [Fact]
    public void InChineseTheBigLayoutIsCopiedAndTheDigitsAndDatesTakeTheirPlaces()
    {
        using var graves = new Graves(["English", "Chinese"]);
        var canvas = new SceneObject("GraveCanvas", typeof(RectTransform), typeof(Canvas));
        // Makes one variant of the menu's view, with its own size flag, a layout and a poem at the
        // given height. The layout is disabled, so it serves as a source of positions and does not
        // act beside the one under test.
        SceneObject View(string name, bool big, float poemY)
        {
            var variant = new SceneObject(name, typeof(RectTransform));
            variant.Transform.SetParent(canvas.Transform, false);
            variant.AddComponent<Variables>().vars.Add(new GVar { label = "BigUIEnabled", type = VariableType.Boolean, val = big ? 1 : 0 });
            var layout = new SceneObject(name + "Layout", typeof(RectTransform)).AddComponent<GraveLayout>();
            layout.Transform.SetParent(variant.Transform, false);
            var poems = new SceneObject(name + "Poems", typeof(RectTransform));
            poems.Transform.SetParent(variant.Transform, false);
            poems.Transform.LocalPosition = new Vector3(0, poemY, 0);
            layout.poemParent = poems.GetComponent<RectTransform>();
            layout.Enabled = false;
            return variant;
        }

        View("Regular", false, 10);
        // The heights differ, 10 and 30, so the result shows which variant was copied.
        View("Big", true, 30);
        Menu menu = graves.Menu;
        // Ties the menu to the canvas that holds both variants, and must be set before UpdateBigUI
        // is called.
        menu.runtimeCanvas = canvas.GetComponent<Canvas>();
        foreach (MenuElement element in menu.elements)
        {
            // The test builds its menu without any UI objects, so the digits and dates get some
            // here to be moved and sized.
            if (element is MenuButton button && element.title.StartsWith("Digit", StringComparison.Ordinal))
            {
                button.uiButton = new SceneObject(element.title, typeof(RectTransform)).AddComponent<UIButton>();
            }
            else if (element is MenuToggle toggle && element.title.StartsWith("Date", StringComparison.Ordinal))
            {
                toggle.uiToggle = new SceneObject(element.title, typeof(RectTransform)).AddComponent<UIToggle>();
            }
        }

        ZovuDededoz.options!.SetLanguage(1);
        graves.Layout.UpdateBigUI();

        // 30 is the height from the big variant; the regular one would have given 10.
        Assert.Equal(new Vector3(0, 30, 0), graves.Layout.poemOrgPos);
        Assert.Equal(new Vector3(0, -30, 0), graves.Layout.poemCentered);
        // Finds the rectangle behind a menu element by title. Other kinds of element throw, so a
        // mistyped expectation fails loudly.
        RectTransform Rect(string title) => menu.elements.First(e => e.title == title) switch
        {
            MenuButton b => b.uiButton!.GetComponent<RectTransform>()!,
            MenuToggle t => t.uiToggle!.GetComponent<RectTransform>()!,
            _ => throw new InvalidOperationException(),
        };

        Assert.Equal(new Vector2(-55, -23), Rect("Digit1").AnchoredPosition);
        // Digit3 stands two places after Digit1 in the same row, 32 units to the right: -55 + 32 =
        // -23.
        Assert.Equal(new Vector2(-55 + 32, -23), Rect("Digit3").AnchoredPosition);
        Assert.Equal(new Vector2(15, 13), Rect("Digit5").SizeDelta);
        Assert.Equal(new Vector2(-45, -66), Rect("Date6").AnchoredPosition);
        Assert.Equal(new Vector2(59, 13), Rect("Date15").SizeDelta);
    }
}
