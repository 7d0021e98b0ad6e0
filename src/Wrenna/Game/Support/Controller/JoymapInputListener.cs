namespace Wrenna;

/// <summary>
/// Decides each frame whether the player uses touch, mouse and keyboard, or a controller, from what they last
/// touched; routes the framework's button and axis reads through the mapping layer; and adapts the framework's
/// interaction settings to the method in force, announcing every change through <see cref="InputMethodChanged"/>.
/// </summary>
public class JoymapInputListener : Component
{
    /// <summary>A stick held off its rest for longer than this switches to controller play.</summary>
    private const float StickSeconds = 0.5f;

    public delegate void InputChanged(InputMethod newMethod);

    /// <summary>Raised with the new method, after the framework's settings were adapted to it.</summary>
    public static event InputChanged? InputMethodChanged;

    /// <summary>Set while the options screen waits to be closed after "Chinese" was picked, which holds back the
    /// controller lock-out of that language.</summary>
    public static bool WaitingForOptionsClose;

    public JoymapPlayer? player;

    /// <summary>Applies the framework settings of the input method that is in force now.</summary>
    public static void SetInputModeSettings()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null)
        {
            return;
        }

        bool controller = settings.inputMethod == InputMethod.KeyboardOrController;
        settings.movementMethod = controller ? MovementMethod.Direct : MovementMethod.PointAndClick;
        settings.hotspotDetection = controller ? HotspotDetection.PlayerVicinity : HotspotDetection.MouseOver;
        settings.inventoryDisableUnhandled = !controller;
        settings.inventoryDisableDefined = !controller;
        settings.inventoryDragDrop = !controller;
        if (ZovuDededoz.playerInput is { } input)
        {
            input.canKeyboardControlMenusDuringGameplay = controller;
        }
    }

    /// <summary>Whether a stick (or trigger) of the last used pad has been held off its rest for over half a second.
    /// </summary>
    public bool SticksInUse()
    {
        JoymapController? pad = player?.LastActiveJoystick ?? Joymap.LastActiveJoystick;
        if (pad == null || pad.AxisCount == 0)
        {
            return false;
        }

        float longest = 0f;
        for (int axis = 0; axis < pad.AxisCount; axis++)
        {
            longest = Math.Max(longest, pad.GetAxisTimeActive(axis));
        }

        return longest > StickSeconds;
    }

    protected override void WhenCreated()
    {
        // One listener serves the whole run: it is placed in the first scene and goes on with the next ones.
        if (Transform.Parent == null)
        {
            SceneObject.DontDestroyOnLoad(SceneObject);
        }

        Joymap.Initialized += OnJoymapInitialized;
        SceneLoader.ActiveSceneChanged += OnSceneChanged;
        EventManager.OnFinishLoading += SaveLoaded;

        // The mapping layer may have been readied before this listener existed (its manager made first).
        if (Joymap.IsReady)
        {
            OnJoymapInitialized();
        }
    }

    protected override void WhenStarted() => SetInputModeSettings();

    public void OnJoymapInitialized()
    {
        player = Joymap.GetPlayer(0);
        if (ZovuDededoz.playerInput is not { } input)
        {
            return;
        }

        input.InputGetButtonDownDelegate = GetButtonDown;
        input.InputGetButtonUpDelegate = GetButtonUp;
        input.InputGetButtonDelegate = GetButton;
        input.InputGetAxisDelegate = GetAxis;
        input.InputGetAnyKeyDelegate = GetAnyKey;
    }

    public void OnSceneChanged(Scene oldScene, Scene newScene)
    {
        // Each scene has its own input service, whose reads must be routed anew.
        if (player != null && ZovuDededoz.playerInput != null)
        {
            OnJoymapInitialized();
        }
    }

    public void SaveLoaded()
    {
        if (player != null && ZovuDededoz.playerInput != null)
        {
            SetInputModeSettings();
        }
    }

    public bool GetButtonDown(string buttonName) => player != null && player.GetButtonDown(buttonName);

    public bool GetButtonUp(string buttonName) => player != null && player.GetButtonUp(buttonName);

    public bool GetButton(string buttonName) => player != null && player.GetButton(buttonName);

    public float GetAxis(string axisName) => player?.GetAxis(axisName) ?? 0f;

    public bool GetAnyKey() => player != null && player.GetAnyButton();

    protected override void EachFrame()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (settings == null || input == null)
        {
            return;
        }

        // A scene's input service may wake after the scene became active; route its reads once it is there.
        if (player != null && input.InputGetButtonDownDelegate == null)
        {
            OnJoymapInitialized();
        }

        InputMethod atStart = settings.inputMethod;
        if (player != null)
        {
            DetectMethod(settings, atStart);
        }

        if (settings.inputMethod != atStart)
        {
            Announce(settings.inputMethod);
        }
    }

    private void DetectMethod(SettingsManager settings, InputMethod atStart)
    {
        bool chinese = Options.GetLanguageName() == "Chinese";
        InputMethod? pointer = PointerMethod();
        if (pointer is { } method)
        {
            settings.inputMethod = method;
        }
        else if ((Joymap.GetAnyJoystickButton() || SticksInUse()) && !chinese)
        {
            settings.inputMethod = InputMethod.KeyboardOrController;
        }

        bool chineseLock = chinese && !WaitingForOptionsClose;
        if (atStart == InputMethod.KeyboardOrController && chineseLock)
        {
            settings.inputMethod = InputMethod.MouseAndKeyboard;
            ZovuDededoz.playerMenus?.SelectUIElement(null);
        }

        player!.SetMapsEnabled(!chineseLock, ControllerType.Joystick);
    }

    /// <summary>The method that a touch, a mouse button or a key asks for this frame, or none. On a mobile device
    /// everything of the kind is touch play; on a desktop the mouse and keyboard are their own method, so that the
    /// pointer, hovering and the right button work. A finger is tested first, since it also reads as the left button.
    /// </summary>
    private static InputMethod? PointerMethod()
    {
        bool keyboard = Joymap.GetAnyKey() && !Input.GetKey(KeyCode.F12);
        if (Device.IsMobile)
        {
            return Joymap.GetAnyMouseButton() || keyboard ? InputMethod.TouchScreen : null;
        }

        if (Input.TouchCount > 0)
        {
            return InputMethod.TouchScreen;
        }

        return Joymap.GetAnyMouseButton() || keyboard ? InputMethod.MouseAndKeyboard : null;
    }

    internal static void Announce(InputMethod method)
    {
        Log.Info(method switch
        {
            InputMethod.MouseAndKeyboard => "Mouse or keyboard input detected. Enabling KB + M controls.",
            InputMethod.TouchScreen => "Touch input detected. Enabling touch controls.",
            _ => "Controller input detected. Enabling gamepad controls.",
        });
        SetInputModeSettings();
        if (ZovuDededoz.stateHandler is { gameState: GameState.Normal })
        {
            ZovuDededoz.playerMovement?.StopPlayerMovement();
        }

        InputMethodChanged?.Invoke(method);
        ZovuDededoz.hotspotHighlights?.HideAll(false);
        if (method == InputMethod.KeyboardOrController && PlayerMenus.GetMenuWithName("Hotspot") is { } hotspotMenu)
        {
            hotspotMenu.TurnOff(false);
        }
    }
}
