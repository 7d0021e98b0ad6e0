using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Interface;

public sealed class HighlightSwitcherTests
{
    [Fact]
    public void PresentationsAreEqualByHotspotsSelectionAndTheirChangeFlags()
    {
        using RoomFixture room = RoomFixture.Start();
        Hotspot a = room.Gate;
        Hotspot b = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        HighlightsPresentation Make() => new HighlightsPresentation(false).Add(a).AddSelected(b);

        Assert.Equal(Make(), Make());
        Assert.Equal(Make(), new HighlightsPresentation(false) { IsShowingAll = true, ShowIcons = true, SkipFadeDelay = true }
            .Add(a).AddSelected(b));
        Assert.NotEqual(Make(), new HighlightsPresentation(false).Add(b).AddSelected(a));
        Assert.NotEqual(Make(), new HighlightsPresentation(true).Add(a).AddSelected(b));
        Assert.NotEqual(Make(), new HighlightsPresentation(false).Add(a).Add(b));
        Assert.NotEqual(Make(), Make().Add(b));
        Assert.NotEqual(Make(), new HighlightsPresentation(false) { NoCamChange = true }.Add(a).AddSelected(b));
        Assert.NotEqual(Make(), new HighlightsPresentation(false) { PlayerMovingTo = a }.Add(a).AddSelected(b));
        Assert.False(Make().Equals(null));
        Assert.False(Make().Equals("a"));

        HighlightsPresentation twice = new HighlightsPresentation(false).Add(a).AddSelected(a);
        twice.Remove(a);
        Assert.Equal([a], twice.All);
        Assert.Null(twice.Selected);
    }

    [Fact]
    public void ARepeatedPresentationChangesNothingAndTheFirstAfterASingleLabelSkipsTheTextDelay()
    {
        using RoomFixture room = InterfaceRoom.Start();
        Hotspot bell = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        Hotspot well = InterfaceRoom.AddHotspot("Well", new Vector2(-3f, 2f));
        HotspotHighlightsSwitcher switcher = InterfaceRoom.Switcher;

        var first = new HighlightsPresentation(false).Add(bell).Add(well);
        switcher.Show(first);
        Assert.Same(first, switcher.lastPresentation);
        Assert.True(first.SkipFadeDelay);

        var same = new HighlightsPresentation(false) { ShowIcons = true }.Add(bell).Add(well);
        switcher.Show(same);
        Assert.Same(first, switcher.lastPresentation);

        var next = new HighlightsPresentation(false).Add(well);
        switcher.Show(next);
        Assert.Same(next, switcher.lastPresentation);
        Assert.False(next.SkipFadeDelay);

        switcher.HideAll(false);
        HighlightsPresentation empty = switcher.lastPresentation;
        switcher.HideAll(false);
        Assert.Same(empty, switcher.lastPresentation);
    }

    [Fact]
    public void ShowAllLabelsEveryHotspotThatIsOnOnceUntilSomethingElseIsShown()
    {
        using RoomFixture room = InterfaceRoom.Start();
        Hotspot bell = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        InterfaceRoom.AddHotspot("Well", new Vector2(-3f, 2f)).TurnOff();
        HotspotHighlightsSwitcher switcher = InterfaceRoom.Switcher;

        switcher.ShowAll();
        HighlightsPresentation all = switcher.lastPresentation;
        Assert.True(all.IsShowingAll);
        Assert.Equal([room.Gate, bell], all.All);
        Assert.True(switcher.isShowingAll);

        room.Gate.TurnOff();
        switcher.ShowAll();
        Assert.Same(all, switcher.lastPresentation);

        switcher.HideAll(true);
        Assert.False(switcher.isShowingAll);
        switcher.ShowAll();
        Assert.Equal([bell], switcher.lastPresentation.All);
    }

    [Fact]
    public void WithoutTheHighlightMenuNothingIsShownButShowAllIsStillCleared()
    {
        using RoomFixture room = RoomFixture.Start();
        var switcher = ZovuDededoz.hotspotHighlights!;
        HighlightsPresentation before = switcher.lastPresentation;

        switcher.ShowAll();
        Assert.Same(before, switcher.lastPresentation);
        switcher.Show(new HighlightsPresentation(false).Add(room.Gate));
        Assert.Same(before, switcher.lastPresentation);
        Assert.False(switcher.isShowingAll);
    }

    [Fact]
    public void AMenuThatHidesRoomHighlightsHidesThemWhenItTurnsOnAndOff()
    {
        using RoomFixture room = InterfaceRoom.Start(menus: m =>
            InterfaceRoom.AddMenu(m, "CloseUp", InterfaceRoom.Canvas("CloseUpCanvas")));
        Hotspot bell = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        HotspotHighlightsSwitcher switcher = InterfaceRoom.Switcher;
        switcher.Show(new HighlightsPresentation(false).Add(bell));

        PlayerMenus.GetMenuWithName("CloseUp")!.TurnOn(false);
        Assert.Empty(switcher.lastPresentation.All);
        Assert.True(switcher.lastPresentation.Instant);

        switcher.Show(new HighlightsPresentation(false).Add(bell));
        PlayerMenus.GetMenuWithName("CloseUp")!.TurnOff(false);
        Assert.Empty(switcher.lastPresentation.All);
    }

    [Fact]
    public void DeselectingAnItemRebuildsTheLabelsAtTheFramesEnd()
    {
        using RoomFixture room = InterfaceRoom.Start();
        Hotspot bell = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        var item = new InvItem { id = 3, label = "Key" };
        room.Inventory.selectedItem = item;
        InterfaceRoom.Switcher.Show(new HighlightsPresentation(false).AddSelected(bell));
        HotspotHighlight shown = InterfaceRoom.Pool.IsHotspotShown(bell)!;
        Assert.StartsWith("Use ", shown.Text!.Text);

        room.Inventory.selectedItem = null;
        EventManager.OnInventoryDeselect?.Invoke(item);
        room.Host.RunFrames(1);

        Assert.Equal("Bell", shown.Text.Text);
    }

    [Fact]
    public void AHotspotDestroyedWhileLabelledLosesItsLabelWhenTheLabelsAreRebuilt()
    {
        using RoomFixture room = InterfaceRoom.Start();
        Hotspot bell = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        Hotspot well = InterfaceRoom.AddHotspot("Well", new Vector2(-3f, 2f));
        InterfaceRoom.Switcher.Show(new HighlightsPresentation(false).Add(bell).AddSelected(well));

        SceneObject.DestroyImmediate(well.SceneObject);
        EventManager.OnInventoryDeselect?.Invoke(new InvItem { id = 1 });
        room.Host.RunFrames(2);

        HotspotHighlightsPool pool = InterfaceRoom.Pool;
        Assert.Single(pool.usedHighlights);
        Assert.NotNull(pool.IsHotspotShown(bell));
        InterfaceRoom.Switcher.HideAll(true);
        Assert.Empty(pool.usedHighlights);
    }
}
