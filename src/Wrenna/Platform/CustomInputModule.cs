/*
 * Feeds the UI event system from the controller mapping layer. In Process the selected object gets
 * its update event first, then a move, then submit or cancel, each only if the step before did not
 * use its event; touch and mouse follow separately. EachFrame sets allowMouseInput from the
 * current input method, and that flag decides whether Process and ShouldActivateModule look at
 * touch and mouse at all. Actions are read through ReadPlayers, which applies the player filter.
 * The timing of repeated moves is carried from call to call in previousActionTime, lastMoveVector
 * and consecutiveMoveCount, which have to be updated together.
 */
namespace ZarvStudios;

/// <summary>
/// The game's UI input module: navigation, submit and cancel come from the controller mapping layer's players, and
/// while the game is played with keys or a controller the pointer it hands out is the framework's own cursor, clicked
/// with "InteractionA" and "InteractionB", and real mouse input is switched off.
/// </summary>
public class CustomInputModule : CursorPointerInputModule
{
    /// <summary>The mapping layer's players to read.</summary>
    public int[] playerIds = [0];

    /// <summary>Reads only players that are marked as playing.</summary>
    public bool usePlayingPlayersOnly;

    /// <summary>Navigates on press events only, instead of while a direction is held.</summary>
    public bool moveOneElementPerAxisPress;

    /// <summary>
    /// Used only on the cursor path of GetMousePointerEventData; the real mouse goes through the
    /// base class.
    /// </summary>
    private readonly PointerButtonStates mouseState = new();
    /// <summary>
    /// Joymap.UnscaledTime at the last move sent; repeat waits are measured from it.
    /// </summary>
    private double previousActionTime;
    private bool allowMouseInput = true;
    /// <summary>
    /// Direction of the last move sent. It is kept when the input returns to the centre; only
    /// consecutiveMoveCount is reset then.
    /// </summary>
    private Vector2 lastMoveVector;
    /// <summary>
    /// Moves sent in a similar direction since the input was last centred or turned; exactly 1
    /// selects the longer RepeatDelay.
    /// </summary>
    private int consecutiveMoveCount;

    /// <summary>
    /// A value set from outside lasts only until the next EachFrame that finds a player input and a
    /// ready mapping layer, which works the flag out again.
    /// </summary>
    public bool AllowMouseInput
    {
        get => allowMouseInput;
        set => allowMouseInput = value;
    }

    /// <summary>
    /// False while there is no settings manager, so the real mouse is used until one exists.
    /// </summary>
    private static bool IsKeyboardOrController =>
        ZovuDededoz.settingsManager is { } settings && settings.inputMethod == InputMethod.KeyboardOrController;

    private static bool IsReady => Joymap.IsReady;

    private static bool InCutscene =>
        ZovuDededoz.stateHandler is { } state && state.gameState == GameState.Cutscene;

    public override bool ShouldActivateModule()
    {
        if (!base.ShouldActivateModule() || !IsReady)
        {
            return false;
        }

        bool should = ForceModuleActive;
        foreach (JoymapPlayer player in ReadPlayers())
        {
            should |= GetButtonDown(player, SubmitButton) || GetButtonDown(player, CancelButton);
            if (moveOneElementPerAxisPress)
            {
                // In press mode a held direction does not activate the module; only the frame of
                // the press does.
                should |= GetButtonDown(player, HorizontalAxis) || GetNegativeButtonDown(player, HorizontalAxis) ||
                    GetButtonDown(player, VerticalAxis) || GetNegativeButtonDown(player, VerticalAxis);
            }
            else
            {
                should |= !Mathf.Approximately(GetAxis(player, HorizontalAxis), 0f) ||
                    !Mathf.Approximately(GetAxis(player, VerticalAxis), 0f);
            }
        }

        if (allowMouseInput)
        {
            // A mouse that is merely present is enough; it need not move or click.
            should |= Input.MousePresent || Joymap.IsTouchDown();
        }

        return should;
    }

    public override void Process()
    {
        if (ZovuDededoz.playerInput == null || !IsReady || InCutscene)
        {
            return;
        }

        // The selected object sees the update first, so one that uses it keeps navigation and
        // submit from acting on the same input.
        bool usedEvent = SendUpdateEventToSelectedObject();
        if (EventSystem.Live() is { SendNavigationEvents: true } && !usedEvent)
        {
            // Submit and cancel are tried only when the move went unused, so one pass cannot both
            // move and submit.
            if (!SendMoveEventToSelectedObject())
            {
                SendSubmitEventToSelectedObject();
            }
        }

        // The order of the tests matters: touch is processed whenever mouse input is allowed, and
        // the mouse only when touch reports nothing handled.
        if (allowMouseInput && !ProcessTouchEvents() && Input.MousePresent)
        {
            ProcessMouseEvent();
        }
    }

    /// <summary>The event data of one button of the mouse pointer.</summary>
    public PointerEventData GetMouseButtonEventData(PointerButton button) =>
        GetMousePointerEventData(0).GetButtonState(button).ButtonData;

