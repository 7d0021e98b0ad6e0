using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Interface;

public sealed class HighlightPoolTests
{
    private static List<HotspotHighlight> Active(HotspotHighlightsPool pool) =>
        [.. pool.usedHighlights.Concat(pool.freeHighlights).Where(h => h.SceneObject.ActiveSelf)];

    [Fact]
    public void AHotspotListedTwiceHasOneLabelWithTheLastSettings()
    {
        using RoomFixture room = InterfaceRoom.Start();
        Hotspot bell = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        Hotspot well = InterfaceRoom.AddHotspot("Well", new Vector2(-3f, 2f));

        InterfaceRoom.Switcher.Show(new HighlightsPresentation(false).Add(bell).Add(well).AddSelected(bell));

        HotspotHighlightsPool pool = InterfaceRoom.Pool;
        Assert.Equal(2, pool.usedHighlights.Count);
        HotspotHighlight label = pool.IsHotspotShown(bell)!;
        Assert.Equal("Bell", label.Text!.Text);
        Assert.True(label.canvasElement!.OverrideSorting);
        Assert.Equal(pool.UnselectedColor, pool.IsHotspotShown(well)!.Text!.Color);
    }

    [Fact]
    public void ALabelHiddenAndShownAgainDuringItsFadeUsesASecondObject()
    {
        using RoomFixture room = InterfaceRoom.Start();
        Hotspot bell = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        HotspotHighlightsSwitcher switcher = InterfaceRoom.Switcher;
        HotspotHighlightsPool pool = InterfaceRoom.Pool;
        switcher.Show(new HighlightsPresentation(false).Add(bell));
        room.Host.RunFrames(20);
        HotspotHighlight first = pool.IsHotspotShown(bell)!;
        Assert.Equal(1f, first.canvasGroup!.Alpha);

        switcher.HideAll(false);
        room.Host.RunFrames(3);
        switcher.Show(new HighlightsPresentation(false).Add(bell));

        HotspotHighlight second = pool.IsHotspotShown(bell)!;
        Assert.NotSame(first, second);
        Assert.True(first.SceneObject.ActiveSelf);
        room.Host.Step(0.25);
        room.Host.RunFrames(2);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal([second], Active(pool));
    }

    [Fact]
    public void ShowAllLabelsCarryNoItemPrefixWhileASelectedLabelDoes()
    {
        using RoomFixture room = InterfaceRoom.Start();
        Hotspot bell = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        room.Inventory.selectedItem = new InvItem { id = 3, label = "Key" };

        InterfaceRoom.Switcher.ShowAll();
        HotspotHighlight label = InterfaceRoom.Pool.IsHotspotShown(bell)!;
        Assert.Equal("Bell", label.Text!.Text);
        Assert.False(label.updateTextNextLateUpdate);

        InterfaceRoom.Switcher.Show(new HighlightsPresentation(false).AddSelected(bell));
        Assert.StartsWith("Use ", label.Text.Text);
        Assert.True(label.updateTextNextLateUpdate);
    }

    [Fact]
    public void WithIconsALoneLabelIsFaintAndTextlessAndSeveralShowTheSelectedText()
    {
        using RoomFixture room = InterfaceRoom.Start();
        Hotspot bell = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        Hotspot well = InterfaceRoom.AddHotspot("Well", new Vector2(-3f, 2f));
        well.useButtons[0].playerAction = PlayerAction.WalkToMarker;
        HotspotHighlightsPool pool = InterfaceRoom.Pool;

        InterfaceRoom.Switcher.Show(new HighlightsPresentation(false) { ShowIcons = true }.AddSelected(bell));
        HotspotHighlight lone = pool.IsHotspotShown(bell)!;
        room.Host.RunFrames(2);
        Assert.Equal(pool.TriggerIconTransparency, lone.Icon!.Color.A);
        Assert.Same(pool.LookAt.Select, lone.Icon.Sprite);
        Assert.False(lone.Point!.Enabled);
        Assert.False(lone.textFader!.isVisible);

        InterfaceRoom.Switcher.Show(new HighlightsPresentation(false) { ShowIcons = true }.Add(well).AddSelected(bell));
        room.Host.RunFrames(2);
        Assert.Equal(1f, lone.Icon.Color.A);
        Assert.True(lone.textFader.isVisible);
        HotspotHighlight other = pool.IsHotspotShown(well)!;
        Assert.Same(pool.WalkTo.Normal, other.Icon!.Sprite);
        Assert.Equal(pool.UnselectedTransparency, other.Icon.Color.A);
        Assert.False(other.textFader!.isVisible);
    }

