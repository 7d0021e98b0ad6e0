/*
 * Turns the pointer's distance from the screen centre into a small rotation offset. Each call to
 * CreateRotationOffset moves actualCursorOffset part of the way to its new aim, so the lean builds
 * up over frames.
 */
namespace QM;

/// <summary>A game camera that leans a little towards the pointer.</summary>
public class CursorInfluenceCamera : _Camera
{
    public bool followCursor;
    public Vector2 cursorInfluence = new(0.3f, 0.1f);
    public bool constrainCursorInfluenceX;
    public Vector2 limitCursorInfluenceX;
    public bool constrainCursorInfluenceY;
    public Vector2 limitCursorInfluenceY;
    public float followCursorSpeed = 3f;
    public Vector2 actualCursorOffset;

    public override Vector2 CreateRotationOffset()
    {
        if (!followCursor)
        {
            return Vector2.Zero;
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        if (state == null || !state.IsInGameplay())
        {
            // Outside gameplay the last lean is held, so the view does not swing back.
            return actualCursorOffset;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        Vector2 mouse = input != null ? input.GetMousePosition() : Input.MousePosition;
        int halfWidth = Math.Max(1, Screen.Width / 2);
        int halfHeight = Math.Max(1, Screen.Height / 2);
        // The centre maps to 0 and the edges to -1 and 1: on a screen 1920 wide, x 1440 gives 0.5.
        var c = new Vector2(mouse.X / halfWidth - 1f, mouse.Y / halfHeight - 1f);

        // The corners are left unclamped.
        if (c.SqrMagnitude < 1.96f)
        {
            if (constrainCursorInfluenceX)
            {
                c.X = ConstrainAxis(c.X, limitCursorInfluenceX);
            }

            if (constrainCursorInfluenceY)
            {
                c.Y = ConstrainAxis(c.Y, limitCursorInfluenceY);
            }
        }

        var aim = new Vector2(c.X * cursorInfluence.X, c.Y * cursorInfluence.Y);
        // The cap of 1 stops a long frame from overshooting the aim.
        actualCursorOffset = Vector2.Lerp(actualCursorOffset, aim, Math.Min(1f, Time.DeltaTime * followCursorSpeed));
        return actualCursorOffset;
    }
}