    /// <summary>Whether the keys or the controller steer the menus directly in the current game state.</summary>
    public bool CanDirectlyControlMenus()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        if (state == null)
        {
            return false;
        }

        MenuManager? menus = ZovuDededoz.menuManager;
        if (state.gameState == GameState.Paused && menus != null && menus.keyboardControlWhenPaused)
        {
            return true;
        }

        if (state.gameState == GameState.DialogOptions && menus != null && menus.keyboardControlWhenDialogOptions)
        {
            return true;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        // A paused or dialog state whose own flag is off also ends up here, and is then judged by
        // the gameplay rule.
        return state.IsInGameplay() && input != null && input.canKeyboardControlMenusDuringGameplay;
    }

    /// <summary>Sends a pointer-exit to the UI element that the pointer hovers, so that it stops looking
    /// highlighted once the real mouse no longer counts.</summary>
    public void StopHighlightingCurrentUIButton()
    {
        PointerEventData data = GetMouseButtonEventData(PointerButton.Left);
        SceneObject? entered = data.PointerEnter;
        if (entered == null)
        {
            return;
        }

        UISelectable? selectable = entered.GetComponentInChildren<UISelectable>();
        if (selectable != null)
        {
            ExecuteEvents.Execute<IPointerExitHandler>(selectable.SceneObject, data, ExecuteEvents.PointerExit);
        }
    }

    /// <summary>
    /// Sends a move at once on a fresh press and at intervals while a direction is held. With
    /// RepeatDelay 0.5 and InputActionsPerSecond 10, a press at 1.0 moves at once and sets the
    /// count to 1; the next move comes after 1.5 and makes it 2; later ones follow about 0.1 apart.
    /// </summary>
    protected override bool SendMoveEventToSelectedObject()
    {
        if (!IsReady)
        {
            return false;
        }

        double time = Joymap.UnscaledTime;
        Vector2 move = GetRawMoveVector();
        if (Mathf.Approximately(move.X, 0f) && Mathf.Approximately(move.Y, 0f))
        {
            consecutiveMoveCount = 0;
            return false;
        }

        // A positive dot product means less than a right angle apart: after (1,0), (1,1) gives 1
        // and is similar, while (0,1) gives 0 and starts a new run.
        bool similarDirection = Vector2.Dot(move, lastMoveVector) > 0f;
        CheckButtonOrKeyMovement(out bool downHorizontal, out bool downVertical);
        AxisEventData? axisData = null;
        if (downHorizontal || downVertical)
        {
            axisData = GetAxisEventData(move.X, move.Y, 0f);
            MoveDirection direction = axisData.MoveDir;
            // A press skips the wait only if it lies on the axis the event resolved to. With Right
            // held and Up tapped, an event that still resolves to Right has to wait its turn.
            bool atOnce = (downVertical && direction is MoveDirection.Up or MoveDirection.Down) ||
                (downHorizontal && direction is MoveDirection.Left or MoveDirection.Right);
            if (!atOnce)
            {
                axisData = null;
            }
        }

        bool freshPress = axisData != null;
        if (axisData == null)
        {
            double wait = RepeatDelay > 0f && similarDirection && consecutiveMoveCount == 1
                ? RepeatDelay
                : 1.0 / InputActionsPerSecond;
            if (time <= previousActionTime + wait)
            {
                return false;
            }

            axisData = GetAxisEventData(move.X, move.Y, 0f);
        }

        // Nothing is sent without a direction, and the time of the last move stays as it was.
        if (axisData.MoveDir == MoveDirection.None)
        {
            consecutiveMoveCount = 0;
            return axisData.Used;
        }

        ExecuteEvents.Execute<IMoveHandler>(EventSystem.Live()?.CurrentSelectedObject, axisData, ExecuteEvents.Move);
        if (similarDirection)
        {
            // A fresh press within a run leaves the count alone: at 1 it stays 1, so RepeatDelay
            // starts over from this press; at 3 the short interval goes on.
            if (!(freshPress && consecutiveMoveCount > 0))
            {
                consecutiveMoveCount++;
            }
        }
        else
        {
            consecutiveMoveCount = 1;
        }

        previousActionTime = time;
        lastMoveVector = move;
        return axisData.Used;
    }

    /// <summary>
    /// Sends at most one event per call. Submit is looked for on all read players before cancel on
    /// any, so submit wins when both are pressed in the same frame.
    /// </summary>
    protected override bool SendSubmitEventToSelectedObject()
    {
        SceneObject? selected = EventSystem.Live()?.CurrentSelectedObject;
        if (selected == null || !IsReady)
        {
            return false;
        }

        BaseEventData data = GetBaseEventData();
        List<JoymapPlayer> players = ReadPlayers();
        foreach (JoymapPlayer player in players)
        {
            if (GetButtonDown(player, SubmitButton))
            {
                ExecuteEvents.Execute<ISubmitHandler>(selected, data, ExecuteEvents.Submit);
                return data.Used;
            }
        }

        foreach (JoymapPlayer player in players)
        {
            if (GetButtonDown(player, CancelButton))
            {
                ExecuteEvents.Execute<ICancelHandler>(selected, data, ExecuteEvents.Cancel);
                return data.Used;
            }
        }

        return data.Used;
    }

