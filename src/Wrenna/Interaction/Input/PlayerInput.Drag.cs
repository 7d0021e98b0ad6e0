/*
 * Turns the held pointer, the movement axes and the on-screen arrows into drags and movement keys.
 * SetDragState picks one drag state by a fixed priority, and the other methods act on it:
 * UpdateDrag measures speed and grabs or releases objects, _FixedUpdate pushes a held object, and
 * UpdateDragLine serves the drag line and menu handles. SetDragState has to run between calls of
 * UpdateDrag, since a grab shows up in dragState only there. UpdateDirectInput is a separate path
 * that fills moveKeys and the running flag, and shows or hides the hotspots.
 */
namespace QM;

/// <summary>Drag states, the drag line, direct-movement keys and the showing of all hotspots.</summary>
public partial class PlayerInput
{
    /// <summary>Decides what the held pointer drags.</summary>
    public void SetDragState()
    {
        SettingsManager? settings = Settings;
        // Kept so that the end of the method can tell a drag that has just begun from one that
        // goes on.
        DragState previous = dragState;
        bool gameplayOrPaused = InGameplay || IsPausedState;
        if (settings == null)
        {
            dragState = DragState.None;
        }
        else if (IsInvItemActive() && settings.InventoryDragDrop && gameplayOrPaused)
        {
            // Once past the threshold the item stays in Inventory even if the pointer comes back.
            // With a threshold of 20, a drag of 25 starts it and a return to 10 keeps it; a drag
            // that only reached 10 is PreInventory.
            if (dragVector.Magnitude >= settings.dragDropThreshold)
            {
                dragState = DragState.Inventory;
                clickSelectedItem = null;
                Utility.TutorialTrigger("TutorialInvDrag");

                // A dragged item goes to the room, not to the questioned character.
                if (Notebook.IsNotebookOpen())
                {
                    Notebook.GetInstance().Live()?.Hide(true);
                }
            }
            else if (dragState != DragState.Inventory)
            {
                dragState = DragState.PreInventory;
            }
        }
        else if (activeDragElement != null && gameplayOrPaused)
        {
            dragState = DragState.Menu;
        }
        else if (activeArrows != null && settings.inputMethod == InputMethod.TouchScreen)
        {
            dragState = DragState.ScreenArrows;
        }
        else if (IsDragObjectHeld())
        {
            dragState = DragState.Moveable;
        }
        else if (IsCameraDragControlled())
        {
            SetCameraDragState();
        }
        else if (IsPlayerDragMethod(settings))
        {
            // The pointer check applies only in gameplay with a movement method set. Otherwise the
            // state becomes Player whatever lies under the pointer.
            if (settings.movementMethod != MovementMethod.None && InGameplay && PointerIsTaken())
            {
                // Over a menu or a hotspot the drag stays as it was.
            }
            else
            {
                dragState = DragState.Player;
            }
        }
        else
        {
            dragState = DragState.None;
        }

        if (previous == DragState.None && dragState != DragState.None)
        {
            // A drag is measured from where it begins. Without this, the first step would count
            // all the movement since lastMousePosition was last stored and show up as a jump.
            resetMouseDelta = true;
            lastMousePosition = mousePosition;
        }
    }

    /// <summary>Decides what a two-finger hold drags in first person.</summary>
    public void SetDragStateTouchScreen()
    {
        SettingsManager? settings = Settings;
        bool gameplayOrPaused = InGameplay || IsPausedState;
        // These are the cases that SetDragState ranks above a player drag. Returning without a
        // change keeps the state it chose for them.
        if (settings == null ||
            (IsInvItemActive() && settings.InventoryDragDrop && gameplayOrPaused) ||
            (activeDragElement != null && gameplayOrPaused) ||
            (activeArrows != null && settings.inputMethod == InputMethod.TouchScreen) ||
            IsDragObjectHeld() || IsCameraDragControlled())
        {
            return;
        }

        if (!IsPlayerDragMethod(settings))
        {
            // Unlike SetDragState, this method also gives None when the movement method is None or
            // the game is not in gameplay.
            dragState = DragState.None;
        }
        else if (settings.movementMethod == MovementMethod.None || !InGameplay)
        {
            dragState = DragState.None;
        }
        else if (!PointerIsTaken())
        {
            dragState = DragState.Player;
        }
    }

