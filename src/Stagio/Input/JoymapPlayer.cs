namespace Stagio;

/// <summary>
/// A player of the mapping layer: reads the authored actions through the controllers it owns, each action as an axis
/// and as a positive and a negative button.
/// </summary>
public sealed class JoymapPlayer
{
    /// <summary>An action's axis beyond this counts as its positive (or negative) button held.</summary>
    public const float AxisButtonThreshold = 0.5f;

    private readonly InputMap actions;
    private readonly ActionState[] states;
    private readonly HashSet<string> warnedNames = [];
    private bool joystickMaps = true;
    private bool keyboardMaps = true;
    private bool mouseMaps = true;

    internal JoymapPlayer(int id, string name, InputMap actions)
    {
        Id = id;
        Name = name;
        this.actions = actions;
        states = new ActionState[actions.Axes.Count];
    }

    public int Id { get; }

    public string Name { get; }

    public bool IsPlaying { get; set; } = true;

    /// <summary>The controller that this player used last, or none before any input.</summary>
    public JoymapController? LastActiveController => Joymap.LastActiveController;

    /// <summary>The pad that this player used last, whatever was used since.</summary>
    public JoymapController? LastActiveJoystick => Joymap.LastActiveJoystick;

    public IReadOnlyList<JoymapController> Joysticks => Joymap.Joysticks;

    public bool GetButton(string action) => State(action) is { } s && s.PositiveHeld;

    public bool GetButtonDown(string action) => State(action) is { } s && s.PositiveHeld && !s.PositiveWasHeld;

    public bool GetButtonUp(string action) => State(action) is { } s && !s.PositiveHeld && s.PositiveWasHeld;

    public bool GetNegativeButton(string action) => State(action) is { } s && s.NegativeHeld;

    public bool GetNegativeButtonDown(string action) => State(action) is { } s && s.NegativeHeld && !s.NegativeWasHeld;

    public bool GetNegativeButtonUp(string action) => State(action) is { } s && !s.NegativeHeld && s.NegativeWasHeld;

    /// <summary>The action's value, -1 to 1; keys and buttons give the full value at once.</summary>
    public float GetAxis(string action) => State(action)?.Value ?? 0f;

    /// <summary>Whether any action of this player has its positive or negative button held.</summary>
    public bool GetAnyButton()
    {
        foreach (var s in states)
        {
            if (s.PositiveHeld || s.NegativeHeld)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Switches every map of one controller type on or off; a switched-off type no longer moves any action.</summary>
    public void SetMapsEnabled(bool enabled, ControllerType type)
    {
        switch (type)
        {
            case ControllerType.Joystick:
                joystickMaps = enabled;
                break;
            case ControllerType.Keyboard:
                keyboardMaps = enabled;
                break;
            default:
                mouseMaps = enabled;
                break;
        }
    }

    public bool AreMapsEnabled(ControllerType type) => type switch
    {
        ControllerType.Joystick => joystickMaps,
        ControllerType.Keyboard => keyboardMaps,
        _ => mouseMaps,
    };

    internal void Update()
    {
        var input = Input.State;
        for (var i = 0; i < states.Length; i++)
        {
            var axis = actions.Axes[i];
            ref var s = ref states[i];
            s.PositiveWasHeld = s.PositiveHeld;
            s.NegativeWasHeld = s.NegativeHeld;
            var value = input.RawValue(axis, joystickMaps, keyboardMaps, mouseMaps);
            s.Value = Math.Clamp(value, -1f, 1f);
            s.PositiveHeld = input.AnyHeld(axis.Positive, joystickMaps, keyboardMaps, mouseMaps)
                || (axis.Axis != AxisSource.None && value >= AxisButtonThreshold);
            s.NegativeHeld = input.AnyHeld(axis.Negative, joystickMaps, keyboardMaps, mouseMaps)
                || (axis.Axis != AxisSource.None && value <= -AxisButtonThreshold);
        }
    }

    private ActionState? State(string action)
    {
        if (!string.IsNullOrEmpty(action) && actions.TryGetIndex(action, out var index))
        {
            return states[index];
        }

        if (warnedNames.Add(action ?? ""))
        {
            Log.Warning($"The input mapping has no action \"{action}\".");
        }

        return null;
    }

    private struct ActionState
    {
        public bool PositiveHeld;
        public bool PositiveWasHeld;
        public bool NegativeHeld;
        public bool NegativeWasHeld;
        public float Value;
    }
}
