/*
 * Checks actions that turn menus on and off, show elements, count slots, turn journal pages and
 * fill labels and input boxes. MenuOf builds an authored menu, World adds it to the menu manager
 * before loading a scene, and Live fetches the running copy of an element, which is the one that
 * actions change. Ready assigns parameters and hands the action back, so a test can call Run, Skip
 * or CheckCondition on it directly.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class MenuStateKindTests
{
    private static Menu MenuOf(string title, AppearType appear, int id, params MenuElement[] elements)
    {
        var menu = QMWorld.SizedMenu(title, id, appear, new Vector2(50f, 50f));
        foreach (MenuElement element in elements)
        {
            // The title is kept across Declare and put back afterwards, because Live and the
            // actions find elements by title.
            string name = element.title;
            element.Declare();
            element.title = name;
            menu.elements.Add(element);
        }

        return menu;
    }

    private static QMWorld World(params Menu[] menus)
    {
        var world = QMWorld.Start();
        // Menus must be in the manager before the scene loads, since the tests look them up at
        // once through PlayerMenus.
        world.References.menuManager!.menus.AddRange(menus);
        world.Scene("A").Load("A");
        return world;
    }

    // The menu service works on its own copies of the authored menus.
    private static T Live<T>(string menu, T element)
        where T : MenuElement => (T)PlayerMenus.GetElementWithName(menu, element.title)!;

    /// <summary>
    /// Returns the same object it was given, so its state can still be inspected after the call.
    /// </summary>
    private static T Ready<T>(T action, List<ActionParameter>? parameters = null)
        where T : Action
    {
        action.AssignValues(parameters);
        return action;
    }

    [Fact]
    public void TurningOnAHotspotMenuWarnsAndTurningOffAnInteractionMenuWorks()
    {
        using QMWorld world = World(MenuOf("Hover", AppearType.OnHotspot, 0), MenuOf("Verbs", AppearType.OnInteraction, 1));
        Menu verbs = PlayerMenus.GetMenuWithName("Verbs")!;
        // Turned on first, so that the later turn-off has something to change.
        verbs.TurnOn(false);

        // A menu that appears on hotspots is not turned on by this action: it returns 0, logs a
        // hint about unlocking and leaves the menu disabled.
        Assert.Equal(0f, Ready(ActionMenuState.CreateNew_TurnOnMenu("Hover")).Run());
        Assert.Contains(world.Host.Log, e => e.Message.Contains("did you mean 'Unlock Menu'?"));
        Assert.False(PlayerMenus.GetMenuWithName("Hover")!.IsEnabled());

        ActionMenuState off = Ready(ActionMenuState.CreateNew_TurnOffMenu("Verbs", doTransition: false));
        Assert.Equal(0f, off.Run());
        Assert.False(verbs.IsEnabled());
        Assert.False(off.isRunning);
    }

    [Fact]
    public void AFadedTurnOnWaitsTheMenusFadeOnceAndNotForAMenuAlreadyOn()
    {
        using QMWorld world = World(MenuOf("Map", AppearType.Manual, 0));
        Menu map = PlayerMenus.GetMenuWithName("Map")!;
        map.fadeSpeed = 0.5f;
        map.transitionType = MenuTransition.Fade;

        ActionMenuState on = Ready(ActionMenuState.CreateNew_TurnOnMenu("Map", false, true, true));
        // The first Run returns the time to wait, the 0.5 second fade plus one maximum frame step.
        // The second returns 0, which ends the wait instead of starting it again.
        Assert.Equal(0.5f + Time.MaximumDeltaTime, on.Run(), 4);
        Assert.Equal(0f, on.Run());

        // The menu is forced off and turned on again without a fade, so a new action finds it
        // already on and has nothing to wait for.
        map.ForceOff();
        map.TurnOn(false);
        Assert.Equal(0f, Ready(ActionMenuState.CreateNew_TurnOnMenu("Map", false, true, true)).Run());
    }

    /// <summary>
    /// The four menus share one appear type, so it cannot be what spares three of them; Inventory
    /// alone is turned off.
    /// </summary>
    [Fact]
    public void TurningOffAllLeavesThePauseAndFadeMenusOn()
    {
        using QMWorld world = World(MenuOf("Pause", AppearType.Manual, 0), MenuOf("ScreenFade", AppearType.Manual, 1),
            MenuOf("PausedBackground", AppearType.Manual, 2), MenuOf("Inventory", AppearType.Manual, 3));
        foreach (Menu menu in PlayerMenus.GetMenus(true))
        {
            menu.TurnOn(false);
        }

        var all = Ready(new ActionMenuState { changeType = ActionMenuState.MenuChangeType.TurnOffAll });
        Assert.Equal(0f, all.Run());

        Assert.False(PlayerMenus.GetMenuWithName("Inventory")!.IsEnabled());
        Assert.All(["Pause", "ScreenFade", "PausedBackground"],
            title => Assert.True(PlayerMenus.GetMenuWithName(title)!.IsEnabled()));
    }

    [Fact]
    public void ElementsShowHideAndAnswerTheChecks()
    {
        var button = new MenuButton { title = "Save" };
        using QMWorld world = World(MenuOf("Pause", AppearType.Manual, 0, button));
        // From here the variable points at the running copy; assertions on the authored button
        // would miss the change.
        button = Live("Pause", button);

        Ready(ActionMenuState.CreateNew_SetElementVisibility("Pause", "Save", false)).Run();
        Assert.False(button.isVisible);
        Assert.False(Ready(ActionMenuCheck.CreateNew_ElementIsVisible("Pause", "Save")).CheckCondition());

        // Skip is called here in place of Run, and must leave the element in the same final state.
        Ready(ActionMenuState.CreateNew_SetElementVisibility("Pause", "Save", true)).Skip();
        Assert.True(Ready(ActionMenuCheck.CreateNew_ElementIsVisible("Pause", "Save")).CheckCondition());

        Ready(ActionMenuState.CreateNew_TurnOffMenu("Pause", lockMenu: true, doTransition: false)).Run();
        Assert.True(Ready(ActionMenuCheck.CreateNew_MenuIsLocked("Pause")).CheckCondition());
        // A menu that does not exist counts as not locked.
        Assert.False(Ready(ActionMenuCheck.CreateNew_MenuIsLocked("Nowhere")).CheckCondition());
    }

    /// <summary>
    /// The element's slot count is the left-hand side: with 2 slots, "LessThan 3" asks whether 2
    /// &lt; 3 and passes, while "LessThan 2" fails.
    /// </summary>
    [Theory]
    [InlineData(IntCondition.LessThan, 3, true)]
    [InlineData(IntCondition.LessThan, 2, false)]
    [InlineData(IntCondition.EqualTo, 2, true)]
    [InlineData(IntCondition.NotEqualTo, 2, false)]
    [InlineData(IntCondition.MoreThan, 1, true)]
    public void SlotChecksCompareTheElementsSlots(IntCondition condition, int number, bool expected)
    {
        var box = new MenuButton { title = "Box" };
        using QMWorld world = World(MenuOf("Bag", AppearType.Manual, 0, box));
        box = Live("Bag", box);
        box.numSlots = 2;

        Assert.Equal(expected, Ready(ActionMenuSlotCheck.CreateNew("Bag", "Box", number, condition)).CheckCondition());
        // A missing element fails whatever the condition, even NotEqualTo, where comparing against
        // no slots could have passed.
        Assert.False(Ready(ActionMenuSlotCheck.CreateNew("Bag", "Lid", number, condition)).CheckCondition());
    }

    /// <summary>
    /// Pages count from 1 and there are three. Asking for 10 stops at page 3, -1 also opens the
    /// last page, and 0 opens the first.
    /// </summary>
    [Theory]
    [InlineData(10, 3)]
    [InlineData(-1, 3)]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void AJournalOpensAtThePageAskedForWithinItsPages(int page, int shown)
    {
        var journal = new MenuJournal { title = "Pages" };
        using QMWorld world = World(MenuOf("Book", AppearType.Manual, 0, journal));
        journal = Live("Book", journal);
        journal.pages = [new JournalPage(1, "a"), new JournalPage(2, "b"), new JournalPage(3, "c")];
        // Starting in the middle makes a move to page 1 or page 3 visible.
        journal.showPage = 2;

        Ready(ActionMenuJournal.CreateNew("Book", "Pages", page)).Run();

        Assert.Equal(shown, journal.showPage);
    }

    [Fact]
    public void AnEmptyJournalOrAPageBelowOneIsLeftAlone()
    {
        var journal = new MenuJournal { title = "Pages" };
        using QMWorld world = World(MenuOf("Book", AppearType.Manual, 0, journal));
        journal = Live("Book", journal);
        journal.pages = [];
        journal.showPage = 0;
        // With no pages there is nothing to clamp to, so showPage stays 0.
        Ready(ActionMenuJournal.CreateNew("Book", "Pages", 10)).Run();
        Assert.Equal(0, journal.showPage);

        journal.pages = [new JournalPage(1, "a"), new JournalPage(2, "b")];
        journal.showPage = 2;
        // Built without the factory, so that -4 reaches the action unchanged with SetHere. The
        // journal stays on page 2 rather than moving to page 1.
        var below = new ActionMenuJournal
        {
            menuToChange = "Book",
            elementToChange = "Pages",
            setJournalPage = ActionMenuJournal.SetJournalPage.SetHere,
            pageNumber = -4,
        };
        Ready(below).Run();
        Assert.Equal(2, journal.showPage);
    }

    [Fact]
    public void JournalPagesAreAddedOnceAndRemoved()
    {
        var journal = new MenuJournal { title = "Pages" };
        using QMWorld world = World(MenuOf("Book", AppearType.Manual, 0, journal));
        journal = Live("Book", journal);
        journal.pages = [];

        Ready(ActionMenuState.CreateNew_AddJournalPage("Book", "Pages", "Day one", 7)).Run();
        // Repeats the same page ID, 7, which must not produce a second page.
        Ready(ActionMenuState.CreateNew_AddJournalPage("Book", "Pages", "Day one", 7)).Run();
        Assert.Single(journal.pages);

        // Removal goes through Skip, so skipping the list has to empty the journal too.
        Ready(ActionMenuState.CreateNew_RemoveJournalPage("Book", "Pages",
            ActionMenuState.RemoveJournalPageMethod.RemoveAllPages)).Skip();
        Assert.Empty(journal.pages);
    }

    [Fact]
    public void ALabelTakesFixedAndVariableFormatValues()
    {
        var label = new MenuLabel { title = "Score" };
        using QMWorld world = World(MenuOf("Hud", AppearType.Manual, 0, label));
        label = Live("Hud", label);
        var flag = new GVar { id = 4, type = VariableType.Boolean, val = 1 };
        GlobalVariables.GetAllVars().Add(flag);

        // Slot 0 takes the fixed text "A", while slot 1 is read from global variable 4. The format
        // arrays are filled by index, up to formatCount.
        var set = new ActionSetMenuLabel { menuName = "Hud", elementName = "Score", label = "{0}-{1}", formatCount = 2 };
        set.format[0] = "A";
        set.formatFromVariable[1] = true;
        set.formatVariableID[1] = 4;
        Ready(set).Run();

        Assert.Equal("A", label.labelVariables[0]);
        // The Boolean variable yields an empty string, even though its value is 1.
        Assert.Equal("", label.labelVariables[1]);
        // The label keeps the raw pattern; the values are held apart in labelVariables.
        Assert.Equal("{0}-{1}", label.label);

        // With a formatCount of 11 the action leaves the label alone, so "changed" never reaches
        // it.
        set.formatCount = 11;
        set.label = "changed";
        Ready(set).Run();
        Assert.Equal("{0}-{1}", label.label);
    }

    [Fact]
    public void AnInputBoxTakesAGlobalStringAndAMissingOneWarns()
    {
        var input = new MenuInput { title = "Name" };
        using QMWorld world = World(MenuOf("Profile", AppearType.Manual, 0, input));
        input = Live("Profile", input);
        // The variable has to be in the global list before Run, which looks it up by ID 9 and
        // copies its text into the box.
        GlobalVariables.GetAllVars().Add(new GVar { id = 9, type = VariableType.String, textVal = "Wren" });

        Ready(ActionMenuSetInputBox.CreateNew_SetFromVariable("Profile", "Name", 9)).Run();
        Assert.Equal("Wren", input.label);

        Ready(ActionMenuSetInputBox.CreateNew_SetDirectly("Profile", "Nope", "x")).Run();
        Assert.Contains(world.Host.Log, e => e.Message.Contains("Cannot find Element 'Nope' within Menu 'Profile'"));
    }
}