    /// <summary>
    /// Drag and StraightToCursor count on any input method. On a touch screen every method except
    /// PointAndClick does, including None.
    /// </summary>
    private static bool IsPlayerDragMethod(SettingsManager settings) =>
        settings.movementMethod is MovementMethod.Drag or MovementMethod.StraightToCursor ||
        (settings.movementMethod != MovementMethod.PointAndClick && settings.inputMethod == InputMethod.TouchScreen);

    private static bool IsCameraDragControlled()
    {
        _Camera? attached = ZovuDededoz.mainCamera?.attachedCamera;
        return attached != null && attached.isDragControlled;
    }

    /// <summary>A drag of a drag-controlled camera, unless it starts over a hotspot or has hardly moved.</summary>
    private void SetCameraDragState()
    {
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        if (interaction != null && interaction.IsMouseOverHotspot())
        {
            // Leaving dragState untouched means a camera drag already under way continues across a
            // hotspot, while one that has not begun cannot start there.
            return;
        }

        dragState = DragState._Camera;
        // Speed times frame time gives back the distance moved in one frame: 300 a second over
        // 0.02 s is 6, above the limit of 1. The drag is dropped only if the pointer is both
        // nearly still and within 10 of its start, so pausing in the middle of a long drag does
        // not end it. A locked cursor skips the test.
        if (!cursorIsLocked && deltaDragMouse.Magnitude * Time.DeltaTime <= 1f &&
            (GetInvertedMouse() - dragStartPosition).Magnitude < 10f)
        {
            dragState = DragState.None;
        }
    }

    /// <summary>Makes a menu's drag handle the one that the held pointer moves.</summary>
    public void SetActiveDragElement(MenuDrag? menuDrag) => activeDragElement = menuDrag;

    /// <summary>Measures the pointer's speed while dragging.</summary>
    public void UpdateDrag()
    {
        if (dragState != DragState.None)
        {
            float delta = Time.DeltaTime;

            // While paused the frame time is 0; the speed is then taken as nothing rather than infinite.
            Vector2 moved = freeAim != Vector2.Zero ? freeAim * 500f : mousePosition - lastMousePosition;
            // Movement becomes a speed, so 10 units in 0.02 s gives 500 a second. Free aim, when
            // present, replaces the pointer's change and is scaled by 500 first.
            deltaDragMouse = delta > 0f ? moved / delta : Vector2.Zero;
        }

        // An object is not carried into a menu, cutscene or conversation: any state but Normal, or
        // no state handler, releases it before a new grab is considered.
        if (IsDragObjectHeld() && (State == null || State.gameState != GameState.Normal))
        {
            LetGo();
            return;
        }

        if (WantsGrab())
        {
            // Returning at once matters, because dragState is still None here and the check below
            // would release the object just taken. The next SetDragState sees the held object and
            // sets Moveable; if UpdateDrag ran twice without it, the second Grab would drop the
            // object.
            Grab();
            return;
        }

        // Reached on every frame without a grab, so this is also how a hold ends: once
        // SetDragState gives something other than Moveable, the object is released.
        if (dragState != DragState.Moveable || !HeldObjectInReach())
        {
            LetGo();
        }
    }

    /// <summary>Takes hold of the draggable object under the pointer, or drops the one held.</summary>
    public void Grab()
    {
        // Works as a toggle: a call with an object in hand only drops it and does not look for
        // another.
        if (dragObject != null)
        {
            dragObject.LetGo(false);
            dragObject = null;
            return;
        }

        if (!canDragMoveable)
        {
            return;
        }

        // Cleared before the ray is cast, so a miss uses up the attempt too. Holding the button
        // while sweeping over objects does not pick one up until the flag is set again.
        canDragMoveable = false;
        SettingsManager? settings = Settings;
        if (ZovuDededoz.CameraMain is not { } camera || settings == null)
        {
            return;
        }

        Ray ray = camera.ScreenPointToRay(new Vector3(mousePosition.X, mousePosition.Y, 0f));
        // Only the nearest collider along the ray counts, so something in front of a draggable
        // object blocks the grab.
        if (!Physics.Raycast(ray, out RaycastHit hit, settings.moveableRaycastLength) || hit.Collider == null)
        {
            return;
        }

        DragBase? target = hit.Collider.GetComponent<DragBase>();
        if (target != null && target.PlayerIsWithinBoundary())
        {
            dragObject = target;
            target.Grab(hit.Point);
            // Gives Drag a starting point for the camera's movement; an older position would turn
            // into a large force on the first push.
            lastCameraPosition = camera.Transform.Position;
            ZovuDededoz.eventManager?.Call_OnGrabMoveable(target);
        }
    }

