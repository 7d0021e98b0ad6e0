/*
 * Drives one scrollbar with a mouse drag and then with a pad's stick, in the same scene, so the
 * pad starts from the value the drag left. The bar is built by hand from a track, an area and a
 * handle, and a frame is run before any input so that the handle is in place to be grabbed.
 */
namespace Stagio.Tests.UI;

public sealed class UIScrollbarInputTests
{
    [Fact]
    public void AScrollbarsHandleIsDraggedByTheMouseAndSteppedByThePad()
    {
        using var scene = new UIScene();
        RectTransform rect = UIScene.Rect("Bar", scene.Canvas.Transform, 50, 50, 200, 20);
        UIScene.Add<UIImage>(rect, Color.Grey);
        RectTransform area = UIScene.Rect("Area", rect, 0, 0, 200, 20);
        // The handle has no size of its own; its extent comes from the bar's Size, 0.2 of 200, or
        // 40 pixels from x 50 to 90.
        RectTransform handle = UIScene.Rect("Handle", area, 0, 0, 0, 0);
        UIScene.Add<UIImage>(handle, Color.White);
        UIScrollbar bar = rect.SceneObject.AddComponent<UIScrollbar>();
        bar.HandleRect = handle;
        bar.Size = 0.2f;
        scene.EventSystem.FirstSelectedObject = bar.SceneObject;
        scene.Frame();

        // The handle covers the first fifth; dragging it by 80 of the 160 pixels it can travel is half way.
        float top = Screen.Height - 60;
        // x 70 is the middle of the handle, so the press grabs it there.
        scene.Frame(DeviceEvent.MouseMoved(70, top));
        scene.Frame(DeviceEvent.MouseButtonDown(0, 70, top));
        scene.Frame(DeviceEvent.MouseMoved(110, top));
        scene.Frame(DeviceEvent.MouseMoved(150, top));
        scene.Frame(DeviceEvent.MouseButtonUp(0, 150, top));
        Assert.Equal(0.5f, bar.Value, 1);

        float before = bar.Value;
        scene.Frame(DeviceEvent.ControllerAdded(7, GamepadKind.XboxOne, "pad"));
        scene.Frame(DeviceEvent.ControllerAxis(7, GamepadAxis.LeftX, 1f));
        scene.Frame(DeviceEvent.ControllerAxis(7, GamepadAxis.LeftX, 0f));
        // Only the direction is checked, so the size of a pad step can change without breaking
        // this test.
        Assert.True(bar.Value > before, $"the stick right should raise the value, got {bar.Value}");
    }
}
