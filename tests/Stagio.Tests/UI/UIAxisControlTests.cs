/*
 * Checks that a move event steps a slider and a scrollbar along their own axis and leaves them
 * alone across it. Both are handled through their shared base type, and the event goes straight to
 * OnMove, without a device or the event system. The sign in each case is the expected direction of
 * the step.
 */
namespace Stagio.Tests.UI;

public sealed class UIAxisControlTests
{
    // A sign of 0: the move runs across the control and is left to navigation.
    [Theory]
    [InlineData(SliderDirection.LeftToRight, MoveDirection.Right, 1)]
    [InlineData(SliderDirection.LeftToRight, MoveDirection.Left, -1)]
    [InlineData(SliderDirection.RightToLeft, MoveDirection.Right, -1)]
    [InlineData(SliderDirection.RightToLeft, MoveDirection.Left, 1)]
    [InlineData(SliderDirection.BottomToTop, MoveDirection.Up, 1)]
    [InlineData(SliderDirection.BottomToTop, MoveDirection.Down, -1)]
    [InlineData(SliderDirection.TopToBottom, MoveDirection.Up, -1)]
    [InlineData(SliderDirection.TopToBottom, MoveDirection.Down, 1)]
    [InlineData(SliderDirection.LeftToRight, MoveDirection.Up, 0)]
    [InlineData(SliderDirection.BottomToTop, MoveDirection.Right, 0)]
    public void SlidersAndScrollbarsStepAlongTheirAxisOnly(SliderDirection direction, MoveDirection move, int sign)
    {
        using var scene = new UIScene();
        UIAxisControl[] controls =
        [
            UIScene.Rect("Slider", scene.Canvas.Transform, 0, 0, 100, 20).SceneObject.AddComponent<UISlider>(),
            UIScene.Rect("Bar", scene.Canvas.Transform, 0, 40, 100, 20).SceneObject.AddComponent<UIScrollbar>(),
        ];
        scene.Frame();

        foreach (UIAxisControl control in controls)
        {
            control.Direction = direction;
            // Starting halfway leaves room for a step either way, so no end of the range can hide
            // one.
            control.Value = 0.5f;
            control.OnMove(new AxisEventData(null) { MoveDir = move });
            // One step is 0.1: a RightToLeft control moved Right goes from 0.5 to 0.4, and a sign
            // of 0 expects it to stay at 0.5.
            Assert.Equal(0.5f + (0.1f * sign), control.Value, 4);
        }
    }
}
