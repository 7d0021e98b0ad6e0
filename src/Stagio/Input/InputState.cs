/*
 * Turns a stream of device events into state that stays fixed between samples. Post only queues an
 * event, under a lock; Sample then advances the frame number and clock, clears what lasts one
 * frame, applies the queued events in order and finally updates the smoothed axes and the pads'
 * active times. Down and up queries compare a button's state with the current Frame, so their
 * answers hold until the next Sample. Host positions have their y flipped against the screen
 * height on the way in, and on mobile devices touches and mouse buttons also feed each other.
 */
using System.Text;

namespace Stagio;

/// <summary>
/// Everything the devices reported, sampled once a frame from the host's events: keys, mouse, touches and pads.
/// </summary>
internal sealed class InputState
{
    /// <summary>An axis further than this from rest counts as active (for active time and the last used pad).</summary>
    public const float AxisActiveThreshold = 0.2f;

    /// <summary>
    /// Codes below JoystickButton0 are keyboard and mouse and live in the keys array; codes from
    /// there on are looked up on the pads.
    /// </summary>
    private const int KeySlots = (int)KeyCode.JoystickButton0;
    private const int MouseButtons = 7;

    private readonly ButtonState[] keys = new ButtonState[KeySlots];
    private readonly List<DeviceEvent> queue = new(64);
    /// <summary>
    /// Events are moved here before they are applied, so the lock is held only for the copy. An
    /// event posted while Sample applies others, say by a ControllerAdded handler, waits for the
    /// next frame.
    /// </summary>
    private readonly List<DeviceEvent> sampling = new(64);
    private readonly List<TouchRecord> touches = new(10);
    /// <summary>
    /// Records of finished touches, taken up again by BeginTouch instead of allocating new ones.
    /// </summary>
    private readonly List<TouchRecord> freeTouches = new(10);
    private readonly List<KeyPress> keyPresses = new(16);
    private readonly StringBuilder typed = new();
    /// <summary>
    /// Smoothed digital value of each input, between -1 and 1, at the same position as in Map.Axes.
    /// Invert is not yet applied here.
    /// </summary>
    private float[] axisValues;
    private string typedText = "";
    /// <summary>
    /// True while the last entry of keyPresses still expects its character from a following
    /// TextTyped event.
    /// </summary>
    private bool keyPressAwaitsText;

    public InputState(InputMap map)
    {
        Map = map;
        axisValues = new float[map.Axes.Count];
        Array.Fill(keys, ButtonState.Released);
    }

    public InputMap Map { get; private set; }

    public int Frame { get; private set; }

    /// <summary>Real seconds summed over sampled frames.</summary>
    public double Now { get; private set; }

    public float MouseX { get; private set; }

    public float MouseY { get; private set; }

    public float MouseDeltaX { get; private set; }

    public float MouseDeltaY { get; private set; }

    public float WheelX { get; private set; }

    public float WheelY { get; private set; }

    public bool MousePresent { get; private set; }

    public List<InputController> Controllers { get; } = [];

    /// <summary>Controller type and pad of the most recent activity, or none before any.</summary>
    public ControllerType? LastActiveType { get; private set; }

    public InputController? LastActivePad { get; private set; }

    public int TouchCount => touches.Count;

    public string TypedText => typedText;

    public IReadOnlyList<KeyPress> KeyPresses => keyPresses;

    public event System.Action<InputController>? ControllerAdded;

    public event System.Action<InputController>? ControllerRemoved;

    /// <summary>Reads the named inputs from another map from now on; keys, pads and touches carry on as they are.</summary>
    public void UseMap(InputMap map)
    {
        Map = map;
        // The new array matches the new map's positions and starts every axis at 0. An index
        // obtained from Find under the previous map must not be used with it.
        axisValues = new float[map.Axes.Count];
    }

    public void Post(in DeviceEvent e)
    {
        lock (queue)
        {
            queue.Add(e);
        }
    }

