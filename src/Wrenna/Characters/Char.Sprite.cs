/*
 * Turns a character's forward direction into a sprite angle, a direction suffix such as "DL" and a
 * mirror flag, and applies the result to the sprite child. PrepareSpriteChild works out
 * spriteAngle, spriteDirection and flipFrames; UpdateSpriteChild then writes the mirroring and
 * rotation to the child, so it has to run second, as InitSpriteChild and the frame methods
 * arrange. lockDirection and lockScale hold a chosen suffix or scale against the per-frame work.
 * UpdateScale and the sorting methods go through followSortingMap when there is one.
 */
namespace QM;

/// <summary>How a character's sprite child faces, flips, scales and sorts.</summary>
public abstract partial class Char
{
    public float spriteAngle;
    public QM_2DFrameFlipping frameFlipping = QM_2DFrameFlipping.None;
    public bool flipCustomAnims;
    public bool flipFrames;
    public AngleSnapping angleSnapping = AngleSnapping.None;
    public bool lockDirection;
    public bool lockScale;
    public float spriteScale = 1f;
    public Vector3 originalScale = Vector3.One;
    public FollowSortingMap? followSortingMap;

    /// <summary>The facing angle for sprites: 0 faces the viewer, 90 left, 180 away and 270 right.</summary>
    public float CalculateSpriteAngle(Vector3 direction)
    {
        // Angles are measured against the world axes, not the camera. A direction of (-1, 0, -1)
        // gives a and b of about -0.71, and Atan2(0.71, 0.71) is 45 degrees, halfway between
        // facing the viewer and left.
        Vector3 f = Vector3.Forward;
        Vector3 r = Vector3.Right;
        Vector3 d = direction.Normalized;
        float a = Vector3.Dot(f, d);
        float b = Vector3.Dot(r, d);
        if (a == 0f)
        {
            return b > 0f ? 270f : 90f;
        }

        float angle = MathF.Atan2(-b, -a) * Mathf.Rad2Deg;
        if (angle < 0f)
        {
            // Atan2 answers from -180 to 180, so -45 becomes 315 to keep the range from 0 to 360.
            angle += 360f;
        }

        return Mathf.Approximately(angle, 360f) ? 0f : angle;
    }

    public float CalculateSpriteAngle() => CalculateSpriteAngle(TransformForward);

    public void PrepareSpriteChild()
    {
        spriteAngle = CalculateSpriteAngle(TransformForward);
        // A custom animation is drawn unmirrored unless flipCustomAnims is set, and the suffix
        // keeps its last value.
        if (charState == CharState.Custom && !flipCustomAnims)
        {
            flipFrames = false;
        }
        else if (!lockDirection)
        {
            // While the direction is locked neither the suffix nor the mirroring changes: a second run would
            // undo the mirror.
            spriteDirection = spriteDirectionData.GetDirectionalSuffix(spriteAngle);
            UpdateFrameFlipping();
        }

        if (angleSnapping != AngleSnapping.None)
        {
            // Snapped only after the suffix was taken from the exact angle, so the snapping cannot
            // change the suffix.
            spriteAngle = FlattenSpriteAngle(spriteAngle, angleSnapping);
        }
    }

    /// <summary>
    /// A boundary belongs to the lower step: with NinetyDegrees, 45 gives 0 and 46 gives 90. Angles
    /// past the last boundary give 360 rather than 0, so 320 becomes 360.
    /// </summary>
    public float FlattenSpriteAngle(float angle, AngleSnapping snapping) => snapping switch
    {
        AngleSnapping.NinetyDegrees => angle > 315f ? 360f : angle > 225f ? 270f : angle > 135f ? 180f
            : angle > 45f ? 90f : 0f,
        AngleSnapping.FortyFiveDegrees => angle > 337.5f ? 360f : angle > 292.5f ? 315f : angle > 247.5f ? 270f
            : angle > 202.5f ? 225f : angle > 157.5f ? 180f : angle > 112.5f ? 135f : angle > 67.5f ? 90f
            : angle > 22.5f ? 45f : 0f,
        _ => angle,
    };

    public float GetSpriteAngle() => spriteAngle;

    /// <summary>
    /// Expects a freshly set spriteDirection. With LeftMirrorsRight, "DL" becomes "DR" and
    /// flipFrames turns true; a facing that needs no mirror clears the flag.
    /// </summary>
    public void UpdateFrameFlipping()
    {
        if (spriteDirectionData.HasDirections() && frameFlipping == QM_2DFrameFlipping.LeftMirrorsRight &&
            spriteDirection.Contains('L', StringComparison.Ordinal))
        {
            spriteDirection = spriteDirection.Replace('L', 'R');
            flipFrames = true;
        }
        else if (spriteDirectionData.HasDirections() && frameFlipping == QM_2DFrameFlipping.RightMirrorsLeft &&
            spriteDirection.Contains('R', StringComparison.Ordinal))
        {
            spriteDirection = spriteDirection.Replace('R', 'L');
            flipFrames = true;
        }
        else
        {
            flipFrames = false;
        }
    }