    /// <summary>Lets go of the held object, if any.</summary>
    public void LetGo()
    {
        // Called on most frames with nothing held, so the null check is the normal path. Clearing
        // the reference makes a repeated call harmless.
        if (dragObject != null)
        {
            dragObject.LetGo(false);
            dragObject = null;
        }
    }

    /// <summary>The physics step pushes a held object along the pointer's movement.</summary>
    public void _FixedUpdate()
    {
        if (WantsGrab())
        {
            return;
        }

        if (dragState == DragState.Moveable && HeldObjectInReach())
        {
            Drag();
        }
    }

    /// <summary>Pushes the held object by the pointer's movement across the camera, and by the camera's own.</summary>
    public void Drag()
    {
        if (dragObject == null || ZovuDededoz.CameraMain is not { } camera)
        {
            return;
        }

        Transform view = camera.Transform;
        // Pointer speed is mapped onto the camera's own right and up directions, so the object
        // follows the view and gets no push towards or away from the camera from this part.
        dragForce = (view.Right * deltaDragMouse.X) + (view.Up * deltaDragMouse.Y);
        // Inverted before the camera's share is added, so only the pointer's part changes
        // direction.
        if (dragObject.invertInput)
        {
            dragForce = -dragForce;
        }

        float distance = Vector3.Distance(view.Position, dragObject.Transform.Position);
        if (dragObject.playerMovementInfluence > 0f)
        {
            // The camera's movement since the last push is a tiny distance next to a pointer
            // speed, hence the large multiplier. An influence of 0 leaves it out.
            dragForce += (view.Position - lastCameraPosition) * 100000f * dragObject.playerMovementInfluence;
        }

        // At a physics step of 0.02 s the divisor is 1 and the force is unchanged; at 0.01 s it is
        // 0.5 and the force doubles.
        dragForce /= Time.FixedDeltaTime * 50f;
        dragObject.ApplyDragForce(dragForce, new Vector3(mousePosition.X, mousePosition.Y, 0f), distance);
        // Stored after the force has been worked out, so that the next step sees only the movement
        // made since this one.
        lastCameraPosition = view.Position;
    }

    /// <summary>True when an object is held.</summary>
    public bool IsDragObjectHeld() => dragObject != null;

    /// <summary>True when the given object is the one held.</summary>
    public bool IsDragObjectHeld(DragBase? drag) => drag != null && dragObject != null && dragObject == drag;

    // A press that drags nothing yet, where interaction is allowed, is the moment a grab is tried.
    private bool WantsGrab()
    {
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        return mouseState == MouseState.HeldDown && dragState == DragState.None && State != null &&
               State.CanInteract() && !(menus != null && menus.IsMouseOverMenu());
    }

    /// <summary>
    /// Uses the same length as the ray in Grab, so an object can be held no farther off than it
    /// could be picked up. Missing settings count as out of reach.
    /// </summary>
    private bool HeldObjectInReach()
    {
        SettingsManager? settings = Settings;
        return dragObject != null && dragObject.isHeld && dragObject.IsOnScreen() && settings != null &&
               dragObject.IsCloseToCamera(settings.moveableRaycastLength);
    }

    /// <summary>Draws the drag line of a player drag, when the settings ask for it.</summary>
    public void DrawDragLine()
    {
        SettingsManager? settings = Settings;
        if (settings != null && settings.drawDragLine && dragEndPosition != Vector2.Zero)
        {
            Paint.Line(dragStartPosition, dragEndPosition, settings.dragLineColor, settings.dragLineWidth);
        }
    }

