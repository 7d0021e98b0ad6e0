using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Interface;

public sealed class ControllerAimingTests
{
    private static Menu AimMenu => PlayerMenus.GetMenuWithName("ControllerAim")!;

    [Fact]
    public void AtRestTheNearestHotspotIsChosenUnlessAPrioritizedOneScoresBetterAndInteractionAUsesIt()
    {
        using RoomFixture room = InterfaceRoom.StartAiming();
        Hotspot near = InterfaceRoom.AddHotspot("Near", new Vector2(-3f, -3f));
        Hotspot far = InterfaceRoom.AddHotspot("Far", new Vector2(-8f, -3f));
        far.useButtons[0].interaction = room.OpenGate;
        room.Host.RunFrames(3);
        Assert.Same(near, InterfaceRoom.Aiming.selected);
        Assert.Same(near, InterfaceRoom.Switcher.lastPresentation.Selected);
        Assert.False(AimMenu.IsEnabled());

        far.prioritized = true;
        InterfaceRoom.Aiming.PriorityWeight = 6f;
        room.Host.RunFrames(2);
        Assert.Same(far, InterfaceRoom.Aiming.selected);

        InterfaceRoom.Press(room, GamepadButton.South);
        room.Host.RunFrames(5);
        Assert.Equal(1, room.OpenGateAction.Runs);
    }

    /// <summary>The press that closes a close-up comes in the frame that the room's aim returns: it uses nothing
    /// there, and the next press does.</summary>
    [Fact]
    public void ThePressThatClosesACloseUpDoesNotAlsoUseTheHotspotBehindIt()
    {
        using RoomFixture room = InterfaceRoom.StartAiming(m =>
            InterfaceRoom.AddMenu(m, "Desk", InterfaceRoom.Canvas("DeskCanvas")));
        Hotspot near = InterfaceRoom.AddHotspot("Near", new Vector2(-3f, -3f));
        near.useButtons[0].interaction = room.OpenGate;
        Menu desk = PlayerMenus.GetMenuWithName("Desk")!;
        desk.TurnOn(false);
        room.Host.RunFrames(3);
        Assert.Null(InterfaceRoom.Aiming.selected);

        desk.TurnOff(false);
        InterfaceRoom.Press(room, GamepadButton.South);
        room.Host.RunFrames(5);
        Assert.Equal(0, room.OpenGateAction.Runs);
        Assert.Same(near, InterfaceRoom.Aiming.selected);

        InterfaceRoom.Press(room, GamepadButton.South);
        room.Host.RunFrames(5);
        Assert.Equal(1, room.OpenGateAction.Runs);
    }

    [Fact]
    public void TheStickAimsByDirectionShowsTheArrowAndNeverPicksAHotspotInsideTheDeadZone()
    {
        using RoomFixture room = InterfaceRoom.StartAiming();
        Hotspot left = InterfaceRoom.AddHotspot("Left", new Vector2(-8f, -3f));
        Hotspot right = InterfaceRoom.AddHotspot("Right", new Vector2(-2f, -3f));
        Hotspot underfoot = InterfaceRoom.AddHotspot("Underfoot", new Vector2(-5.5f, -3f));
        room.Host.RunFrames(2);

        InterfaceRoom.Stick(room, 1f, 0f);
        Assert.Same(right, InterfaceRoom.Aiming.selected);
        Assert.True(AimMenu.IsEnabled());
        AimComponents aim = InterfaceRoom.Aiming.aimComponents!;
        Assert.Equal("Arrow9", aim.ArrowRotation!.arrowImage!.Sprite!.Texture.Name);
        Assert.Contains(underfoot, InterfaceRoom.Switcher.lastPresentation.All);

        InterfaceRoom.Stick(room, -1f, 0f);
        Assert.Same(left, InterfaceRoom.Aiming.selected);
        Assert.Equal("Arrow27", aim.ArrowRotation.arrowImage.Sprite!.Texture.Name);

        room.Settings.inputMethod = InputMethod.MouseAndKeyboard;
        room.Host.RunFrames(2);
        Assert.Empty(InterfaceRoom.Switcher.lastPresentation.All);
    }

