namespace Stagio;

/// <summary>
/// One thing that happened on a device, as a host reports it to the engine through <c>Engine.Post</c>.
/// </summary>
/// <remarks>
/// Pointer positions are window pixels with the origin at the top left, as windowing systems give them; the engine
/// turns them into its own y-up screen pixels when it samples input. A host creates events with the static
/// factories, which fill only the fields that the kind uses.
/// </remarks>
public readonly struct DeviceEvent
{
    public DeviceEventKind Kind { get; init; }

    /// <summary>The key of a key event.</summary>
    public KeyCode Key { get; init; }

    /// <summary>The text typed with a key press or by the system's text input, or the name of a new controller.</summary>
    public string? Text { get; init; }

    /// <summary>Mouse button (0 left, 1 right, 2 middle), finger, or controller button.</summary>
    public int Button { get; init; }

    /// <summary>Controller instance ID, or the host's finger ID of a touch.</summary>
    public long Id { get; init; }

    /// <summary>Position (window pixels, top-left origin), wheel steps, or the new window size.</summary>
    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>A controller axis value: sticks -1 to 1 with y up, triggers 0 to 1.</summary>
    public float Value { get; init; }

    /// <summary>The make of a controller that was added.</summary>
    public GamepadKind Pad { get; init; }

    public static DeviceEvent KeyDown(KeyCode key, string? text = null) =>
        new() { Kind = DeviceEventKind.KeyDown, Key = key, Text = text };

    public static DeviceEvent KeyUp(KeyCode key) => new() { Kind = DeviceEventKind.KeyUp, Key = key };

    public static DeviceEvent TextTyped(string text) => new() { Kind = DeviceEventKind.TextTyped, Text = text };

    public static DeviceEvent MouseMoved(float x, float y) => new() { Kind = DeviceEventKind.MouseMoved, X = x, Y = y };

    public static DeviceEvent MouseButtonDown(int button, float x, float y) =>
        new() { Kind = DeviceEventKind.MouseButtonDown, Button = button, X = x, Y = y };

    public static DeviceEvent MouseButtonUp(int button, float x, float y) =>
        new() { Kind = DeviceEventKind.MouseButtonUp, Button = button, X = x, Y = y };

    /// <summary>Wheel steps: x to the right, y away from the user.</summary>
    public static DeviceEvent MouseWheel(float x, float y) => new() { Kind = DeviceEventKind.MouseWheel, X = x, Y = y };

    public static DeviceEvent TouchBegan(long finger, float x, float y) =>
        new() { Kind = DeviceEventKind.TouchBegan, Id = finger, X = x, Y = y };

    public static DeviceEvent TouchMoved(long finger, float x, float y) =>
        new() { Kind = DeviceEventKind.TouchMoved, Id = finger, X = x, Y = y };

    public static DeviceEvent TouchEnded(long finger, float x, float y) =>
        new() { Kind = DeviceEventKind.TouchEnded, Id = finger, X = x, Y = y };

    public static DeviceEvent TouchCanceled(long finger, float x, float y) =>
        new() { Kind = DeviceEventKind.TouchCanceled, Id = finger, X = x, Y = y };

    public static DeviceEvent ControllerAdded(long id, GamepadKind pad, string name) =>
        new() { Kind = DeviceEventKind.ControllerAdded, Id = id, Pad = pad, Text = name };

    public static DeviceEvent ControllerRemoved(long id) => new() { Kind = DeviceEventKind.ControllerRemoved, Id = id };

    public static DeviceEvent ControllerButtonDown(long id, GamepadButton button) =>
        new() { Kind = DeviceEventKind.ControllerButtonDown, Id = id, Button = (int)button };

    public static DeviceEvent ControllerButtonUp(long id, GamepadButton button) =>
        new() { Kind = DeviceEventKind.ControllerButtonUp, Id = id, Button = (int)button };

    public static DeviceEvent ControllerAxis(long id, GamepadAxis axis, float value) =>
        new() { Kind = DeviceEventKind.ControllerAxis, Id = id, Button = (int)axis, Value = value };

    public static DeviceEvent WindowResized(int width, int height) =>
        new() { Kind = DeviceEventKind.WindowResized, X = width, Y = height };

    public static DeviceEvent FocusGained() => new() { Kind = DeviceEventKind.FocusGained };

    public static DeviceEvent FocusLost() => new() { Kind = DeviceEventKind.FocusLost };

    /// <summary>The application went out of sight (the window was minimised), or came back.</summary>
    public static DeviceEvent ApplicationPaused() => new() { Kind = DeviceEventKind.ApplicationPaused };

    public static DeviceEvent ApplicationResumed() => new() { Kind = DeviceEventKind.ApplicationResumed };

    public static DeviceEvent QuitRequested() => new() { Kind = DeviceEventKind.QuitRequested };

    public override string ToString() => Kind switch
    {
        DeviceEventKind.KeyDown or DeviceEventKind.KeyUp => $"{Kind} {Key}",
        DeviceEventKind.TextTyped => $"{Kind} \"{Text}\"",
        DeviceEventKind.MouseButtonDown or DeviceEventKind.MouseButtonUp => $"{Kind} {Button} at {X},{Y}",
        DeviceEventKind.ControllerButtonDown or DeviceEventKind.ControllerButtonUp =>
            $"{Kind} {(GamepadButton)Button} on {Id}",
        DeviceEventKind.ControllerAxis => $"{Kind} {(GamepadAxis)Button}={Value} on {Id}",
        DeviceEventKind.ControllerAdded => $"{Kind} {Id} {Pad} \"{Text}\"",
        DeviceEventKind.ControllerRemoved => $"{Kind} {Id}",
        _ => $"{Kind} {X},{Y}",
    };
}
