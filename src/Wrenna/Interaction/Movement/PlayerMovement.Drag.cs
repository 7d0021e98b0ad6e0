/*
 * Turns a held or dragged pointer into player movement in two ways. The drag methods steer from
 * the move keys while PlayerInput reports a player drag, and slow the player otherwise.
 * MoveStraightToCursor instead looks for a walkable point near the cursor and sends the player
 * there, once for a tap or repeatedly through HoldTowardsCursor for a hold. What separates tap
 * from hold is a timer that UpdateMoveStraightToCursorTime counts down by the frame's delta time,
 * so that method has to run every frame alongside it. Throughout, a zero vector stands for "no
 * walkable point".
 */
namespace QM;

/// <summary>Movement by dragging the pointer, and walking straight to the cursor.</summary>
public partial class PlayerMovement
{
    /// <summary>
    /// Seconds until a hold may work out a new path; used only when pathfindUpdateFrequency is
    /// above zero.
    /// </summary>
    public float moveStraightToCursorUpdateTime;
    /// <summary>
    /// Seconds the current press must still last before it counts as a hold.
    /// </summary>
    public float moveStraightToCursorHoldTime;
    /// <summary>
    /// True from the first hold that finds a point until the button leaves HeldDown, so that the
    /// release knows there is a walk to end.
    /// </summary>
    public bool movingFromHold;

    /// <summary>While the player is dragged, the drag gives the direction; a release stops the player.</summary>
    public void DragPlayer(bool doRotation, Vector2 moveKeys)
    {
        Player? player = ZovuDededoz.player;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (player == null || input == null)
        {
            return;
        }

        if (input.dragState != DragState.Player)
        {
            // Clearing the drag speed here means the next drag has to pass the walk threshold
            // afresh.
            input.ResetDragMovement();
            Decelerate(player);
            return;
        }

        // The drag is still on but too slow or without direction: dragSpeed is kept, so the player
        // sets off again as soon as it exceeds dragWalkThreshold * 10.
        if (moveKeys == Vector2.Zero || !input.IsDragMoveSpeedOverWalkThreshold())
        {
            Decelerate(player);
            return;
        }

        Vector3 direction = CameraRelative(moveKeys);
        if (doRotation)
        {
            player.SetLookDirection(direction, false);
            player.SetMoveDirectionAsForward();
        }
        else
        {
            // Without rotation the player moves in the drag's direction and keeps its facing,
            // which lets first person strafe.
            player.SetMoveDirection(direction);
        }

        player.isRunning = input.playerIsControlledRunning;
        // CanStepOnNavMesh tests the step along player.moveDirection, so the direction must be set
        // before this.
        player.charState = player.ShouldTurnMove() && CanStepOnNavMesh(player)
            ? CharState.Move
            : CharState.Decelerate;
    }

    /// <summary>The two-finger form for first person: two touches move, fewer stop.</summary>
    public void DragPlayerTouch(Vector2 moveKeys)
    {
        Player? player = ZovuDededoz.player;
        if (player == null)
        {
            return;
        }

        if (Input.TouchCount >= 2)
        {
            // Two touches are not enough alone: DragPlayer still requires the Player drag state
            // and the walk threshold.
            DragPlayer(false, moveKeys);
        }
        else
        {
            Decelerate(player);
        }
    }

    /// <summary>A held pointer turns the view (through the free aim) rather than move; the hotspot lets go.</summary>
    public void DragPlayerLook()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        Player? player = ZovuDededoz.player;
        if (input == null || interaction == null || player == null)
        {
            return;
        }

