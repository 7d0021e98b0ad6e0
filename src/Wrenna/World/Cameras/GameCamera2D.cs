/*
 * Follows a target by changing an offset while the stored start position stays the base. Each
 * update, MoveCamera has SetDesired turn the target's place into desiredOffset, eases
 * perspectiveOffset towards it, and SetProjection shows the result. MoveCameraInstant takes the
 * same path without easing. SetProjection moves an orthographic camera and shifts the vanishing
 * point of a perspective one, so the offset's unit depends on the projection.
 */
namespace QM;

/// <summary>
/// A 2D scrolling camera: it keeps its target in view by shifting its offset (its position when orthographic,
/// its vanishing point when perspective), with a dead zone, look-ahead, limits and easing per axis.
/// </summary>
public class GameCamera2D : CursorInfluenceCamera
{
    /// <summary>
    /// With both axes locked the target is not followed at all.
    /// </summary>
    public bool lockHorizontal = true;
    public bool lockVertical = true;
    public bool limitHorizontal;
    public bool limitVertical;
    public Vector2 constrainHorizontal;
    public Vector2 constrainVertical;
    /// <summary>
    /// Half the dead zone's width per axis, in the unit of the offset.
    /// </summary>
    public Vector2 freedom;
    public float dampSpeed = 0.9f;
    public Vector2 directionInfluence;
    public Vector2 afterOffset;
    public bool doSnapping;
    public float unitSnap = 0.1f;
    /// <summary>
    /// Holds the exact offset; snapping is applied on reading. Were the rounded value stored, an
    /// easing step of 0.03 with a unit of 0.1 would be rounded away and the camera would stall.
    /// </summary>
    public Vector2 perspectiveOffset;
    public Vector3 originalPosition;
    public Vector2 desiredOffset;
    public bool haveSetOriginalPosition;
    private LerpUtils.FloatLerp xLerp = new();
    private LerpUtils.FloatLerp yLerp = new();

    protected override void WhenCreated()
    {
        // Taken before the base step, so that nothing done there can alter the start position.
        SetOriginalPosition();
        base.WhenCreated();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        ResetTarget();
        if (Target != null)
        {
            // Jumps to the target, so that the scene does not open with the camera gliding in.
            MoveCameraInstant();
        }
    }

    public override bool Is2D() => true;

    public override void _Update() => MoveCamera();

    public override Vector2 GetPerspectiveOffset() => GetSnapOffset();

    public void SetOriginalPosition()
    {
        if (!haveSetOriginalPosition)
        {
            // Taken once: SetProjection moves the camera itself, and a later reading would count
            // the offset twice.
            originalPosition = Transform.Position;
            haveSetOriginalPosition = true;
        }
    }

    public void MoveCamera()
    {
        Player? player = ZovuDededoz.player;
        if (targetIsPlayer && player != null)
        {
            // Read again on each call, so that a replaced player object is followed at once.
            target = player.Transform;
        }

        Camera? render = Camera;
        // With nothing to follow, a perspective camera rests at afterOffset, while an orthographic
        // one keeps the offset it has.
        if (target == null || (lockHorizontal && lockVertical))
        {
            if (render != null && !render.Orthographic)
            {
                perspectiveOffset = afterOffset;
            }

            SetProjection();
            return;
        }

        SetDesired();
        if (!lockHorizontal)
        {
            perspectiveOffset.X = dampSpeed > 0f
                ? xLerp.Update(perspectiveOffset.X, desiredOffset.X, dampSpeed)
                : desiredOffset.X;
        }

        if (!lockVertical)
        {
            perspectiveOffset.Y = dampSpeed > 0f
                ? yLerp.Update(perspectiveOffset.Y, desiredOffset.Y, dampSpeed)
                : desiredOffset.Y;
        }

        SetProjection();
    }

    public override void MoveCameraInstant()
    {
        Player? player = ZovuDededoz.player;
        if (targetIsPlayer && player != null)
        {
            target = player.Transform;
        }

        SetOriginalPosition();
        // Without a target, or with both axes locked, the present offset is merely shown again.
        if (target != null && !(lockHorizontal && lockVertical))
        {
            SetDesired();
            if (!lockHorizontal)
            {
                perspectiveOffset.X = desiredOffset.X;
                // Clears the easer, so that the next MoveCamera does not carry on from before the
                // jump.
                xLerp.Reset();
            }

            if (!lockVertical)
            {
                perspectiveOffset.Y = desiredOffset.Y;
                yLerp.Reset();
            }
        }

        SetProjection();
    }

    public void SnapToOffset()
    {
        // Passes over target, dead zone, limits and easing.
        perspectiveOffset = afterOffset;
        SetProjection();
    }

    /// <summary>
    /// Stores the value without showing it; the picture changes at the next SetProjection.
    /// </summary>
    public void SetPerspectiveOffset(Vector2 offset) => perspectiveOffset = offset;

    /// <summary>Turns the camera as the scene's perspective needs: looking down in a top-down scene, straight ahead
    /// (and orthographic in the engine's 2D mode) otherwise.</summary>
    public void SetCorrectRotation()
    {
        if (ZovuDededoz.settingsManager == null)
        {
            Transform.Rotation = Quaternion.Identity;
            return;
        }

        if (SceneSettings.IsTopDown())
        {
            Transform.Rotation = Quaternion.Euler(90f, 0f, 0f);
            return;
        }

        Camera? render = Camera;
        if (SceneSettings.IsStagio2D() && render != null)
        {
            render.Orthographic = true;
        }

        Transform.Rotation = Quaternion.Identity;
    }

