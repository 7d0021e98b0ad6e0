/*
 * Checks the cursor that the game draws itself as an image on a canvas, in place of the system's
 * pointer. Start builds a room with that canvas and sets the window size; the tests then hand over
 * textures through EventManager.OnSetHardwareCursor, post mouse moves to the engine, and read
 * position, offset, tint and size from the StagioUICursor. The last test is about a neighbour of
 * the cursor, the label menu that closes when an item drag begins, and uses HoldDrag to keep the
 * drag going.
 */
using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Interface;

public sealed class SoftwareCursorTests
{
    /// <summary>
    /// The caller owns the returned room and must dispose it, which the tests do with a using
    /// declaration straight after unpacking the pair.
    /// </summary>
    private static (RoomFixture Room, StagioUICursor Cursor) Start(int width, int height)
    {
        RoomFixture room = RoomFixture.Start(extra: _ =>
        {
            ZovuDededoz.cursorManager!.cursorRendering = CursorRendering.Hardware;
            // The names "CursorUI" and "Image" matter: Start finds the cursor again by "Image",
            // and a later test finds and destroys the canvas by "CursorUI".
            var canvasObject = new SceneObject("CursorUI", typeof(RectTransform), typeof(Canvas));
            CanvasScaler scaler = canvasObject.AddComponent<CanvasScaler>();
            scaler.ReferenceResolution = new Vector2(428f, 240f);
            var imageObject = new SceneObject("Image", typeof(RectTransform));
            imageObject.Transform.SetParent(canvasObject.Transform, false);
            UIRawImage image = imageObject.AddComponent<UIRawImage>();
            StagioUICursor cursor = imageObject.AddComponent<StagioUICursor>();
            cursor.emptyTexture = new Texture2D(4, 4) { Name = "Empty" };
            cursor.rawImageToControl = image;
            cursor.rectTransformToPosition = image.RectTransform;
            cursor.rootCanvasScaler = scaler;
        });
        // The size goes into the device facts as well as into the resize event, so that both agree
        // when the frame runs.
        room.Host.Devices.Facts.ScreenWidth = width;
        room.Host.Devices.Facts.ScreenHeight = height;
        Engine.Post(DeviceEvent.WindowResized(width, height));
        room.Host.RunFrames(1);
        // The scene's 2D camera keeps the aspect ratio; this room has none.
        CustomCamera2D.AspectRatio = (float)width / height;
        return (room, SceneObject.Find("Image")!.GetComponent<StagioUICursor>()!);
    }

    /// <summary>
    /// Mouse y counts down from the window's top, while canvas y counts up from the centre:
    /// yFromTop 0 is expected at +120 and 720 at -120.
    /// </summary>
    private static void MoveMouse(RoomFixture room, float x, float yFromTop)
    {
        Engine.Post(DeviceEvent.MouseMoved(x, yFromTop));
        room.Host.RunFrames(2);
    }

    [Theory]
    [InlineData(1280, 720, 640f, 360f, 0f, 0f)]
    [InlineData(1280, 720, 0f, 720f, -214f, -120f)]
    [InlineData(960, 720, 0f, 360f, -160f, 0f)]
    [InlineData(960, 720, 960f, 0f, 160f, 120f)]
    public void TheDrawnCursorFollowsThePointerInCanvasUnits(int width, int height, float x, float yFromTop,
        float expectedX, float expectedY)
    {
        (RoomFixture room, StagioUICursor cursor) = Start(width, height);
        using RoomFixture _ = room;
        EventManager.OnSetHardwareCursor?.Invoke(new Texture2D(8, 8) { Name = "Arrow" }, new Vector2(3f, -2f));

        MoveMouse(room, x, yFromTop);

        // Canvas units are measured from the centre of a picture 240 high. At 960 by 720 three
        // pixels make one unit, so the left edge lies at -320 / 2 = -160; at 1280 by 720 it is
        // -214, half the reference width. The click offset is added on top: -214 + 3 = -211.
        Vector3 local = cursor.rectTransformToPosition!.LocalPosition;
        Assert.Equal(expectedX + 3f, local.X);
        Assert.Equal(expectedY - 2f, local.Y);
        Assert.True(cursor.rawImageToControl!.Enabled);
    }

