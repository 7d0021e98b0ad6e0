/*
 * Reads buttons, axes, mouse, touches and free aim for the rest of the input service. Where a
 * matching delegate is set it replaces the engine read, and its answer is returned as it stands.
 * Button and axis reads go through ReadButton and ReadAxis, which also mix in one simulated input
 * held in menuInput, menuButtonInput and menuButtonValue. SimulateInput fills those fields, and a
 * button read or the delayed StopSimulatingInput empties the name, which ends the simulation.
 */
namespace QM;

/// <summary>The replaceable reads and the simulated input.</summary>
public partial class PlayerInput
{
    public bool InputGetButtonDown(string axis, bool showError = false) =>
        ReadButton(axis, InputGetButtonDownDelegate, Input.GetButtonDown, showError, simulated: true);

    public bool InputGetButton(string axis) =>
        ReadButton(axis, InputGetButtonDelegate, Input.GetButton, showError: false, simulated: true);

    /// <summary>
    /// A release is read with simulated off, so a simulated button gives a press but no release.
    /// </summary>
    public bool InputGetButtonUp(string axis) =>
        ReadButton(axis, InputGetButtonUpDelegate, Input.GetButtonUp, showError: false, simulated: false);

    public float InputGetAxis(string axis) => ReadAxis(axis, Input.GetAxis);

    public float InputGetAxisRaw(string axis) => ReadAxis(axis, Input.GetAxisRaw);

    public bool InputAnyKey()
    {
        // A pending simulated input counts as a key, an axis as much as a button.
        if (!string.IsNullOrEmpty(menuButtonInput) || Input.AnyKey)
        {
            return true;
        }

        return InputGetAnyKeyDelegate != null && InputGetAnyKeyDelegate();
    }

    public bool InputGetMouseButton(int button)
    {
        if (InputGetMouseButtonDelegate != null)
        {
            return InputGetMouseButtonDelegate(button);
        }

        // The setting that turns default clicks off applies to the engine read only; a delegate is
        // asked before it.
        return MouseClicksAllowed() && Input.GetMouseButton(button);
    }

    public bool InputGetMouseButtonDown(int button)
    {
        if (InputGetMouseButtonDownDelegate != null)
        {
            return InputGetMouseButtonDownDelegate(button);
        }

        return MouseClicksAllowed() && Input.GetMouseButtonDown(button);
    }

    public Vector2 InputMousePosition(bool cursorIsLocked)
    {
        if (InputMousePositionDelegate != null)
        {
            return InputMousePositionDelegate(cursorIsLocked);
        }

        // The delegate above is told of the lock and decides for itself; without one, a locked
        // cursor reads as the screen's centre.
        if (cursorIsLocked)
        {
            return ScreenCentre;
        }

        Vector3 position = Input.MousePosition;
        return new Vector2(position.X, position.Y);
    }

    public Vector2 InputTouchPosition()
    {
        if (InputTouchPositionDelegate != null)
        {
            return InputTouchPositionDelegate();
        }

        // With no finger down there is no touch 0 to ask for, so the result is zero.
        return Input.TouchCount > 0 ? Input.GetTouch(0).Position : Vector2.Zero;
    }

    public TouchPhase InputTouchPhase(int index)
    {
        if (InputGetTouchPhaseDelegate != null)
        {
            return InputGetTouchPhaseDelegate(index);
        }

        return Input.GetTouch(index).Phase;
    }

    /// <summary>
    /// The axes count only while the cursor is locked; unlocked, the aim is zero. A delegate is not
    /// given scaleFactor, so its value comes back unscaled.
    /// </summary>
    public Vector2 InputGetFreeAim(bool cursorIsLocked, float scaleFactor = 1f)
    {
        if (InputGetFreeAimDelegate != null)
        {
            return InputGetFreeAimDelegate(cursorIsLocked);
        }

        if (cursorIsLocked)
        {
            return new Vector2(
                InputGetAxis("CursorHorizontal") * scaleFactor,
                InputGetAxis("CursorVertical") * scaleFactor);
        }

        return Vector2.Zero;
    }

    public void SimulateInputButton(string button) => SimulateInput(SimulateInputType.Button, button, 1f);

    public void SimulateInputAxis(string axis, float value) => SimulateInput(SimulateInputType.Axis, axis, value);

    /// <summary>
    /// Only one input is simulated at a time: a second call overwrites the first. A button's value
    /// is always 1, whatever was passed.
    /// </summary>
    public void SimulateInput(SimulateInputType input, string axis, float value)
    {
        if (string.IsNullOrEmpty(axis))
        {
            return;
        }

        menuInput = input;
        menuButtonInput = axis;
        menuButtonValue = input == SimulateInputType.Button ? 1f : value;
        // The pending stop of an earlier call is cancelled first, or it would cut this input short
        // before its own 0.1 seconds.
        CancelInvoke();
        Invoke(nameof(StopSimulatingInput), 0.1f);
    }

    public void StopSimulatingInput() => menuButtonInput = "";

    private bool MouseClicksAllowed() =>
        !(Method == InputMethod.MouseAndKeyboard && Settings != null && !Settings.defaultMouseClicks);

    private bool ReadButton(
        string name, InputButtonDelegate? callback, Func<string, bool> engineRead, bool showError, bool simulated)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        // A delegate ends the read here, so neither the engine nor the simulated input is looked
        // at.
        if (callback != null)
        {
            return callback(name);
        }

        if (EngineRead(name, engineRead, showError))
        {
            return true;
        }

        // Reached only when the engine reports nothing, so a real press leaves the simulated one
        // waiting for a later read.
        if (simulated && !string.IsNullOrEmpty(menuButtonInput) && menuButtonInput == name &&
            menuInput == SimulateInputType.Button)
        {
            // A simulated press is seen once.
            bool pressed = menuButtonValue > 0f;
            menuButtonInput = "";
            return pressed;
        }

        return false;
    }

    private bool EngineRead(string name, Func<string, bool> engineRead, bool showError)
    {
        // With assumeInputsDefined the read is unguarded, and an undefined name throws to the
        // caller; otherwise it counts as not pressed.
        if (Settings != null && Settings.assumeInputsDefined)
        {
            return engineRead(name);
        }

        try
        {
            return engineRead(name);
        }
        catch (ArgumentException)
        {
            if (showError)
            {
                QMDebug.LogWarning("Cannot find Input button '" + name +
                    "' - please define it in Stagio's Input Manager (Edit -> Project settings -> Input).");
            }

            return false;
        }
    }

    private float ReadAxis(string name, Func<string, float> engineRead)
    {
        if (string.IsNullOrEmpty(name))
        {
            return 0f;
        }

        if (InputGetAxisDelegate != null)
        {
            return InputGetAxisDelegate(name);
        }

        float value = 0f;
        if (Settings != null && Settings.assumeInputsDefined)
        {
            value = engineRead(name);
        }
        else
        {
            try
            {
                value = engineRead(name);
            }
            catch (ArgumentException)
            {
                value = 0f;
            }
        }

        // The real axis wins unless it rests near 0. Unlike a button, the simulated value is not
        // used up: each read returns it until StopSimulatingInput runs.
        if (Mathf.Approximately(value, 0f) && menuButtonInput == name && menuInput == SimulateInputType.Axis)
        {
            return menuButtonValue;
        }

        return value;
    }
}