    [Fact]
    public void AnOpenInventoryStopsTheAimingAndHidesItsHighlights()
    {
        using RoomFixture room = InterfaceRoom.StartAiming(m =>
            InterfaceRoom.AddMenu(m, "Inventory", InterfaceRoom.Canvas("InventoryCanvas"), hidesRoom: false));
        InterfaceRoom.AddHotspot("Near", new Vector2(-3f, -3f));
        room.Host.RunFrames(3);
        Assert.NotEmpty(InterfaceRoom.Switcher.lastPresentation.All);

        PlayerMenus.GetMenuWithName("Inventory")!.TurnOn(false);
        room.Host.RunFrames(2);

        Assert.False(ControllerAiming.CanInteract);
        Assert.Empty(InterfaceRoom.Switcher.lastPresentation.All);
        Assert.False(InterfaceRoom.Aiming.isShowingHotspots);
    }

    [Fact]
    public void AHotspotOnAMenuCanvasRegistersOnceAndTheLastToLeaveClearsWithoutACameraChange()
    {
        using RoomFixture room = InterfaceRoom.StartAiming();
        var canvas = new SceneObject("CloseUp", typeof(RectTransform), typeof(Canvas));
        Hotspot drawing = InterfaceRoom.AddHotspot("Drawing", new Vector2(0f, 0f));
        drawing.Transform.SetParent(canvas.Transform, false);
        drawing.SceneObject.SetActive(false);
        drawing.SceneObject.SetActive(true);
        ControllerAiming.RegisterMenuHotspot(drawing, canvas.GetComponent<Canvas>()!);

        Assert.Single(ControllerAiming.lMenuHotspotHighlights);
        Assert.True(ControllerAiming.lMenuHotspotHighlights[0].Equals(drawing));
        Assert.True(ControllerAiming.IsDisplayingMenuHotspots);

        drawing.SceneObject.SetActive(false);
        Assert.False(ControllerAiming.IsDisplayingMenuHotspots);
        Assert.True(InterfaceRoom.Switcher.lastPresentation.NoCamChange);
        Assert.Empty(InterfaceRoom.Switcher.lastPresentation.All);
    }

    [Fact]
    public void HotspotsOfAnOpenCloseUpAreHighlightedWithTheUISelectionMarkedAndShowAllLeavesThem()
    {
        using RoomFixture room = InterfaceRoom.StartAiming(m =>
            InterfaceRoom.AddMenu(m, "Drawing", InterfaceRoom.Canvas("DrawingCanvas")));
        Menu drawing = PlayerMenus.GetMenuWithName("Drawing")!;
        drawing.TurnOn(false);
        room.Host.RunFrames(1);
        Hotspot corner = InterfaceRoom.AddHotspot("Corner", new Vector2(0f, 0f));
        Hotspot stain = InterfaceRoom.AddHotspot("Stain", new Vector2(1f, 0f));
        corner.Transform.SetParent(drawing.runtimeCanvas!.Transform, false);
        stain.Transform.SetParent(drawing.runtimeCanvas.Transform, false);
        ControllerAiming.UnregisterAllHotspots();
        ControllerAiming.RegisterMenuHotspot(corner, drawing.runtimeCanvas);
        ControllerAiming.RegisterMenuHotspot(stain, drawing.runtimeCanvas);
        ZovuDededoz.playerMenus!.eventSystem!.SetSelectedObject(stain.SceneObject);

        ControllerAiming.SnapUpdateMenuHighlights();
        HighlightsPresentation shown = InterfaceRoom.Switcher.lastPresentation;
        Assert.Equal([corner, stain], shown.All);
        Assert.Same(stain, shown.Selected);
        Assert.True(shown.Instant);

        room.Input.ShowHotspots();
        Assert.Same(shown, InterfaceRoom.Switcher.lastPresentation);
        room.Input.HideHotspots(true);
    }

    [Theory]
    [InlineData(-5f, 0)]
    [InlineData(0f, 0)]
    [InlineData(90f, 9)]
    [InlineData(175f, 18)]
    [InlineData(-175f, 18)]
    [InlineData(-95f, 26)]
    public void TheArrowShowsOneOf36SpritesClockwiseFromUp(float angle, int index)
    {
        using RoomFixture room = InterfaceRoom.StartAiming();
        ArrowRotation arrow = InterfaceRoom.Aiming.aimComponents!.ArrowRotation!;

        arrow.SetRotation(angle);

        Assert.Same(arrow.rotationSprites[index], arrow.arrowImage!.Sprite);
    }
}
