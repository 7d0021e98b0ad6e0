namespace Stagio;

/// <summary>
/// The controller mapping layer: players that read authored actions, the controllers (keyboard, mouse and the pads
/// that come and go), which of them was used last, and touch queries. It is ready once its manager has initialised
/// it, which raises <see cref="Initialized"/>.
/// </summary>
public static class Joymap
{
    private static List<JoymapController> joystickList = [];
    private static JoymapPlayer? player;
    private static JoymapPlayer[] players = [];
    private static JoymapController? keyboard;
    private static JoymapController? mouse;
    private static InputState? watched;

    /// <summary>Raised once the mapping layer is ready, and again if it is initialised anew.</summary>
    public static event System.Action? Initialized;

    /// <summary>Raised when a pad is plugged in, and when one is taken away.</summary>
    public static event System.Action<JoymapController>? ControllerConnected;

    public static event System.Action<JoymapController>? ControllerDisconnected;

    public static bool IsReady => player is not null;

    /// <summary>Seconds of real time as the mapping layer measures it.</summary>
    public static double UnscaledTime => Input.State.Now;

    public static JoymapController Keyboard =>
        keyboard ??= new JoymapController(ControllerType.Keyboard, "Keyboard", JoymapHardware.Keyboard);

    public static JoymapController Mouse =>
        mouse ??= new JoymapController(ControllerType.Mouse, "Mouse", JoymapHardware.Mouse);

    public static IReadOnlyList<JoymapController> Joysticks
    {
        get
        {
            Watch();
            return joystickList;
        }
    }

    /// <summary>The controller that was used last (keyboard, mouse or a pad), or none before any input.</summary>
    public static JoymapController? LastActiveController
    {
        get
        {
            Watch();
            var state = Input.State;
            return state.LastActiveType switch
            {
                ControllerType.Keyboard => Keyboard,
                ControllerType.Mouse => Mouse,
                ControllerType.Joystick when state.LastActivePad is { } pad => Find(pad),
                _ => null,
            };
        }
    }

    /// <summary>The pad that was used last, even if the mouse or keyboard has been used since; none before any.</summary>
    public static JoymapController? LastActiveJoystick
    {
        get
        {
            Watch();
            return Input.State.LastActivePad is { } pad ? Find(pad) : null;
        }
    }

    /// <summary>Readies the layer with the authored actions (the engine's input map when none are given).</summary>
    public static void Initialize(InputMap? actions = null)
    {
        Watch();
        player = new JoymapPlayer(0, "Player0", actions ?? Input.Map);
        players = [player];
        player.Update();
        Initialized?.Invoke();
    }

    /// <summary>Player 0; the game has no other. Throws before <see cref="Initialize"/>.</summary>
    public static JoymapPlayer GetPlayer(int id)
    {
        if (player is null)
        {
            throw new InvalidOperationException("The input mapping is not initialised yet.");
        }

        if (id != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(id), $"There is no player {id}; only player 0 exists.");
        }

        return player;
    }

    public static IReadOnlyList<JoymapPlayer> Players => player is null ? [] : players;

    /// <summary>Whether any mouse button is held.</summary>
    public static bool GetAnyMouseButton() => Input.State.AnyKeyHeld(keyboard: false, mouse: true);

    /// <summary>Whether any key of the keyboard is held.</summary>
    public static bool GetAnyKey() => Input.State.AnyKeyHeld(keyboard: true, mouse: false);

    /// <summary>Whether any button of any pad is held.</summary>
    public static bool GetAnyJoystickButton()
    {
        foreach (var pad in Input.State.Controllers)
        {
            if (InputState.AnyButtonHeld(pad))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Touches of this frame.</summary>
    public static int TouchCount => Input.TouchCount;

    /// <summary>Whether at least one finger is on the screen (not counting those lifted this frame).</summary>
    public static bool IsTouchDown()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            if (Input.GetTouch(i).Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                return true;
            }
        }

        return false;
    }

    public static Touch GetTouch(int index) => Input.GetTouch(index);

    internal static void Update()
    {
        Watch();
        player?.Update();
    }

    internal static void Reset()
    {
        player = null;
        keyboard = null;
        mouse = null;
        watched = null;
        joystickList.Clear();
        Initialized = null;
        ControllerConnected = null;
        ControllerDisconnected = null;
    }

    private static JoymapController? Find(InputController pad)
    {
        foreach (var c in joystickList)
        {
            if (c.Pad == pad)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Follows the sampler's pads; a new sampler (a new input map) starts the list afresh.</summary>
    private static void Watch()
    {
        var state = Input.State;
        if (watched == state)
        {
            return;
        }

        watched = state;
        joystickList.Clear();
        foreach (var pad in state.Controllers)
        {
            joystickList.Add(Wrap(pad));
        }

        state.ControllerAdded += pad =>
        {
            var c = Wrap(pad);
            joystickList.Add(c);
            ControllerConnected?.Invoke(c);
        };
        state.ControllerRemoved += pad =>
        {
            if (Find(pad) is { } c)
            {
                joystickList.Remove(c);
                ControllerDisconnected?.Invoke(c);
            }
        };
    }

    private static JoymapController Wrap(InputController pad) =>
        new(ControllerType.Joystick, pad.Name, JoymapHardware.Of(pad.Kind), pad);
}