    /// <summary>Takes in the events posted since the last frame; <paramref name="realDelta"/> is the frame's real time.</summary>
    public void Sample(float realDelta)
    {
        // Frame and Now advance before anything else, because button presses, touch starts and
        // touch times below are all stamped with them.
        Frame++;
        Now += realDelta;
        BeginFrame();
        lock (queue)
        {
            sampling.AddRange(queue);
            queue.Clear();
        }

        foreach (var e in sampling)
        {
            Apply(e);
        }

        sampling.Clear();
        typedText = typed.Length == 0 ? "" : typed.ToString();
        // Runs after the events, so a key pressed in this frame already moves its axis in this
        // frame.
        UpdateAxes(realDelta);
        UpdateActiveAxes();
    }

    // ---- keys and buttons ----

    public bool GetKey(KeyCode key) => key >= KeyCode.JoystickButton0 ? AnyPad(key, 0) : Slot(key).Held;

    /// <summary>
    /// The second argument of AnyPad selects the test: 0 held, 1 down, 2 up.
    /// </summary>
    public bool GetKeyDown(KeyCode key) => key >= KeyCode.JoystickButton0 ? AnyPad(key, 1) : Slot(key).IsDown(Frame);

    public bool GetKeyUp(KeyCode key) => key >= KeyCode.JoystickButton0 ? AnyPad(key, 2) : Slot(key).IsUp(Frame);

