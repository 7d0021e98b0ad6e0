using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

/// <summary>A two-page spread: a journal, its facing page and the button that turns them.</summary>
public sealed class MenuJournalTests
{
    [Fact]
    public void AFacingPageFollowsItsJournalAndThePageButtonHidesAtTheLastPage()
    {
        using var world = QMWorld.Start();
        var left = new MenuJournal();
        left.Declare();
        left.ID = 0;
        left.title = "Left";
        left.pages = [new JournalPage(1, "a"), new JournalPage(2, "b"), new JournalPage(3, "c")];
        var right = new MenuJournal();
        right.Declare();
        right.ID = 1;
        right.title = "Right";
        right.journalType = JournalType.DisplayExistingJournal;
        right.otherJournalTitle = "Left";
        right.pageOffset = 1;
        var next = new MenuButton();
        next.Declare();
        next.ID = 2;
        next.title = "Next";
        next.buttonClickType = QM_ButtonClickType.OffsetJournal;
        next.inventoryBoxTitle = "Left";
        next.shiftInventory = QM_ShiftInventory.ShiftNext;
        next.onlyShowWhenEffective = true;
        var definition = new Menu { title = "Book", ID = 0, appearType = AppearType.Manual };
        definition.elements.AddRange([left, right, next]);
        world.References.menuManager!.menus.Add(definition);
        world.Scene("A").Load("A");
        Menu menu = PlayerMenus.GetMenuWithName("Book")!;
        var (liveLeft, liveRight, liveNext) =
            ((MenuJournal)menu.elements[0], (MenuJournal)menu.elements[1], (MenuButton)menu.elements[2]);
        menu.TurnOn(false);
        world.Host.RunFrames(2);
        Assert.Equal(("a", "b"), (liveLeft.fullText, liveRight.fullText));

        liveNext.ProcessClick(menu, 0, MouseState.SingleClick);
        world.Host.RunFrames(1);
        Assert.Equal(("b", "c"), (liveLeft.fullText, liveRight.fullText));
        Assert.True(liveNext.IsVisible);

        liveNext.ProcessClick(menu, 0, MouseState.SingleClick);
        world.Host.RunFrames(1);
        Assert.Equal(("c", ""), (liveLeft.fullText, liveRight.fullText));
        Assert.False(liveNext.IsVisible);

        // The facing page is only a view: it cannot be turned or written to itself.
        liveRight.AddPage(new JournalPage(4, "d"), false);
        Assert.Equal(3, liveLeft.pages.Count);
        Assert.False(liveRight.CanBeShifted(QM_ShiftInventory.ShiftNext));
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith(
            "The journal 'Right' cannot be added to - instead its linked journal (Left) must be modified instead.",
            StringComparison.Ordinal));
    }
}