    public string GetSpriteDirectionSuffix(bool ignoreFrameFlipping = false)
    {
        if (ignoreFrameFlipping && flipFrames)
        {
            // Undoes the mirroring to give the real facing. The underscore holds the place of L
            // while R becomes L, so the letters swap and a mirrored "DR" comes back as "DL".
            return spriteDirection.Replace('L', '_').Replace('R', 'L').Replace('_', 'R');
        }

        return spriteDirection;
    }

    public string GetSpriteDirection(bool ignoreFrameFlipping = false) =>
        GetSpriteDirectionSuffix(ignoreFrameFlipping) switch
        {
            "D" => "_D",
            "L" => "_L",
            "R" => "_R",
            "U" => "_U",
            "DL" => "_DL",
            "DR" => "_DR",
            "UL" => "_UL",
            "UR" => "_UR",
            var other => "_" + other,
        };

    /// <summary>
    /// A suffix outside the eight shares 0 with "D".
    /// </summary>
    public int GetSpriteDirectionInt(bool ignoreFrameFlipping = false) =>
        GetSpriteDirectionSuffix(ignoreFrameFlipping) switch
        {
            "D" => 0,
            "L" => 1,
            "R" => 2,
            "U" => 3,
            "DL" => 4,
            "DR" => 5,
            "UL" => 6,
            "UR" => 7,
            _ => 0,
        };

    public void SetSpriteDirection(CharDirection direction)
    {
        // Without the lock, PrepareSpriteChild would replace the suffix from the facing angle on
        // its next run.
        lockDirection = true;
        spriteDirection = direction switch
        {
            CharDirection.Up => "U",
            CharDirection.Down => "D",
            CharDirection.Left => "L",
            CharDirection.Right => "R",
            CharDirection.UpLeft => "UL",
            CharDirection.DownLeft => "DL",
            CharDirection.UpRight => "UR",
            _ => "DR",
        };
        UpdateFrameFlipping();
    }

    public void UpdateSpriteChild(bool isTopDown, bool isStagio2D)
    {
        if (spriteChild == null)
        {
            return;
        }

        if (frameFlipping != QM_2DFrameFlipping.None)
        {
            Vector3 scale = spriteChild.LocalScale;
            // The absolute width is taken first because the child may still be mirrored from the
            // last frame, and negating it again would flip it back.
            float x = MathF.Abs(scale.X);
            spriteChild.LocalScale = new Vector3(flipFrames ? -x : x, scale.Y, scale.Z);
        }

        if (isTopDown)
        {
            // A sprite is tipped flat by 90 degrees and keeps its own roll; the child of any other
            // engine also turns with the character.
            spriteChild.Rotation = animEngine is null || animEngine.isSpriteBased
                ? Quaternion.Euler(90f, 0f, spriteChild.LocalEulerAngles.Z)
                : TransformRotation * Quaternion.AngleAxis(90f, Vector3.Right);
        }
        else if (isStagio2D)
        {
            spriteChild.Rotation = Quaternion.Euler(0f, 0f, spriteChild.LocalEulerAngles.Z);
        }
        else
        {
            FaceSpriteChildToCamera();
        }
    }

    public void InitSpriteChild()
    {
        // The engine comes first because UpdateSpriteChild asks it whether it is sprite-based.
        if (animEngine is null)
        {
            ResetAnimationEngine();
        }

        PrepareSpriteChild();
        UpdateSpriteChild(SceneSettings.IsTopDown(), SceneSettings.IsStagio2D());
    }

    public void UpdateScale()
    {
        FollowSortingMap? follower = followSortingMap;
        if (follower != null && !lockScale)
        {
            spriteScale = follower.GetLocalScale();
        }

        // A scale of zero or less leaves the size and sortingMapScale as they were. Multiplying
        // originalScale keeps the factor from compounding: a size of 2 at 0.5 stays 1 however
        // often this runs.
        if (spriteScale > 0f)
        {
            Transform.LocalScale = originalScale * spriteScale;
            sortingMapScale = lockScale ? spriteScale : follower != null ? follower.GetLocalSpeed() : 1f;
        }
    }

    public void SetSorting(int order)
    {
        // With a follower the order is locked there; otherwise it goes straight to a renderer.
        if (followSortingMap != null)
        {
            followSortingMap.LockSortingOrder(order);
        }
        else if (GetComponentInChildren<Renderer>().Live() is { } renderer)
        {
            renderer.SortingOrder = order;
        }
    }

    public void SetSorting(string layer)
    {
        if (followSortingMap != null)
        {
            followSortingMap.LockSortingLayer(layer);
        }
        else if (GetComponentInChildren<Renderer>().Live() is { } renderer)
        {
            renderer.SortingLayerName = layer;
        }
    }

    public void ReleaseSorting()
    {
        // Just the follower's lock is released; an order or layer written straight to a renderer
        // stays.
        if (followSortingMap != null)
        {
            followSortingMap.lockSorting = false;
        }
    }
}
