namespace Stagio;

/// <summary>One mouse button's change this frame and its pointer data.</summary>
public sealed class MouseButtonEventData
{
    public FramePressState ButtonState { get; set; } = FramePressState.NotChanged;

    public PointerEventData ButtonData { get; set; } = null!;

    public bool PressedThisFrame() => ButtonState is FramePressState.Pressed or FramePressState.PressedAndReleased;

    public bool ReleasedThisFrame() => ButtonState is FramePressState.Released or FramePressState.PressedAndReleased;
}
