/*
 * Checks a menu's list of conversation options: scrolling, numbering, a fixed single option, and
 * clicks when no conversation is running. The helper puts a configured list into a menu, loads a
 * scene, starts a conversation with options A to F and only then turns the menu on. The tests
 * change the list or the options, recalculate where needed, and compare labels or which options
 * were chosen. Each test disposes the world it is given.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

public sealed class MenuDialogListTests
{
    private static (QMWorld World, Menu Menu, MenuDialogList List, Conversation Talk) Start(Action<MenuDialogList> configure)
    {
        var list = new MenuDialogList();
        list.Declare();
        list.ID = 0;
        list.title = "Options";
        // Runs before the list joins the definition, so the settings are in place when the scene
        // loads.
        configure(list);
        var definition = QMWorld.SizedMenu("Conversation", 0, AppearType.Manual, new Vector2(60f, 30f));
        definition.elements.Add(list);
        QMWorld world = QMWorld.Start();
        world.References.menuManager!.menus.Add(definition);
        world.Scene("A").Load("A");
        var talk = new SceneObject("Talk").AddComponent<Conversation>();
        string[] names = ["A", "B", "C", "D", "E", "F"];
        for (int i = 0; i < names.Length; i++)
        {
            // IDs run from 1 to 6 while list positions run from 0 to 5, so D has ID 4 and sits at
            // index 3.
            talk.options.Add(new ButtonDialog(i + 1, names[i], true));
        }

        talk.Interact();
        Menu menu = PlayerMenus.GetMenuWithName("Conversation")!;
        menu.TurnOn(false);
        world.Host.RunFrames(2);
        return (world, menu, (MenuDialogList)menu.elements[0], talk);
    }

    [Fact]
    public void AScrolledListNumbersItsOptionsAndRunsTheOneShownAfterOptionsVanish()
    {
        (QMWorld world, Menu menu, MenuDialogList list, Conversation talk) = Start(l =>
        {
            l.maxSlots = 3;
            l.showIndexNumbers = true;
        });
        using QMWorld owner = world;

        // With three slots over six options, a shift of 3 reaches the last page, so no further
        // shift is possible.
        list.Shift(QM_ShiftInventory.ShiftNext, 3);
        menu.Recalculate();
        Assert.Equal(["4. D", "5. E", "6. F"], list.labels);
        Assert.False(list.CanBeShifted(QM_ShiftInventory.ShiftNext));

        talk.options[4].isOn = false;
        talk.options[5].isOn = false;
        menu.Recalculate();
        // Four options are left for three slots, so the offset falls from 3 to 4 - 3 = 1, and the
        // numbers follow the place in the whole list, not the slot.
        Assert.Equal(["2. B", "3. C", "4. D"], list.labels);

        // Slot 2 plus offset 1 is index 3, the option D that the slot shows.
        list.ProcessClick(menu, 2, MouseState.SingleClick);
        world.Host.RunFrames(30);
        Assert.True(talk.options[3].hasBeenChosen);
        Assert.Equal(1, talk.options.Count(o => o.hasBeenChosen));
    }

    /// <summary>
    /// Option 2 is B; 7 is beyond the six options, so the list has no slots at all instead of an
    /// empty one.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "B" })]
    [InlineData(7, new string[0])]
    public void AFixedOptionListShowsItsOneOptionOrNothing(int optionToShow, string[] shown)
    {
        (QMWorld world, _, MenuDialogList list, _) = Start(l =>
        {
            l.fixedOption = true;
            l.optionToShow = optionToShow;
        });
        using QMWorld owner = world;

        Assert.Equal(shown.Length, list.numSlots);
        Assert.Equal(shown, list.labels);
    }

    [Fact]
    public void AClickOutsideAConversationIsIgnored()
    {
        (QMWorld world, Menu menu, MenuDialogList list, Conversation talk) = Start(_ => { });
        using QMWorld owner = world;
        // The helper leaves a conversation running, so the state is set back to normal play before
        // the click.
        ZovuDededoz.stateHandler!.gameState = GameState.Normal;
        var clicks = 0;
        EventManager.OnMenuElementClick += (_, _, _, _) => clicks++;

        list.ProcessClick(menu, 0, MouseState.SingleClick);
        world.Host.RunFrames(30);

        Assert.DoesNotContain(talk.options, o => o.hasBeenChosen);
        // The click is dropped before the click event is raised, not just before an option runs.
        Assert.Equal(0, clicks);
    }
}