    /// <summary>Announces the drag line of a player drag.</summary>
    public void UpdateDragLine()
    {
        // Zero stands for "no line": DrawDragLine tests for it, so clearing it first removes the
        // line as soon as the player drag stops.
        dragEndPosition = Vector2.Zero;
        SettingsManager? settings = Settings;
        if (dragState == DragState.Player && settings != null &&
            settings.movementMethod != MovementMethod.StraightToCursor)
        {
            dragEndPosition = GetInvertedMouse();
            ZovuDededoz.eventManager?.Call_OnUpdateDragLine(dragStartPosition, dragEndPosition);
        }
        else
        {
            ZovuDededoz.eventManager?.Call_OnUpdateDragLine(Vector2.Zero, Vector2.Zero);
        }

        UpdateDragElement();
    }

    /// <summary>The held pointer moves the active drag handle; the handle says when its drag ends.</summary>
    private void UpdateDragElement()
    {
        MenuDrag? element = activeDragElement;
        if (element == null)
        {
            return;
        }

        // With the pointer at rest, CheckStop decides; while it is held, DoDrag returning false
        // ends the drag. Any other click state, such as LetGo, leaves the handle active for a
        // later call. A camera drag passes the speed, other drags the distance from their start.
        bool ended = mouseState switch
        {
            MouseState.Normal => element.CheckStop(GetInvertedMouse()),
            MouseState.HeldDown => !element.DoDrag(dragState == DragState._Camera ? deltaDragMouse : dragVector),
            _ => false,
        };
        if (ended)
        {
            activeDragElement = null;
        }
    }

