/*
 * Tells which of a DeviceEvent's shared fields carry data, since each factory fills only some.
 */
namespace Stagio;

/// <summary>What a <see cref="DeviceEvent"/> reports.</summary>
public enum DeviceEventKind
{
    /// <summary>
    /// The zero value, so a default DeviceEvent has this kind.
    /// </summary>
    None,
    KeyDown,
    KeyUp,
    TextTyped,
    MouseMoved,
    MouseButtonDown,
    MouseButtonUp,
    MouseWheel,
    TouchBegan,
    TouchMoved,
    TouchEnded,
    TouchCanceled,
    ControllerAdded,
    ControllerRemoved,
    ControllerButtonDown,
    ControllerButtonUp,
    /// <summary>
    /// Button carries the GamepadAxis here, and Value its position.
    /// </summary>
    ControllerAxis,
    WindowResized,
    FocusGained,
    FocusLost,
    ApplicationPaused,
    ApplicationResumed,
    QuitRequested,
}