    /// <summary>
    /// Looks at keys and mouse buttons only; pads are not part of this answer, unlike in
    /// AnyKeyDown. Mouse codes are the slots from Mouse0 up.
    /// </summary>
    public bool AnyKeyHeld(bool keyboard, bool mouse)
    {
        for (var i = 1; i < KeySlots; i++)
        {
            var isMouse = i >= (int)KeyCode.Mouse0;
            if (keys[i].Held && (isMouse ? mouse : keyboard))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Covers keys, mouse buttons and the buttons of every connected pad; stick movement does not
    /// count.
    /// </summary>
    public bool AnyKeyDown()
    {
        for (var i = 1; i < KeySlots; i++)
        {
            if (keys[i].IsDown(Frame))
            {
                return true;
            }
        }

        foreach (var pad in Controllers)
        {
            foreach (var b in pad.Buttons)
            {
                if (b.IsDown(Frame))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public static bool AnyButtonHeld(InputController pad)
    {
        foreach (var b in pad.Buttons)
        {
            if (b.Held)
            {
                return true;
            }
        }

        return false;
    }

    // ---- named inputs ----

    public InputAxis Find(string name, out int index)
    {
        // The index handed out is the one Smoothed needs to find the input's value in axisValues.
        if (!Map.TryGetIndex(name, out index))
        {
            throw new ArgumentException($"Input \"{name}\" is not defined in the input map.", nameof(name));
        }

        return Map.Axes[index];
    }

    /// <summary>
    /// The flags leave out whole kinds of device, so a caller can ask for, say, keyboard bindings
    /// alone. An empty list gives false.
    /// </summary>
    public bool AnyHeld(List<KeyCode> bindings, bool pads = true, bool keyboard = true, bool mouse = true)
    {
        foreach (var key in bindings)
        {
            if (Allowed(key, pads, keyboard, mouse) && GetKey(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// One binding going down is enough, even if another binding of the same input was already
    /// held.
    /// </summary>
    public bool AnyDown(List<KeyCode> bindings)
    {
        foreach (var key in bindings)
        {
            if (GetKeyDown(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// One binding going up is enough, even if another is still held.
    /// </summary>
    public bool AnyUp(List<KeyCode> bindings)
    {
        foreach (var key in bindings)
        {
            if (GetKeyUp(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The value of a named input before smoothing: digital bindings first, else the analogue source.</summary>
    public float RawValue(InputAxis axis, bool pads = true, bool keyboard = true, bool mouse = true)
    {
        // Opposite bindings held together cancel out: 1 - 1 = 0, and the analogue source is read
        // as if no key were held.
        var digital = (AnyHeld(axis.Positive, pads, keyboard, mouse) ? 1f : 0f)
            - (AnyHeld(axis.Negative, pads, keyboard, mouse) ? 1f : 0f);
        var value = digital != 0f ? digital : Analogue(axis, pads, mouse);
        return axis.Invert ? -value : value;
    }

    // ---- touches ----

    public Touch GetTouch(int index)
    {
        // The cast turns a negative index into a very large number, so one comparison covers both
        // ends of the range.
        if ((uint)index >= (uint)touches.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {touches.Count} touches, not {index + 1}.");
        }

        var t = touches[index];
        // The position delta spans the current frame, while DeltaTime is the time between the
        // touch's last two changes of position.
        return new Touch(t.FingerId, t.Phase, t.X, t.Y, t.StartX, t.StartY, t.X - t.PrevX, t.Y - t.PrevY, t.DeltaTime);
    }

    // ---- sampling ----

    private void BeginFrame()
    {
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i].BeginFrame(Frame);
        }

        foreach (var pad in Controllers)
        {
            for (var i = 0; i < pad.Buttons.Length; i++)
            {
                pad.Buttons[i].BeginFrame(Frame);
            }
        }

        // A touch that ended is still counted in its last frame, then goes.
        for (var i = touches.Count - 1; i >= 0; i--)
        {
            // Walking backwards keeps RemoveAt from shifting a touch that has not been visited
            // yet.
            var t = touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                touches.RemoveAt(i);
                freeTouches.Add(t);
                continue;
            }

            // Fixing the previous position before new events arrive makes the touch's delta the
            // sum of all its moves in the frame.
            t.PrevX = t.X;
            t.PrevY = t.Y;
            // Delivers an end held back by EndTouch. A tap that begins and ends in frame 10 reads
            // Began in 10 and Ended in 11, and is removed at the start of 12.
            if (t.PendingEnd is { } end)
            {
                t.Phase = end;
                t.PendingEnd = null;
            }
            else if (t.Phase is TouchPhase.Began or TouchPhase.Moved)
            {
                t.Phase = TouchPhase.Stationary;
            }
        }

        // Movement and wheel add up over a frame's events and so restart at 0; the mouse position
        // itself carries over.
        MouseDeltaX = MouseDeltaY = 0f;
        WheelX = WheelY = 0f;
        keyPresses.Clear();
        typed.Clear();
        keyPressAwaitsText = false;
    }

    private void Apply(in DeviceEvent e)
    {
        switch (e.Kind)
        {
            case DeviceEventKind.KeyDown:
                // Mouse codes are refused here because their slots are driven by the mouse button
                // events and by touches.
                if ((uint)e.Key < KeySlots && e.Key < KeyCode.Mouse0 && e.Key != KeyCode.None)
                {
                    keys[(int)e.Key].Press(Frame);
                    LastActiveType = ControllerType.Keyboard;
                }

                // The press is listed even if the key has no slot. Coming after the slot update,
                // it reads the shift keys with this event already applied.
                AddKeyPress(e.Key, e.Text);
                break;
            case DeviceEventKind.KeyUp:
                if ((uint)e.Key < KeySlots && e.Key < KeyCode.Mouse0)
                {
                    keys[(int)e.Key].Release(Frame);
                }

                break;
            case DeviceEventKind.TextTyped:
                AddTypedText(e.Text);
                break;
            case DeviceEventKind.MouseMoved:
                MoveMouse(e.X, e.Y, real: true);
                break;
            case DeviceEventKind.MouseButtonDown:
                MoveMouse(e.X, e.Y, real: true);
                // A button outside the slots still moves the mouse, but presses nothing.
                if ((uint)e.Button < MouseButtons)
                {
                    keys[(int)KeyCode.Mouse0 + e.Button].Press(Frame);
                    LastActiveType = ControllerType.Mouse;
                    // On a mobile device the first two mouse buttons also act as fingers, so touch
                    // code can be driven with a mouse.
                    if (Device.IsMobile && e.Button <= 1)
                    {
                        BeginTouch(MouseFinger(e.Button), e.X, e.Y, fromMouse: true);
                    }
                }

                break;
            case DeviceEventKind.MouseButtonUp:
                MoveMouse(e.X, e.Y, real: true);
                if ((uint)e.Button < MouseButtons)
                {
                    keys[(int)KeyCode.Mouse0 + e.Button].Release(Frame);
                    if (Device.IsMobile && e.Button <= 1)
                    {
                        EndTouch(MouseFinger(e.Button), e.X, e.Y, TouchPhase.Ended);
                    }
                }

                break;
            case DeviceEventKind.MouseWheel:
                WheelX += e.X;
                WheelY += e.Y;
                LastActiveType = ControllerType.Mouse;
                break;
            case DeviceEventKind.TouchBegan:
                BeginTouch(e.Id, e.X, e.Y, fromMouse: false);
                break;
            case DeviceEventKind.TouchMoved:
                MoveTouch(e.Id, e.X, e.Y);
                break;
            case DeviceEventKind.TouchEnded:
                EndTouch(e.Id, e.X, e.Y, TouchPhase.Ended);
                break;
            case DeviceEventKind.TouchCanceled:
                EndTouch(e.Id, e.X, e.Y, TouchPhase.Canceled);
                break;
            case DeviceEventKind.ControllerAdded:
                AddController(e);
                break;
            case DeviceEventKind.ControllerRemoved:
                RemoveController(e.Id);
                break;
            case DeviceEventKind.ControllerButtonDown:
            case DeviceEventKind.ControllerButtonUp:
                PadButton(e);
                break;
            case DeviceEventKind.ControllerAxis:
                PadAxis(e);
                break;
            case DeviceEventKind.FocusLost:
                // Releases that happen while another window has the focus may not be reported
                // here, which would leave keys stuck as held. Pads and touches are left as they
                // are.
                ReleaseKeysAndMouse();
                Device.SetFocus(false);
                break;
            case DeviceEventKind.FocusGained:
                Device.SetFocus(true);
                break;
            case DeviceEventKind.ApplicationPaused:
                Device.SetApplicationPaused(true);
                break;
            case DeviceEventKind.ApplicationResumed:
                Device.SetApplicationPaused(false);
                break;
            case DeviceEventKind.WindowResized:
                Device.SetScreenSize((int)e.X, (int)e.Y);
                break;
            case DeviceEventKind.QuitRequested:
                Device.RaiseQuitRequested();
                break;
        }
    }

    private void AddKeyPress(KeyCode key, string? text)
    {
        var shift = keys[(int)KeyCode.LeftShift].Held || keys[(int)KeyCode.RightShift].Held;
        // Without text the press is stored with '\0', and AddTypedText fills in the character if
        // the key is one that types.
        if (string.IsNullOrEmpty(text))
        {
            keyPresses.Add(new KeyPress(key, '\0', shift));
            keyPressAwaitsText = TypesCharacter(key);
            return;
        }

        keyPressAwaitsText = false;
        typed.Append(text);
        // The press carries only the first character, while the typed text receives all of them.
        keyPresses.Add(new KeyPress(key, text[0], shift));
    }

    /// <summary>Keys whose press the window system follows with the character it typed.</summary>
    private static bool TypesCharacter(KeyCode key) =>
        (key >= KeyCode.Space && key < KeyCode.Delete)
        || (key >= KeyCode.Keypad0 && key <= KeyCode.KeypadEquals && key != KeyCode.KeypadEnter);

    /// <summary>
    /// Adds the text to the frame's typed text and spreads its characters over key presses. If a
    /// press of A awaits its character and "ab" arrives, that press gets 'a' and 'b' becomes a
    /// separate press with KeyCode.None.
    /// </summary>
    private void AddTypedText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        typed.Append(text);
        var start = 0;

        // Windowing systems send the character after its key: it belongs to that key's press.
        if (keyPressAwaitsText && keyPresses.Count > 0)
        {
            var last = keyPresses[^1];
            keyPresses[^1] = last with { Character = text[0] };
            start = 1;
        }

        // Only one text event can complete a press; further text in the frame is listed as presses
        // of its own. BeginFrame clears the flag too, so text never attaches to an earlier frame's
        // key.
        keyPressAwaitsText = false;
        var shift = keys[(int)KeyCode.LeftShift].Held || keys[(int)KeyCode.RightShift].Held;
        for (var i = start; i < text.Length; i++)
        {
            keyPresses.Add(new KeyPress(KeyCode.None, text[i], shift));
        }
    }

    /// <summary>
    /// Takes host coordinates, with y counted from the top, and stores y from the bottom: at height
    /// 1080, y 100 becomes 980. With real false the move comes from a finger and leaves
    /// LastActiveType alone.
    /// </summary>
    private void MoveMouse(float x, float y, bool real)
    {
        var nx = x;
        var ny = Device.ScreenHeight - y;
        // The first position ever reported has nothing to be compared with, so it gives no delta.
        if (MousePresent)
        {
            MouseDeltaX += nx - MouseX;
            MouseDeltaY += ny - MouseY;
            if (nx != MouseX || ny != MouseY)
            {
                LastActiveType = real ? ControllerType.Mouse : LastActiveType;
            }
        }

        MousePresent = true;
        MouseX = nx;
        MouseY = ny;
        if (real && Device.IsMobile)
        {
            foreach (var t in touches)
            {
                if (t.FromMouse && t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                {
                    // Passes the unflipped y because MoveTouchTo flips it itself. Touches made
                    // from the mouse never have DrivesMouse set, so this cannot call back into
                    // MoveMouse.
                    MoveTouchTo(t, x, y);
                }
            }
        }
    }

    /// <summary>
    /// Gives button 0 the host id -1 and button 1 the id -2, which stay clear of non-negative ids
    /// from the host.
    /// </summary>
    private static long MouseFinger(int button) => -1 - button;

    private void BeginTouch(long hostId, float x, float y, bool fromMouse)
    {
        // A second begin for a finger that is still down is treated as a move, so one host id
        // never has two live records.
        if (FindTouch(hostId) is { PendingEnd: null } existing && existing.Phase is not TouchPhase.Ended)
        {
            MoveTouchTo(existing, x, y);
            return;
        }

        // Chosen before the new record joins the list, where its old finger number could be
        // mistaken for a taken one.
        var fingerId = LowestFreeFinger();

        TouchRecord t;
        if (freeTouches.Count > 0)
        {
            t = freeTouches[^1];
            freeTouches.RemoveAt(freeTouches.Count - 1);
        }
        else
        {
            t = new TouchRecord();
        }

        var sy = Device.ScreenHeight - y;
        t.Reset(hostId, fingerId, x, sy, Now, fromMouse, Frame);
        // Must come before the ActiveTouches check below, which counts this touch: 1 means no
        // other finger is down.
        touches.Add(t);

        // On a mobile device the first finger is also the left mouse button.
        if (!fromMouse && Device.IsMobile && ActiveTouches() == 1)
        {
            t.DrivesMouse = true;
            // The mouse is moved before the button is pressed, so the click lands where the finger
            // is.
            MoveMouse(x, y, real: false);
            keys[(int)KeyCode.Mouse0].Press(Frame);
        }
    }

    private void MoveTouch(long hostId, float x, float y)
    {
        if (FindTouch(hostId) is { } t)
        {
            MoveTouchTo(t, x, y);
        }
    }

    private void MoveTouchTo(TouchRecord t, float x, float y)
    {
        var sy = Device.ScreenHeight - y;
        // An unchanged position leaves phase and times alone, so a finger at rest stays
        // Stationary.
        if (t.X == x && t.Y == sy)
        {
            return;
        }

        t.X = x;
        t.Y = sy;
        t.DeltaTime = (float)(Now - t.LastChange);
        t.LastChange = Now;
        // Only Stationary turns into Moved: a touch that moves in its first frame keeps reading
        // Began.
        if (t.Phase == TouchPhase.Stationary)
        {
            t.Phase = TouchPhase.Moved;
        }

        if (t.DrivesMouse)
        {
            MoveMouse(x, y, real: false);
        }
    }

    private void EndTouch(long hostId, float x, float y, TouchPhase phase)
    {
        if (FindTouch(hostId) is not { } t)
        {
            return;
        }

        // Takes in the final position first; the phase this may set is replaced just below, or at
        // the next BeginFrame.
        MoveTouchTo(t, x, y);

        // Began lasts a whole frame: a touch that began in this frame ends in the next.
        if (t.BeganFrame == Frame)
        {
            // From here on FindTouch no longer returns the record, so later events with this host
            // id do not reach it.
            t.PendingEnd = phase;
        }
        else
        {
            t.Phase = phase;
        }

        if (t.DrivesMouse)
        {
            // The button is released in this frame even if the touch's own end waits for the next
            // one.
            keys[(int)KeyCode.Mouse0].Release(Frame);
        }
    }

    /// <summary>
    /// Returns the smallest number no listed touch uses: with 0 and 2 taken it gives 1. Touches in
    /// their last frame still occupy theirs. The loop ends because the list is finite.
    /// </summary>
    private int LowestFreeFinger()
    {
        for (var id = 0; ; id++)
        {
            var taken = false;
            foreach (var t in touches)
            {
                taken |= t.FingerId == id;
            }

            if (!taken)
            {
                return id;
            }
        }
    }

    /// <summary>
    /// Skips touches that have ended or are about to, so a host id reused at once gets a fresh
    /// record while the old one plays out its last frame.
    /// </summary>
    private TouchRecord? FindTouch(long hostId)
    {
        foreach (var t in touches)
        {
            if (t.HostId == hostId && t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled) && t.PendingEnd is null)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>
    /// Uses the same test as FindTouch, so it can be lower than TouchCount, which includes touches
    /// in their last frame.
    /// </summary>
    private int ActiveTouches()
    {
        var n = 0;
        foreach (var t in touches)
        {
            if (t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled) && t.PendingEnd is null)
            {
                n++;
            }
        }

        return n;
    }

    private void AddController(in DeviceEvent e)
    {
        // A pad reported twice is kept once and raises no second event.
        if (FindPad(e.Id) is not null)
        {
            return;
        }

        var pad = new InputController(e.Id, e.Pad, e.Text ?? "Gamepad");
        Controllers.Add(pad);
        // Raised after the pad is in the list, so handlers already find it in Controllers.
        ControllerAdded?.Invoke(pad);
    }

    private void RemoveController(long id)
    {
        if (FindPad(id) is not { } pad)
        {
            return;
        }

        Controllers.Remove(pad);
        if (LastActivePad == pad)
        {
            LastActivePad = null;
            // The keyboard or mouse may have been used since the pad was; the type is cleared only
            // if it still refers to a pad.
            if (LastActiveType == ControllerType.Joystick)
            {
                LastActiveType = null;
            }
        }

        ControllerRemoved?.Invoke(pad);
    }

    private void PadButton(in DeviceEvent e)
    {
        // Events for an unknown pad or a button beyond the array are dropped.
        if (FindPad(e.Id) is not { } pad || (uint)e.Button >= InputController.ButtonCount)
        {
            return;
        }

        if (e.Kind == DeviceEventKind.ControllerButtonDown)
        {
            pad.Buttons[e.Button].Press(Frame);
            MarkPadActive(pad);
        }
        else
        {
            pad.Buttons[e.Button].Release(Frame);
        }
    }

    private void PadAxis(in DeviceEvent e)
    {
        // For axis events the Button field carries the axis number.
        if (FindPad(e.Id) is not { } pad || (uint)e.Button >= InputController.AxisCount)
        {
            return;
        }

        var value = Math.Clamp(e.Value, -1f, 1f);
        pad.Axes[e.Button] = value;
        // Small values are stored but do not make the pad the last active one, so a slightly
        // drifting stick cannot take over from the keyboard.
        if (Math.Abs(value) > AxisActiveThreshold)
        {
            MarkPadActive(pad);
        }
    }

    private void MarkPadActive(InputController pad)
    {
        LastActiveType = ControllerType.Joystick;
        LastActivePad = pad;
    }

    /// <summary>
    /// Looks at the values left after all of the frame's events. An axis that leaves rest at 5.0
    /// seconds keeps 5.0 for as long as it stays beyond the threshold, and returns to -1 once it
    /// does not.
    /// </summary>
    private void UpdateActiveAxes()
    {
        foreach (var pad in Controllers)
        {
            for (var i = 0; i < InputController.AxisCount; i++)
            {
                var active = Math.Abs(pad.Axes[i]) > AxisActiveThreshold;
                if (!active)
                {
                    pad.ActiveSince[i] = -1;
                }
                else if (pad.ActiveSince[i] < 0)
                {
                    pad.ActiveSince[i] = Now;
                }
            }
        }
    }

    private InputController? FindPad(long id)
    {
        foreach (var pad in Controllers)
        {
            if (pad.Id == id)
            {
                return pad;
            }
        }

        return null;
    }

    private void ReleaseKeysAndMouse()
    {
        for (var i = 1; i < keys.Length; i++)
        {
            keys[i].Release(Frame);
        }
    }

    /// <summary>
    /// Moves each digital value towards -1, 0 or 1 at a rate independent of the frame rate. With
    /// Sensitivity 3 and dt 0.02 a held key adds 0.06 a frame and reaches 1 in the 17th.
    /// </summary>
    private void UpdateAxes(float dt)
    {
        var axes = Map.Axes;
        for (var i = 0; i < axes.Count; i++)
        {
            var axis = axes[i];
            var target = (AnyHeld(axis.Positive) ? 1f : 0f) - (AnyHeld(axis.Negative) ? 1f : 0f);
            var value = axisValues[i];
            if (target != 0f)
            {
                // With a value of 0.5 and a target of -1, snapping restarts from 0 and gives -0.06
                // in this frame; without it the value would only fall to 0.44.
                if (axis.Snap && value != 0f && Math.Sign(value) != Math.Sign(target))
                {
                    value = 0f;
                }

                value = MoveTowards(value, target, axis.Sensitivity * dt);
            }
            else
            {
                value = MoveTowards(value, 0f, axis.Gravity * dt);
            }

            axisValues[i] = value;
        }
    }

    /// <summary>
    /// The stronger of the two sources wins, with a tie going to the digital value, whereas
    /// RawValue lets any digital input override the analogue one. The index must belong to the
    /// current map.
    /// </summary>
    internal float Smoothed(InputAxis axis, int index)
    {
        var digital = axisValues[index];
        var analogue = Analogue(axis, pads: true, mouse: true);
        var value = Math.Abs(analogue) > Math.Abs(digital) ? analogue : digital;
        return axis.Invert ? -value : value;
    }

    /// <summary>
    /// Mouse and wheel values are scaled by Sensitivity and ignore Dead; pad values do the
    /// opposite.
    /// </summary>
    private float Analogue(InputAxis axis, bool pads, bool mouse)
    {
        switch (axis.Axis)
        {
            case AxisSource.None:
                return 0f;
            case AxisSource.MouseX:
                return mouse ? MouseDeltaX * axis.Sensitivity : 0f;
            case AxisSource.MouseY:
                return mouse ? MouseDeltaY * axis.Sensitivity : 0f;
            case AxisSource.MouseWheel:
                return mouse ? WheelY * axis.Sensitivity : 0f;
        }

        if (!pads)
        {
            return 0f;
        }

        // Pad sources follow LeftStickX in the order of a pad's Axes array, so the difference is
        // the array index.
        var index = axis.Axis - AxisSource.LeftStickX;
        var best = 0f;
        foreach (var pad in Controllers)
        {
            var v = pad.Axes[index];
            // With several pads the furthest deflection counts, in either direction.
            if (Math.Abs(v) > Math.Abs(best))
            {
                best = v;
            }
        }

        var magnitude = Math.Abs(best);
        // As values never exceed 1, a Dead of 1 or more always returns here, which keeps the
        // division below from meeting a zero divisor. With Dead 0.19, a stick at -0.595 gives
        // -(0.405 / 0.81) = -0.5.
        if (magnitude <= axis.Dead)
        {
            return 0f;
        }

        // Rescaled so that the value rises from 0 at the dead zone's edge rather than jumping to it.
        return Math.Sign(best) * (magnitude - axis.Dead) / (1f - axis.Dead);
    }

    /// <summary>
    /// Lands exactly on the target when it is within one step, so values neither overshoot nor
    /// hover around it: 0.98 towards 1 with a step of 0.06 gives 1.
    /// </summary>
    private static float MoveTowards(float current, float target, float maxDelta) =>
        Math.Abs(target - current) <= maxDelta ? target : current + (Math.Sign(target - current) * maxDelta);

    private static bool Allowed(KeyCode key, bool pads, bool keyboard, bool mouse)
    {
        // Pad codes lie above the mouse codes, so they have to be tested first.
        if (key >= KeyCode.JoystickButton0)
        {
            return pads;
        }

        return key >= KeyCode.Mouse0 ? mouse : keyboard;
    }

    /// <summary>
    /// A code outside the array reads as a released button instead of throwing.
    /// </summary>
    private ButtonState Slot(KeyCode key) => (uint)key < KeySlots ? keys[(int)key] : ButtonState.Released;

    /// <summary>Whether any pad has the button held (test 0), down this frame (1) or up this frame (2).</summary>
    private bool AnyPad(KeyCode key, int test)
    {
        var index = key - KeyCode.JoystickButton0;
        // Codes past the last pad button give false rather than reading beyond the array.
        if ((uint)index >= InputController.ButtonCount)
        {
            return false;
        }

        foreach (var pad in Controllers)
        {
            var b = pad.Buttons[index];
            if (test == 0 ? b.Held : test == 1 ? b.IsDown(Frame) : b.IsUp(Frame))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A finger's record, reused from frame to frame.</summary>
    private sealed class TouchRecord
    {
        /// <summary>
        /// The host's id finds the record when events arrive; FingerId is the small reusable number
        /// that scripts see.
        /// </summary>
        public long HostId;
        public int FingerId;
        public TouchPhase Phase;
        /// <summary>
        /// The end phase to take on at the next BeginFrame, set when a touch ends in the frame it
        /// began.
        /// </summary>
        public TouchPhase? PendingEnd;
        public float X;
        public float Y;
        public float PrevX;
        public float PrevY;
        public float StartX;
        public float StartY;
        public float DeltaTime;
        /// <summary>
        /// The value of Now at the last change of position, from which the next DeltaTime is
        /// measured.
        /// </summary>
        public double LastChange;
        public int BeganFrame;
        public bool FromMouse;
        public bool DrivesMouse;

        /// <summary>
        /// Sets every field, since a reused record still holds the previous finger's data. Equal
        /// current, previous and start positions make the delta begin at 0.
        /// </summary>
        public void Reset(long hostId, int fingerId, float x, float y, double now, bool fromMouse, int frame)
        {
            HostId = hostId;
            FingerId = fingerId;
            Phase = TouchPhase.Began;
            PendingEnd = null;
            X = PrevX = StartX = x;
            Y = PrevY = StartY = y;
            DeltaTime = 0f;
            LastChange = now;
            BeganFrame = frame;
            FromMouse = fromMouse;
            DrivesMouse = false;
        }
    }
}
