namespace Stagio;

/// <summary>
/// Keys, mouse, touches and the named buttons and axes of the input map, as sampled at the start of the frame.
/// Positions are screen pixels with y up.
/// </summary>
public static class Input
{
    private static InputMap? map;
    private static InputState? state;

    internal static InputState State => state ??= new InputState(Map);

    /// <summary>
    /// The named inputs in force: those of the content folder's input map when one is open, else a few that every
    /// game has; <see cref="UseMap"/> replaces them.
    /// </summary>
    public static InputMap Map => map ??= LoadMap();

    public static Vector3 MousePosition => new(State.MouseX, State.MouseY, 0f);

    /// <summary>Wheel steps of this frame; y is positive away from the user.</summary>
    public static Vector2 MouseScrollDelta => new(State.WheelX, State.WheelY);

    public static bool MousePresent => State.MousePresent;

    /// <summary>Touches of this frame, including those that ended in it.</summary>
    public static int TouchCount => State.TouchCount;

    /// <summary>Whether any key, mouse button or pad button went down this frame.</summary>
    public static bool AnyKeyDown => State.AnyKeyDown();

    /// <summary>Whether any key or mouse button is held.</summary>
    public static bool AnyKey => State.AnyKeyHeld(keyboard: true, mouse: true);

    /// <summary>The text typed this frame.</summary>
    public static string InputString => State.TypedText;

    /// <summary>This frame's key presses in order, each with its typed character, for the drawing pass.</summary>
    public static IReadOnlyList<KeyPress> KeyPresses => State.KeyPresses;

    /// <summary>Whether a finger also counts as the left mouse button; true on mobile devices.</summary>
    public static bool SimulateMouseWithTouches => Device.IsMobile;

    /// <summary>Replaces the named inputs; held keys and connected pads are kept.</summary>
    public static void UseMap(InputMap newMap)
    {
        ArgumentNullException.ThrowIfNull(newMap);
        map = newMap;
        State.UseMap(newMap);
    }

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>Mouse button 0 (left), 1 (right) or 2 (middle) held.</summary>
    public static bool GetMouseButton(int button) => State.GetKey(MouseKey(button));

    public static bool GetMouseButtonDown(int button) => State.GetKeyDown(MouseKey(button));

    public static bool GetMouseButtonUp(int button) => State.GetKeyUp(MouseKey(button));

    /// <summary>Whether the named input is held. An input the map does not define throws <see cref="ArgumentException"/>.</summary>
    public static bool GetButton(string name) => State.AnyHeld(State.Find(name, out _).Positive);

    public static bool GetButtonDown(string name) => State.AnyDown(State.Find(name, out _).Positive);

    public static bool GetButtonUp(string name) => State.AnyUp(State.Find(name, out _).Positive);

    /// <summary>The named axis, smoothed: -1 to 1 for keys and sticks, unbounded for mouse motion.</summary>
    public static float GetAxis(string name)
    {
        var axis = State.Find(name, out var index);
        return State.Smoothed(axis, index);
    }

    /// <summary>The named axis without smoothing.</summary>
    public static float GetAxisRaw(string name) => State.RawValue(State.Find(name, out _));

    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>Hands a device event to the sampler; it takes effect when the next frame samples input.</summary>
    internal static void Post(in DeviceEvent e) => State.Post(e);

    /// <summary>Takes in the events posted since the last frame. The frame calls this first.</summary>
    internal static void Sample(float realDelta)
    {
        State.Sample(realDelta);
        Joymap.Update();
    }

    internal static void Reset()
    {
        map = null;
        state = null;
        Joymap.Reset();
        DeviceKeyboard.Reset();
    }

    private static InputMap LoadMap()
    {
        if (!ContentLibrary.IsOpen || Resources.Load<InputBindings>(InputBindings.ResourcePath) is not { } bindings)
        {
            return InputMap.CreateDefault();
        }

        try
        {
            return new InputMap(bindings.Axes);
        }
        catch (ArgumentException e)
        {
            Log.Error($"The input map {InputBindings.ResourcePath} cannot be used: {e.Message}");
            return InputMap.CreateDefault();
        }
    }

    private static KeyCode MouseKey(int button)
    {
        if ((uint)button > 6)
        {
            throw new ArgumentOutOfRangeException(nameof(button), $"There is no mouse button {button}.");
        }

        return KeyCode.Mouse0 + button;
    }
}