    [Theory]
    [InlineData("invKey", 0.7f, -15f, 16f)]
    [InlineData("INVcoin", 0.7f, -15f, 16f)]
    [InlineData("Arrow", 1f, 1f, 1f)]
    public void AnItemCursorIsDrawnFaintWithItsOwnClickPoint(string name, float alpha, float offsetX, float offsetY)
    {
        (RoomFixture room, StagioUICursor cursor) = Start(1280, 720);
        using RoomFixture _ = room;
        var texture = new Texture2D(24, 20) { Name = name };

        EventManager.OnSetHardwareCursor?.Invoke(texture, new Vector2(1f, 1f));

        // The offset passed in is (1, 1). "Arrow" keeps it, while "invKey" and "INVcoin" get (-15,
        // 16) instead, whatever the case of their first letters.
        Assert.Equal(new Vector2(offsetX, offsetY), cursor.ClickOffset);
        Assert.Same(texture, cursor.rawImageToControl!.Texture);
        Assert.Equal(alpha, cursor.rawImageToControl.Color.A);
        Assert.Equal(new Vector2(24f, 20f), cursor.rawImageToControl.RectTransform.SizeDelta);
        // The system's pointer is given the 4 by 4 empty texture, not the 24 wide one, so two
        // cursors don't show at once.
        Assert.NotNull(room.Host.Devices.CursorImage);
        Assert.Equal(4, room.Host.Devices.CursorImage!.Width);
    }

    [Fact]
    public void OnAPhoneAnItemCursorIsLargerAndSmoothed()
    {
        (RoomFixture room, StagioUICursor cursor) = Start(1280, 720);
        using RoomFixture _ = room;
        // The higher density scales the item cursor by 1.5: the offset goes from (-15, 16) to
        // (-22.5, 24) and the size from 24 by 20 to 36 by 30. It has to be set before the event,
        // because the results are read with no frame in between.
        room.Host.Devices.Facts.Dpi = 320f;
        var texture = new Texture2D(24, 20) { Name = "invKey" };

        EventManager.OnSetHardwareCursor?.Invoke(texture, Vector2.Zero);

        Assert.Equal(new Vector2(-22.5f, 24f), cursor.ClickOffset);
        Assert.Equal(new Vector2(36f, 30f), cursor.rawImageToControl!.RectTransform.SizeDelta);
        Assert.Equal(FilterMode.Bilinear, texture.FilterMode);
    }

    [Fact]
    public void WithoutATextureTheEmptyOneIsShownAndTheCursorVanishesUnderControllerPlay()
    {
        (RoomFixture room, StagioUICursor cursor) = Start(1280, 720);
        using RoomFixture _ = room;

        EventManager.OnSetHardwareCursor?.Invoke(null, Vector2.Zero);
        Assert.Same(cursor.emptyTexture, cursor.rawImageToControl!.Texture);

        // Unlike a new texture, which shows at once, the change of input method is checked after a
        // frame has run.
        room.Settings.inputMethod = InputMethod.KeyboardOrController;
        room.Host.RunFrames(1);
        Assert.False(cursor.rawImageToControl.Enabled);
    }

    [Fact]
    public void TheCursorIsFoundByNameAndAMissingOneIsAnError()
    {
        (RoomFixture room, StagioUICursor cursor) = Start(1280, 720);
        using RoomFixture _ = room;
        Assert.Same(cursor.rawImageToControl!.RectTransform, StagioUICursor.GetCursorRect());
        Assert.Same(SceneObject.Find("CursorUI")!.GetComponent<Canvas>(), StagioUICursor.GetCanvas());

        // DestroyImmediate removes the canvas at once, so the lookup that follows in the same
        // frame already misses it. The error is announced beforehand, and the lookup then returns
        // null.
        SceneObject.DestroyImmediate(SceneObject.Find("CursorUI")!);
        room.Host.ExpectError("Unable to find cursor!");
        Assert.Null(StagioUICursor.GetCursorRect());
    }

    [Fact]
    public void StartingToDragAnItemClosesTheCursorLabelsMenuOnce()
    {
        using RoomFixture room = InterfaceRoom.Start(menus: m =>
            InterfaceRoom.AddMenu(m, "ItemLabel", InterfaceRoom.Canvas("ItemLabelCanvas"), hidesRoom: false));
        Menu menu = PlayerMenus.GetMenuWithName("ItemLabel")!;
        HoldDrag drag = new SceneObject("Drag").AddComponent<HoldDrag>();
        CursorLabel label = new SceneObject("Label").AddComponent<CursorLabel>();
        label.canvas = menu.runtimeCanvas;
        menu.TurnOn(false);

        // The menu is open when the drag starts and has to be closed two frames later. It is then
        // opened again with the drag still held, which shows that the start of a drag closes it
        // and not each frame of dragging.
        drag.State = DragState.Inventory;
        room.Host.RunFrames(2);
        Assert.False(menu.IsEnabled());
        menu.TurnOn(false);
        room.Host.RunFrames(3);

        // The drag goes on: the label's menu, opened again, stays.
        Assert.True(menu.IsEnabled());
    }
}

/// <summary>Holds the input service's drag state from frame to frame, as a drag in progress does.</summary>
internal sealed class HoldDrag : Component
{
    /// <summary>
    /// Null until a test sets it; while it is null, EachFrame leaves the input service's own drag
    /// state alone.
    /// </summary>
    public DragState? State;

    protected override void EachFrame()
    {
        if (State is { } state)
        {
            ZovuDededoz.playerInput!.dragState = state;
        }
    }
}