    [Fact]
    public void UnderAMenuThatHidesTheRoomOnlyLabelsWithAUIAnchorOrALoneOneAreShown()
    {
        using RoomFixture room = InterfaceRoom.Start(menus: m =>
            InterfaceRoom.AddMenu(m, "CloseUp", InterfaceRoom.Canvas("CloseUpCanvas")));
        Hotspot bell = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        Hotspot well = InterfaceRoom.AddHotspot("Well", new Vector2(-3f, 2f));
        PlayerMenus.GetMenuWithName("CloseUp")!.TurnOn(false);
        HotspotHighlightsPool pool = InterfaceRoom.Pool;

        InterfaceRoom.Switcher.Show(new HighlightsPresentation(false).Add(bell).Add(well));
        Assert.Empty(pool.usedHighlights);
        Assert.All(pool.freeHighlights, h => Assert.False(h.SceneObject.ActiveSelf));

        InterfaceRoom.Switcher.Show(new HighlightsPresentation(false).Add(bell));
        Assert.NotNull(pool.IsHotspotShown(bell));

        bell.highlight!.ForceTextPosition = true;
        InterfaceRoom.Switcher.HideAll(true);
        InterfaceRoom.Switcher.Show(new HighlightsPresentation(false).Add(bell));
        Assert.Null(pool.IsHotspotShown(bell));
    }

    [Fact]
    public void PausingHidesEveryLabelAtOnceAndIgnoresNewOnes()
    {
        using RoomFixture room = InterfaceRoom.Start();
        Hotspot bell = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        InterfaceRoom.Switcher.Show(new HighlightsPresentation(false).Add(bell));
        HotspotHighlightsPool pool = InterfaceRoom.Pool;

        room.State.gameState = GameState.Paused;
        room.Host.RunFrames(2);
        Assert.Empty(pool.usedHighlights);
        Assert.Empty(Active(pool));

        pool.Show(new HighlightsPresentation(false).Add(bell));
        Assert.Empty(pool.usedHighlights);
    }

    [Theory]
    [InlineData(6f, 1f)]
    [InlineData(12f, 1f / 1.99f)]
    public void TheLabelScalesWithTheRenderCamerasSize(float size, float scaling)
    {
        using RoomFixture room = InterfaceRoom.Start();
        Hotspot bell = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        Cameras.GetCamRender()!.OrthographicSize = size;

        InterfaceRoom.Switcher.Show(new HighlightsPresentation(false).Add(bell));

        HotspotHighlight label = InterfaceRoom.Pool.IsHotspotShown(bell)!;
        Assert.Equal(scaling, label.cameraScaling, 5);
        Assert.Equal(scaling, label.Point!.Transform.LocalScale.X, 5);
        Assert.Equal(20f * scaling, label.textRect!.AnchoredPosition.Y, 4);
    }

    [Theory]
    [InlineData(0.525f, 10f)]
    [InlineData(0.575f, 12f)]
    public void TheLabelsHorizontalPlaceRoundsHalvesToEven(float anchorX, float expected)
    {
        using RoomFixture room = InterfaceRoom.Start();
        Hotspot bell = InterfaceRoom.AddHotspot("Bell", new Vector2(0f, 2f));
        bell.highlight!.TextPositionTransform!.LocalPosition = new Vector3(anchorX, 1f, 0f);

        InterfaceRoom.Switcher.Show(new HighlightsPresentation(false).Add(bell).Add(room.Gate));

        Assert.Equal(expected, InterfaceRoom.Pool.IsHotspotShown(bell)!.textRect!.AnchoredPosition.X);
    }
}