    /// <summary>The sum of the read players' directions in whole steps: presses only, or held buttons.</summary>
    protected override Vector2 GetRawMoveVector()
    {
        Vector2 move = Vector2.Zero;
        if (!IsReady)
        {
            return move;
        }

        // Steps are added without a limit: two players holding right give X = 2, and one holding
        // left against one holding right gives 0.
        foreach (JoymapPlayer player in ReadPlayers())
        {
            float h = GetAxis(player, HorizontalAxis);
            float v = GetAxis(player, VerticalAxis);
            h = Mathf.Approximately(h, 0f) ? 0f : h;
            v = Mathf.Approximately(v, 0f) ? 0f : v;
            if (moveOneElementPerAxisPress)
            {
                // The button and the sign of the axis must agree, so a press whose axis value is
                // zero or points the other way adds nothing.
                move.X += GetButtonDown(player, HorizontalAxis) && h > 0f ? 1f : 0f;
                move.X -= GetNegativeButtonDown(player, HorizontalAxis) && h < 0f ? 1f : 0f;
                move.Y += GetButtonDown(player, VerticalAxis) && v > 0f ? 1f : 0f;
                move.Y -= GetNegativeButtonDown(player, VerticalAxis) && v < 0f ? 1f : 0f;
            }
            else
            {
                move.X += GetButton(player, HorizontalAxis) && h > 0f ? 1f : 0f;
                move.X -= GetNegativeButton(player, HorizontalAxis) && h < 0f ? 1f : 0f;
                move.Y += GetButton(player, VerticalAxis) && v > 0f ? 1f : 0f;
                move.Y -= GetNegativeButton(player, VerticalAxis) && v < 0f ? 1f : 0f;
            }
        }

        return move;
    }

    /// <summary>Whether any read player pressed a horizontal, or a vertical, direction button this frame.</summary>
    public void CheckButtonOrKeyMovement(out bool downHorizontal, out bool downVertical)
    {
        downHorizontal = false;
        downVertical = false;
        foreach (JoymapPlayer player in ReadPlayers())
        {
            downHorizontal |= GetButtonDown(player, HorizontalAxis) || GetNegativeButtonDown(player, HorizontalAxis);
            downVertical |= GetButtonDown(player, VerticalAxis) || GetNegativeButtonDown(player, VerticalAxis);
        }
    }

    /// <summary>
    /// An empty action name reads as not pressed, here and in the readers below, so an action can
    /// be left unnamed without the mapping layer being asked for it.
    /// </summary>
    public static bool GetButtonDown(JoymapPlayer player, string action) =>
        !string.IsNullOrEmpty(action) && player.GetButtonDown(action);

    public static bool GetNegativeButtonDown(JoymapPlayer player, string action) =>
        !string.IsNullOrEmpty(action) && player.GetNegativeButtonDown(action);

    public static bool GetButton(JoymapPlayer player, string action) =>
        !string.IsNullOrEmpty(action) && player.GetButton(action);

    public static bool GetNegativeButton(JoymapPlayer player, string action) =>
        !string.IsNullOrEmpty(action) && player.GetNegativeButton(action);

    public static float GetAxis(JoymapPlayer player, string action) =>
        string.IsNullOrEmpty(action) ? 0f : player.GetAxis(action);

    /// <summary>The mouse's three buttons; with keys or a controller, the framework's cursor and its two
    /// interaction inputs.</summary>
    protected override PointerButtonStates GetMousePointerEventData(int id = 0)
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (!IsKeyboardOrController || input == null)
        {
            return base.GetMousePointerEventData(id);
        }

        return GetCursorPointerEventData(mouseState, input, CanDirectlyControlMenus());
    }

    protected override void EachFrame()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (input == null || !IsReady)
        {
            return;
        }

        if (IsKeyboardOrController)
        {
            // The flag still holds the previous state here, so the pointer-exit goes out on the
            // switch to keys or controller and not on each frame after it. Clearing the flag first
            // would suppress it.
            if (allowMouseInput)
            {
                StopHighlightingCurrentUIButton();
            }

            allowMouseInput = false;
        }
        else
        {
            // Mouse input stays blocked for as long as the player input has bIgnoreMenuOneTick
            // set.
            allowMouseInput = !input.bIgnoreMenuOneTick;
        }
    }

    /// <summary>
    /// Builds a new list in the order of playerIds. Ids without a matching player are skipped and
    /// null ids give an empty list. An id listed twice adds its player twice, so with [0, 0] a held
    /// direction counts as 2 in GetRawMoveVector.
    /// </summary>
    private List<JoymapPlayer> ReadPlayers()
    {
        var result = new List<JoymapPlayer>();
        IReadOnlyList<JoymapPlayer> players = Joymap.Players;
        foreach (int id in playerIds ?? [])
        {
            for (int i = 0; i < players.Count; i++)
            {
                JoymapPlayer player = players[i];
                if (player.Id == id && (!usePlayingPlayersOnly || player.IsPlaying))
                {
                    result.Add(player);
                    break;
                }
            }
        }

        return result;
    }
}