        Decelerate(player);
        // One locked direction is enough to keep the hotspot selected, whereas AllDirectionsLocked
        // needs all four.
        bool free = !input.isUpLocked && !input.isDownLocked && !input.isLeftLocked && !input.isRightLocked;
        if (free && input.mouseState == MouseState.HeldDown &&
            !(menus != null && (menus.IsInteractionMenuOn() || menus.IsMouseOverMenu())) &&
            !interaction.IsMouseOverHotspot())
        {
            interaction.DeselectHotspot(false);
        }
    }

    /// <summary>
    /// Acts only on a moving player, so calling it every frame leaves other character states
    /// untouched.
    /// </summary>
    private static void Decelerate(Player player)
    {
        if (player.charState == CharState.Move)
        {
            player.charState = CharState.Decelerate;
        }
    }

    private void UpdateMoveStraightToCursorTime(SettingsManager settings, PlayerInput input)
    {
        moveStraightToCursorUpdateTime = MathF.Max(0f, moveStraightToCursorUpdateTime - Time.DeltaTime);
        moveStraightToCursorHoldTime = MathF.Max(0f, moveStraightToCursorHoldTime - Time.DeltaTime);
        if (settings.clickHoldSeparationStraight <= 0f)
        {
            // With no separation time set, a press counts as a hold as soon as the mouse state is
            // HeldDown.
            moveStraightToCursorHoldTime = 0f;
        }
        else if (input.mouseState == MouseState.Normal)
        {
            // Refilled while no button is in use, so the countdown starts with the press: at 0.3,
            // about 0.3 seconds must pass before the hold branch opens.
            moveStraightToCursorHoldTime = settings.clickHoldSeparationStraight;
        }
    }

    /// <summary>
    /// A tap walks to the ground under the cursor; a hold walks towards the cursor for as long as it lasts.
    /// </summary>
    private void MoveStraightToCursor(SettingsManager settings, Player player, PlayerInput input)
    {
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        bool canClickGround = !input.AllDirectionsLocked() && !input.IsCursorLocked() &&
                              !(menus != null && (menus.IsInteractionMenuOn() || menus.IsMouseOverMenu())) &&
                              !(interaction != null && interaction.IsMouseOverHotspot());

        // If the cursor strays over a menu or hotspot during a hold, neither this branch nor the
        // release below runs, and the walk carries on as last set.
        if (input.mouseState == MouseState.HeldDown && input.dragState != DragState.Moveable && canClickGround &&
            moveStraightToCursorHoldTime <= 0f)
        {
            HoldTowardsCursor(settings, player, input);
            return;
        }

        if (movingFromHold && input.mouseState != MouseState.HeldDown)
        {
            // The hold ended: so does its walk.
            movingFromHold = false;
            player.EndPath();
            player.StartDecelerating();
            return;
        }

        if (canClickGround && settings.singleTapStraight &&
            input.mouseState is MouseState.SingleClick or MouseState.DoubleClick)
        {
            if (settings.singleTapStraightPathfind)
            {
                PointControlPlayer(settings, player, input, interaction!, menus);
                return;
            }

            Vector3 point = GetStraightToCursorClickPoint(input.GetMousePosition());
            if (point != Vector3.Zero && IsFartherThanThreshold(settings, player, point))
            {
                // Reached only for a real point far enough away, so a tap at the player's feet
                // shows no click marker.
                ShowClick(point);
                player.MoveToPoint(point, input.mouseState == MouseState.DoubleClick &&
                                          settings.doubleClickMovement == DoubleClickMovement.MakesPlayerRun);
            }
        }
    }

    private void HoldTowardsCursor(SettingsManager settings, Player player, PlayerInput input)
    {
        Vector3 point = GetStraightToCursorClickPoint(input.GetMousePosition());
        if (point == Vector3.Zero)
        {
            // No ground near the cursor: an earlier walk from this hold is left running.
            return;
        }

        // Set before the distance check, so a hold that is already at its target is still closed
        // by the release.
        movingFromHold = true;
        bool run = input.dragSpeed > settings.dragRunThreshold * 10f;
        if (!IsFartherThanThreshold(settings, player, point))
        {
            player.EndPath();
            player.StartDecelerating();
            return;
        }

        if (settings.pathfindUpdateFrequency > 0f)
        {
            // Limits pathfinding to one search per interval while a path is active; a player
            // without a path gets one at once.
            if (moveStraightToCursorUpdateTime <= 0f || player.activePath == null)
            {
                moveStraightToCursorUpdateTime = settings.pathfindUpdateFrequency;
                NavigationManager? navigation = ZovuDededoz.navigationManager;
                // Without a navigation engine, or when it returns null, the path is just the
                // straight line to the point.
                Vector3[] points = navigation.Live()?.navigationEngine?.GetPointsArray(player.Transform.Position, point,
                    player) ?? [point];
                player.MoveAlongPoints(points, run);
            }

            return;
        }

        // No pathfinding: any path is dropped and the player is steered directly, re-aimed each
        // time this runs.
        player.EndPath();
        Vector3 towards = point - player.Transform.Position;
        // 2D scenes move in x and y but characters look in x and z, so an offset of (3, 2, 0)
        // becomes the look direction (3, 0, 2).
        Vector3 look = SceneSettings.IsStagio2D() ? new Vector3(towards.X, 0f, towards.Y) : towards;
        player.SetLookDirection(look, false);
        player.SetMoveDirectionAsForward();
        player.isRunning = run;
        player.charState = CharState.Move;
    }

    private static bool IsFartherThanThreshold(SettingsManager settings, Player player, Vector3 point)
    {
        Vector3 d = point - player.Transform.Position;
        // In 2D the depth difference is ignored, since the player cannot close it by walking.
        float distance = SceneSettings.IsStagio2D() ? new Vector2(d.X, d.Y).Magnitude : d.Magnitude;
        return distance >= settings.GetDestinationThreshold(0.1f);
    }

    /// <summary>
    /// The walkable point under the cursor; when the cursor misses the walkable area, the nearest one within the
    /// walkable click range, searched as a click would be. (0,0,0) when there is none.
    /// </summary>
    public Vector3 GetStraightToCursorClickPoint(Vector2 pointer)
    {
        Vector3 point = ClickPoint(pointer, true);
        SettingsManager? settings = Settings;
        float range = settings == null ? 0f : settings.walkableClickRange * Screen.Height;
        if (point != Vector3.Zero || settings == null || settings.walkableClickRange <= 0f || range <= 1f)
        {
            return point;
        }

        // With a height of 1000 and a click range of 0.05, range is 50 and step 10, so r takes 1,
        // 11, 21, 31 and 41.
        float step = Screen.Height / 100f;
        if (settings.navMeshSearchDirection == NavMeshSearchDirection.StraightDownFromCursor)
        {
            for (float r = 1f; r < range; r += step)
            {
                point = ClickPoint(pointer + new Vector2(0f, -r), true);
                if (point != Vector3.Zero)
                {
                    return point;
                }
            }
        }

        // Also the fallback when the straight-down pass finds nothing. The first hit in ring order
        // wins, without comparing distances, and a complete miss costs seven or eight ClickPoint
        // calls per ring.
        for (float r = 1f; r < range; r += step)
        {
            foreach (Vector2 offset in RingOffsets(r, settings.navMeshSearchDirection))
            {
                point = ClickPoint(pointer + offset, true);
                if (point != Vector3.Zero)
                {
                    return point;
                }
            }
        }

        return Vector3.Zero;
    }

    /// <summary>The points of one ring of the screen-space search, in the order they are tried.</summary>
    private static IEnumerable<Vector2> RingOffsets(float r, NavMeshSearchDirection direction)
    {
        yield return new Vector2(0f, r);
        if (direction == NavMeshSearchDirection.RadiallyOutwardsFromCursor)
        {
            // The straight-down search has already tried these points in its own pass, at the same
            // values of r.
            yield return new Vector2(0f, -r);
        }

        yield return new Vector2(-r, 0f);
        yield return new Vector2(r, 0f);
        // The corners make each ring a square: at r = 41 they lie about 58 pixels out, which can
        // exceed the range.
        yield return new Vector2(-r, -r);
        yield return new Vector2(r, -r);
        yield return new Vector2(-r, r);
        yield return new Vector2(r, r);
    }
}