    /// <summary>Turns the movement axes into direct-movement keys under the locks, and shows hotspots on request.</summary>
    public void UpdateDirectInput()
    {
        SettingsManager? settings = Settings;
        if (settings == null)
        {
            return;
        }

        bool touch = settings.inputMethod == InputMethod.TouchScreen;
        // Comes before movement, since a choice made in the prompt can clear activeArrows and so
        // let the block below run in the same call.
        UpdateArrowPrompt(settings, touch);
        // While arrows are shown, or with point-and-click movement, moveKeys and the running flag
        // keep their earlier values.
        if (activeArrows == null && settings.movementMethod != MovementMethod.PointAndClick)
        {
            float h;
            float v;
            bool applyLocks = true;
            // Custom input makes the named axes the source even on a touch screen or with drag
            // movement.
            bool customAxes =
                (settings.IsInFirstPerson() && settings.firstPersonTouchScreen == FirstPersonTouchScreen.CustomInput) ||
                (touch && settings.movementMethod == MovementMethod.Direct &&
                 settings.directTouchScreen == DirectTouchScreen.CustomInput);
            if ((touch || settings.movementMethod == MovementMethod.Drag) && !customAxes)
            {
                if (dragState != DragState.None)
                {
                    // The vertical part changes sign, because a drag up the screen has a negative
                    // Y while forward movement is positive: a drag of (30, -50) gives h 30 and v
                    // 50.
                    h = dragVector.X;
                    v = -dragVector.Y;
                }
                else
                {
                    h = 0f;
                    v = 0f;
                    applyLocks = false;
                }
            }
            else
            {
                h = InputGetAxis("Horizontal");
                v = InputGetAxis("Vertical");
            }

            if (applyLocks)
            {
                // A lock cancels only its own direction, so with up locked the player can still
                // move down.
                if ((v > 0f && isUpLocked) || (v < 0f && isDownLocked))
                {
                    v = 0f;
                }

                // The left lock cancels positive input and the right lock negative: saved locks rely on it.
                if ((h > 0f && isLeftLocked) || (h < 0f && isRightLocked))
                {
                    h = 0f;
                }
            }

            playerIsControlledRunning = RunRequested(settings, touch);

            // While the game's controller aiming has its menu up, the stick aims rather than walks.
            Menu? aim = PlayerMenus.GetMenuWithName("ControllerAim");
            // A menu that is fading out no longer counts as up, so walking resumes as the fade
            // begins.
            moveKeys = aim != null && aim.IsEnabled() && !aim.IsFadingOut() ? Vector2.Zero : CreateMoveKeys(h, v);
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        bool blocked = menus != null && menus.IsHotspotHighlightsBlocked();
        // The button is read as held, so letting go hides the hotspots again, as does a menu that
        // blocks highlights. Touch input skips both branches and leaves them as they are.
        if (!touch && InputGetButton("ShowHotspots") && !blocked)
        {
            ShowHotspots();
        }
        else if (!touch)
        {
            HideHotspots(false);
        }
    }

    /// <summary>
    /// Keys are handled before clicks, each only for the prompt types that accept them.
    /// </summary>
    private void UpdateArrowPrompt(SettingsManager settings, bool touch)
    {
        ArrowPrompt? prompt = activeArrows;
        if (prompt == null)
        {
            return;
        }

        if (prompt.arrowPromptType is ArrowPromptType.KeyOnly or ArrowPromptType.KeyAndClick)
        {
            // The vertical axis is negated to match the drag, so up is negative from either
            // source.
            Vector2 v = touch && dragState == DragState.ScreenArrows
                ? dragVector / settings.dragRunThreshold / settings.dragWalkThreshold
                : new Vector2(InputGetAxis("Horizontal"), -InputGetAxis("Vertical"));
            if (v != Vector2.Zero)
            {
                // Mouse and keyboard need only a slight press, above 0.05, while other methods
                // need nearly full deflection, above 0.95. Right and left are tested first, so a
                // full diagonal counts as horizontal.
                float t = settings.inputMethod == InputMethod.MouseAndKeyboard ? 0.05f : 0.95f;
                if (v.X > t)
                {
                    prompt.DoRight();
                }
                else if (v.X < -t)
                {
                    prompt.DoLeft();
                }
                else if (v.Y < -t)
                {
                    prompt.DoUp();
                }
                else if (v.Y > t)
                {
                    prompt.DoDown();
                }
            }
        }

        // The prompt may have been chosen above; a choice clears activeArrows.
        if (activeArrows == prompt && mouseState == MouseState.SingleClick &&
            prompt.arrowPromptType is ArrowPromptType.ClickOnly or ArrowPromptType.KeyAndClick)
        {
            // The first arrow that contains the pointer wins, so where rectangles overlap the
            // order is up, down, left, right.
            Vector2 pointer = GetInvertedMouse();
            if (prompt.upArrow.rect.Contains(pointer))
            {
                prompt.DoUp();
            }
            else if (prompt.downArrow.rect.Contains(pointer))
            {
                prompt.DoDown();
            }
            else if (prompt.leftArrow.rect.Contains(pointer))
            {
                prompt.DoLeft();
            }
            else if (prompt.rightArrow.rect.Contains(pointer))
            {
                prompt.DoRight();
            }
        }
    }

    /// <summary>True while an arrow prompt is shown that turns hotspots off.</summary>
    public bool ActiveArrowsDisablingHotspots() => activeArrows != null && activeArrows.disableHotspots;

    /// <summary>
    /// Only asks the prompt to turn itself off; activeArrows is not written here.
    /// </summary>
    public void RemoveActiveArrows()
    {
        if (activeArrows != null)
        {
            activeArrows.TurnOff();
        }
    }

    /// <summary>
    /// A run lock overrides the keys and the toggle. ToggleRun is read only while the lock is Free,
    /// so a press made under a lock is not remembered.
    /// </summary>
    private bool RunRequested(SettingsManager settings, bool touch)
    {
        bool running;
        switch (runLock)
        {
            case PlayerMoveLock.Free:
                if (!touch && settings.movementMethod != MovementMethod.Drag)
                {
                    running = InputGetAxis("Run") > 0.1f || InputGetButton("Run");
                    if (InputGetButtonDown("ToggleRun"))
                    {
                        toggleRun = !toggleRun;
                    }
                }
                else
                {
                    // For drags, speed decides: with a run threshold of 8, the drag must be faster
                    // than 80. A start position of zero means that no drag has begun.
                    running = dragStartPosition != Vector2.Zero && dragSpeed > settings.dragRunThreshold * 10f;
                }

                break;
            case PlayerMoveLock.AlwaysWalk:
                running = false;
                break;
            default:
                running = true;
                break;
        }

        // The toggle reverses the run key instead of replacing it: with it on, the player runs by
        // default and walks while the key is held.
        if (!touch && settings.movementMethod is MovementMethod.FirstPerson or MovementMethod.Direct &&
            runLock == PlayerMoveLock.Free && toggleRun)
        {
            running = !running;
        }

        return running;
    }

    /// <summary>
    /// Trims the axes to the permitted directions, but only for camera-relative direct movement
    /// without touch; other modes keep them as given. It also reads the previous moveKeys, so the
    /// caller must store the result after the call.
    /// </summary>
    public Vector2 CreateMoveKeys(float h, float v)
    {
        SettingsManager? settings = Settings;
        if (settings != null && settings.movementMethod == MovementMethod.Direct &&
            settings.inputMethod != InputMethod.TouchScreen &&
            settings.directMovementType == DirectMovementType.RelativeToCamera)
        {
            float ah = Math.Abs(h);
            float av = Math.Abs(v);
            // The stronger axis is kept: (0.8, 0.5) becomes (0.8, 0). A tie goes to the vertical
            // axis, so (1, 1) becomes (0, 1).
            if (settings.limitDirectMovement == LimitDirectMovement.FourDirections)
            {
                (h, v) = ah > av ? (h, 0f) : (0f, v);
            }
            else if (settings.limitDirectMovement == LimitDirectMovement.EightDirections)
            {
                // Unequal axes again keep only the stronger one. Equal axes give a diagonal if
                // both exceed 0.4, so (1, 1) stays and (0.3, 0.3) becomes no movement.
                if (ah > av)
                {
                    v = 0f;
                }
                else if (ah < av)
                {
                    h = 0f;
                }
                else if (ah <= 0.4f || av <= 0.4f)
                {
                    (h, v) = (0f, 0f);
                }
            }
        }

        var keys = new Vector2(h, v);
        if (cameraLockSnap)
        {
            // While the snap is on, input at least 0.1 long and within 5 degrees of the stored
            // direction returns the stored keys unchanged. The first input that is weaker or turns
            // further ends the snap, and later calls use the live axes.
            if (keys.SqrMagnitude >= 0.01f && Vector2.Angle(keys, moveKeys) <= 5f)
            {
                return moveKeys;
            }

            cameraLockSnap = false;
        }

        return keys;
    }

    /// <summary>Shows the highlight of every hotspot and locks the hotspot label away.</summary>
    public void ShowHotspots()
    {
        // Under controller play a close-up's own hotspots stay highlighted instead of the room's.
        if (!ControllerAiming.IsDisplayingMenuHotspots || Method != InputMethod.KeyboardOrController)
        {
            HotspotHighlightsSwitcher? switcher = SceneObject.FindObjectOfType<HotspotHighlightsSwitcher>();
            switcher.Live()?.ShowAll();
        }

        Menu? label = PlayerMenus.GetMenuWithName("Hotspot");
        if (label != null)
        {
            label.TurnOff(false);
            // The lock goes on after the label is turned off, and HideHotspots is what releases
            // it.
            label.isLocked = true;
        }

        IsShowingHotspots = true;
    }

    public void HideHotspots(bool forceOff)
    {
        // Runs on every frame without the button, so this check makes it cheap and keeps it from
        // unlocking or turning on the label when ShowHotspots did not hide it.
        if (!IsShowingHotspots)
        {
            return;
        }

        HotspotHighlightsSwitcher? switcher = SceneObject.FindObjectOfType<HotspotHighlightsSwitcher>();
        switcher.Live()?.HideAll(forceOff);
        Menu? label = PlayerMenus.GetMenuWithName("Hotspot");
        if (label != null)
        {
            // Undoes ShowHotspots in reverse: the lock is lifted before the label is turned on.
            label.isLocked = false;
            label.TurnOn(false);
        }

        IsShowingHotspots = false;
    }

    /// <summary>
    /// True over a menu or a hotspot, and also while an interaction menu is open, wherever the
    /// pointer is. A missing manager counts as nothing in the way.
    /// </summary>
    private static bool PointerIsTaken()
    {
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        return (menus != null && (menus.IsMouseOverMenu() || menus.IsInteractionMenuOn())) ||
               (interaction != null && interaction.IsMouseOverHotspot());
    }
}
