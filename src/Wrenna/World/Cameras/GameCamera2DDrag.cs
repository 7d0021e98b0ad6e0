/*
 * Keeps a speed and a position for each axis from frame to frame and turns them into one offset
 * that shifts the picture. Each _Update reads the drag, runs MoveAxis for the axes that are not
 * locked, stores the results in perspectiveOffset and ends in SetProjection, which moves the
 * transform or shifts the projection. WhenCreated has to record originalPosition and _is2D before
 * that, since SetProjection relies on both.
 */
namespace QM;

/// <summary>
/// A 2D camera that the player drags about: each axis speeds up with the drag and slows without it, and may be
/// locked or kept between limits that it eases into.
/// </summary>
public class GameCamera2DDrag : _Camera
{
    public RotationLock xLock = RotationLock.Free;
    public RotationLock yLock = RotationLock.Free;
    public float xSpeed = 5f;
    public float ySpeed = 5f;
    public float xAcceleration = 5f;
    public float xDeceleration = 5f;
    public float yAcceleration = 5f;
    public float yDeceleration = 5f;
    public bool invertX;
    public bool invertY;
    public float minX;
    public float maxX;
    public float minY;
    public float maxY;
    public float xOffset;
    public float yOffset;
    public float deltaX;
    public float deltaY;
    public float xPos;
    public float yPos;
    public Vector2 perspectiveOffset;
    public Vector3 originalPosition;
    public bool _is2D;
    private readonly Vector2 noInput = Vector2.Zero;

    protected override void WhenCreated()
    {
        isDragControlled = true;
        targetIsPlayer = false;
        // SetProjection adds the offset to this fixed point each time, so moves do not pile up in
        // the transform.
        originalPosition = Transform.Position;
        if (ZovuDededoz.settingsManager != null)
        {
            _is2D = SceneSettings.IsStagio2D();
        }

        base.WhenCreated();
    }

    public override bool Is2D() => _is2D;

    public override Vector2 GetPerspectiveOffset() => perspectiveOffset;

    /// <summary>The drag of this frame, while the player drags the camera in normal play.</summary>
    public virtual Vector2 GetInputVector()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (state == null || input == null || state.gameState != GameState.Normal ||
            input.dragState != DragState._Camera)
        {
            // Zero input makes a moving axis slow down through its deceleration instead of
            // stopping dead.
            return noInput;
        }

        return input.GetDragVector();
    }

    public override void _Update()
    {
        Vector2 input = GetInputVector();
        if (xLock != RotationLock.Locked)
        {
            inputMovement = input;
            (deltaX, xPos) = MoveAxis(input.X, deltaX, xPos, xSpeed, xAcceleration, xDeceleration, invertX,
                xLock == RotationLock.Limited, minX, maxX);
            // The offset is added after the limits are applied, so minX and maxX bound xPos and
            // not this sum.
            perspectiveOffset.X = xPos + xOffset;
        }

        if (yLock != RotationLock.Locked)
        {
            inputMovement = input;
            (deltaY, yPos) = MoveAxis(input.Y, deltaY, yPos, ySpeed, yAcceleration, yDeceleration, invertY,
                yLock == RotationLock.Limited, minY, maxY);
            perspectiveOffset.Y = yPos + yOffset;
        }

        SetProjection();
    }

    // Within five units of a limit the speed shrinks with the room left, so that the camera eases to a stop there.
    private static (float Speed, float Position) MoveAxis(float i, float speed, float position, float top,
        float acceleration, float deceleration, bool invert, bool limited, float min, float max)
    {
        float dt = Time.DeltaTime;
        if (Mathf.Approximately(i, 0f))
        {
            speed = Mathf.Lerp(speed, 0f, deceleration * dt);
        }
        else if (i > 0f)
        {
            // A drag of 200 with a top of 5 aims for 200 / 1000 * 5 = 1. With acceleration 5 and a
            // frame of 0.02 s the weight is 20, which Lerp cuts to 1, so that speed is reached at
            // once.
            speed = Mathf.Lerp(speed, Math.Abs(i) / 1000f * top, acceleration * dt * i);
        }
        else
        {
            // The input is negative here, so the leading minus makes the weight positive.
            speed = Mathf.Lerp(speed, -Math.Abs(i) / 1000f * top, -(acceleration * dt * i));
        }

        float step = invert ? speed / 100f : -speed / 100f;
        if (limited)
        {
            if (step > 0f && max - position < 5f)
            {
                // With max 10 and position 9 the speed falls to a fifth. The reduced speed is
                // returned too, so it carries into the next frame.
                speed *= (max - position) / 5f;
            }
            else if (step < 0f && position - min < 5f)
            {
                speed *= (position - min) / 5f;
            }

            step = invert ? speed / 100f : -speed / 100f;
        }

        position += step;
        return (speed, limited ? Mathf.Clamp(position, min, max) : position);
    }

    /// <summary>
    /// Takes effect at the next _Update, on axes that are not locked; a limited axis is clamped
    /// then. The speeds are left as they are.
    /// </summary>
    public void SetPosition(Vector2 position)
    {
        xPos = position.X;
        yPos = position.Y;
    }

    public Vector2 GetPosition() => new(xPos, yPos);

    private void SetProjection()
    {
        Camera? render = Camera;
        if (render == null)
        {
            return;
        }

        if (render.Orthographic || !_is2D)
        {
            Transform.Position = originalPosition + new Vector3(perspectiveOffset.X, perspectiveOffset.Y, 0f);
        }
        else
        {
            // A perspective 2D view keeps its transform and moves only the vanishing point.
            render.ProjectionMatrix = DevIver.SetVanishingPoint(render, perspectiveOffset, false);
        }
    }
}