    public bool IsCorrectRotation()
    {
        if (SceneSettings.IsTopDown())
        {
            return Transform.Rotation == Quaternion.Euler(90f, 0f, 0f);
        }

        // Perspectives other than top-down and TwoD accept any rotation.
        return SceneSettings.CameraPerspective != CameraPerspective.TwoD || Transform.Rotation == Quaternion.Identity;
    }

    /// <summary>Where the target lies, as an offset of this camera.</summary>
    protected Vector2 GetOffsetForPosition(Vector3 position)
    {
        Camera? render = Camera;
        Transform t = Transform;
        float near = render != null ? render.NearClipPlane : 0.3f;
        // Scales the perspective offsets by the near plane: 0.3 gives 93 - 89.7 = 3.3.
        float k = 93f - 299f * near;
        Vector3 c = t.Position;
        if (!SceneSettings.IsTopDown())
        {
            if (render == null || render.Orthographic)
            {
                // The orthographic offset is the target's world position, with Z negated, turned
                // by the camera's rotation; the camera's own place plays no part. Unrotated, it is
                // simply the target's X and Y.
                Vector3 v = t.TransformDirection(new Vector3(position.X, position.Y, -position.Z));
                return new Vector2(v.X, v.Y);
            }

            Vector3 d = position - c;
            // Sideways distance is divided by scaled depth, so distant targets shift the view
            // less. With k at 3.3, a target 10 ahead and 3.3 to the right gives 3.3 / 33 = 0.1.
            float depth = k * Vector3.Dot(t.Forward, d);
            return new Vector2(Vector3.Dot(t.Right, d) / depth, Vector3.Dot(t.Up, d) / depth);
        }

        if (render != null && !render.Orthographic)
        {
            // Negative for a target below the camera, which the minus signs cancel: 10 below and
            // 3.3 to the right gives 0.1 again.
            float height = k * (position.Y - c.Y);
            return new Vector2(-(position.X - c.X) / height, -(position.Z - c.Z) / height);
        }

        // A top-down orthographic camera follows its own ground position.
        return new Vector2(c.X, c.Z);
    }

    /// <summary>
    /// Limits come last on both axes, so that neither afterOffset nor the look-ahead can carry the
    /// view past them.
    /// </summary>
    protected void SetDesired()
    {
        Transform? followed = target;
        if (followed == null)
        {
            return;
        }

        Vector2 o = GetOffsetForPosition(followed.Position);
        Transform t = Transform;

        desiredOffset.X = DeadZone(o.X, perspectiveOffset.X, freedom.X, desiredOffset.X) + afterOffset.X;
        if (!Mathf.Approximately(directionInfluence.X, 0f))
        {
            desiredOffset.X += Vector3.Dot(TargetForward, t.Right) * directionInfluence.X;
        }

        if (limitHorizontal)
        {
            desiredOffset.X = ConstrainAxis(desiredOffset.X, constrainHorizontal);
        }

        desiredOffset.Y = DeadZone(o.Y, perspectiveOffset.Y, freedom.Y, desiredOffset.Y) + afterOffset.Y;
        if (!Mathf.Approximately(directionInfluence.Y, 0f))
        {
            // Looking down, the camera's up axis lies along the ground; otherwise facing into the
            // scene is what shifts the view vertically.
            Vector3 axis = SceneSettings.IsTopDown() ? t.Up : t.Forward;
            desiredOffset.Y += Vector3.Dot(TargetForward, axis) * directionInfluence.Y;
        }

        if (limitVertical)
        {
            desiredOffset.Y = ConstrainAxis(desiredOffset.Y, constrainVertical);
        }
    }

    /// <summary>Follows the target only once it leaves the freedom round the current offset.</summary>
    private static float DeadZone(float o, float current, float free, float desired)
    {
        // With a current offset of 1 and a freedom of 0.5, a target at 2 gives 1.5 and one at 0
        // gives 0.5, while 1.2 hands back the desired value passed in.
        if (o < current - free)
        {
            return o + free;
        }

        if (o > current + free)
        {
            return o - free;
        }

        return desired;
    }

    protected Vector2 GetSnapOffset()
    {
        // The test on the unit also guards Snap against dividing by zero.
        if (!doSnapping || unitSnap <= 0f)
        {
            return perspectiveOffset;
        }

        return new Vector2(Snap(perspectiveOffset.X), Snap(perspectiveOffset.Y));
    }

    // Halves go to the even multiple, in single precision.
    private float Snap(float value) => MathF.Round(value / unitSnap, MidpointRounding.ToEven) * unitSnap;

    protected void SetProjection()
    {
        Camera? render = Camera;
        Vector2 s = GetSnapOffset();
        if (render == null)
        {
            return;
        }

        if (render.Orthographic)
        {
            Transform t = Transform;
            // Built from the start position and not from the present one, so that repeated calls
            // with the same offset leave the camera in the same place.
            t.Position = originalPosition + t.Right * s.X + t.Up * s.Y;
        }
        else
        {
            render.ProjectionMatrix = DevIver.SetVanishingPoint(render, s, false);
        }
    }
}
