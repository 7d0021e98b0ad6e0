namespace Stagio;

/// <summary>The named buttons and axes that scripts read, by name; content replaces the default map.</summary>
public sealed class InputMap
{
    private readonly Dictionary<string, int> indexByName = new(StringComparer.Ordinal);

    public InputMap(IEnumerable<InputAxis> axes)
    {
        foreach (var axis in axes)
        {
            if (string.IsNullOrEmpty(axis.Name))
            {
                throw new ArgumentException("An input in the input map has no name.");
            }

            if (!indexByName.TryAdd(axis.Name, Axes.Count))
            {
                throw new ArgumentException($"The input map names \"{axis.Name}\" twice.");
            }

            Axes.Add(axis);
        }
    }

    public List<InputAxis> Axes { get; } = [];

    internal bool TryGetIndex(string name, out int index) => indexByName.TryGetValue(name, out index);

    /// <summary>The map used until content provides one: the inputs that the framework and the game read.</summary>
    // TODO: replace by the map authored in content/ once the content loader reads it.
    public static InputMap CreateDefault() => new(
    [
        Stick("Horizontal", KeyCode.D, KeyCode.A, KeyCode.RightArrow, KeyCode.LeftArrow, AxisSource.LeftStickX),
        Stick("Vertical", KeyCode.W, KeyCode.S, KeyCode.UpArrow, KeyCode.DownArrow, AxisSource.LeftStickY),
        Stick("CursorHorizontal", KeyCode.None, KeyCode.None, KeyCode.None, KeyCode.None, AxisSource.RightStickX),
        Stick("CursorVertical", KeyCode.None, KeyCode.None, KeyCode.None, KeyCode.None, AxisSource.RightStickY),
        Stick("UIHorizontal", KeyCode.RightArrow, KeyCode.LeftArrow, KeyCode.JoystickButton14,
            KeyCode.JoystickButton13, AxisSource.LeftStickX),
        Stick("UIVertical", KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.JoystickButton11,
            KeyCode.JoystickButton12, AxisSource.LeftStickY),
        new("UIPageFlip", KeyCode.JoystickButton10, KeyCode.PageDown)
        {
            Negative = [KeyCode.JoystickButton9, KeyCode.PageUp],
        },
        new("UISubmit", KeyCode.Return, KeyCode.KeypadEnter, KeyCode.JoystickButton0),
        new("UICancel", KeyCode.Escape, KeyCode.JoystickButton1),
        new("Submit", KeyCode.Return, KeyCode.KeypadEnter, KeyCode.Space, KeyCode.JoystickButton0),
        new("Cancel", KeyCode.Escape, KeyCode.JoystickButton1),
        new("InteractionA", KeyCode.JoystickButton0),
        new("InteractionB", KeyCode.JoystickButton1),
        new("InteractionX", KeyCode.JoystickButton2),
        new("InteractionY", KeyCode.JoystickButton3),
        new("Inventory", KeyCode.I, KeyCode.JoystickButton3),
        new("Menu", KeyCode.Escape, KeyCode.JoystickButton6),
        new("EndCutscene", KeyCode.Escape, KeyCode.JoystickButton6),
        new("SkipSpeech", KeyCode.Space, KeyCode.JoystickButton0),
        new("EndConversation", KeyCode.Escape, KeyCode.JoystickButton1),
        new("ToggleCursor", KeyCode.Tab),
        new("FlashHotspots", KeyCode.LeftShift, KeyCode.JoystickButton4),
        new("KeyboardErase", KeyCode.Backspace, KeyCode.JoystickButton2),
        new("Mouse ScrollWheel") { Axis = AxisSource.MouseWheel, Sensitivity = 1f, Dead = 0f },
        new("Mouse X") { Axis = AxisSource.MouseX, Sensitivity = 0.1f, Dead = 0f },
        new("Mouse Y") { Axis = AxisSource.MouseY, Sensitivity = 0.1f, Dead = 0f },
    ]);

    private static InputAxis Stick(
        string name, KeyCode positive, KeyCode negative, KeyCode altPositive, KeyCode altNegative, AxisSource axis)
    {
        var entry = new InputAxis { Name = name, Axis = axis };
        foreach (var key in new[] { positive, altPositive })
        {
            if (key != KeyCode.None)
            {
                entry.Positive.Add(key);
            }
        }

        foreach (var key in new[] { negative, altNegative })
        {
            if (key != KeyCode.None)
            {
                entry.Negative.Add(key);
            }
        }

        return entry;
    }
}
