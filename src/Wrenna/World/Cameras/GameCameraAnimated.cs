namespace QM;

/// <summary>
/// A camera moved by an animation clip: played when the camera becomes active, or scrubbed so that the clip's
/// progress matches the target's progress along a path.
/// </summary>
public class GameCameraAnimated : CursorInfluenceCamera
{
    public AnimationClip? clip;
    public bool loopClip;
    public bool playOnStart;
    public AnimatedCameraType animatedCameraType = AnimatedCameraType.PlayWhenActive;
    public Paths? pathToFollow;
    public float pathLength;

    private Animation? ClipPlayer => GetComponent<Animation>();

    /// <summary>Whether the object's clip player is playing this camera's clip.</summary>
    public virtual bool isPlaying
    {
        get
        {
            Animation? player = ClipPlayer;
            return clip != null && player != null && player.IsPlaying(clip.Name);
        }
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (animatedCameraType == AnimatedCameraType.SyncWithTargetMovement)
        {
            if (pathToFollow == null)
            {
                return;
            }

            pathLength = pathToFollow.GetTotalLength();
            ResetTarget();
            if (target != null)
            {
                MoveCameraInstant();
            }
        }
        else if (playOnStart)
        {
            PlayClip();
        }
    }

    public override void _Update() => MoveCamera();

    public override void MoveCameraInstant() => MoveCamera();

    public virtual void PlayClip()
    {
        Animation? player = ClipPlayer;
        if (player == null)
        {
            QMDebug.LogError("Cannot play animation on " + SceneObject.Name + " - no Animation component is attached.",
                this);
            return;
        }

        if (clip != null && animatedCameraType == AnimatedCameraType.PlayWhenActive)
        {
            DevIver.PlayAnimClip(player, 0, clip, AnimationBlendMode.Blend, loopClip ? WrapMode.Loop : WrapMode.Once,
                0f, null, false);
        }
    }

    /// <summary>Poses the camera at the moment of its clip that matches the target's progress along the path.
    /// </summary>
    public void MoveCamera()
    {
        if (animatedCameraType == AnimatedCameraType.SyncWithTargetMovement && target != null && clip != null)
        {
            DevIver.PlayAnimClipFrame(ClipPlayer, 0, clip, AnimationBlendMode.Blend, WrapMode.Once, 0f, null,
                GetProgress());
        }
    }

    /// <summary>How far along the path (0 to 1) the point nearest the target lies.</summary>
    public float GetProgress()
    {
        if (pathToFollow == null || pathToFollow.nodes.Count < 2 || target == null)
        {
            return 0f;
        }

        List<Vector3> nodes = pathToFollow.nodes;
        Vector3 position = target.Position;
        Vector3 nearest = Vector3.Zero;
        double best = 1000d;
        int start = nodes.Count - 2;
        for (int i = 1; i < nodes.Count; i++)
        {
            Vector3 p = GetNearestPointOnSegment(nodes[i - 1], nodes[i]);
            if (p == nearest)
            {
                continue;
            }

            double d = Math.Sqrt(Vector3.Distance(position, p));
            if (d < best)
            {
                best = d;
                nearest = p;
                continue;
            }

            start = i - 2;
            break;
        }

        // No segment was near enough to count: the target is taken to be at the path's start.
        if (start < 0 || pathLength <= 0f)
        {
            return 0f;
        }

        return (pathToFollow.GetLengthToNode(start) + Vector3.Distance(nodes[start], nearest)) / pathLength;
    }

    /// <summary>The point of a segment nearest the target, measured in the ground plane.</summary>
    public Vector3 GetNearestPointOnSegment(Vector3 p1, Vector3 p2)
    {
        Vector3 t = target != null ? target.Position : Vector3.Zero;
        float lengthSquared = (p1.X - p2.X) * (p1.X - p2.X) + (p1.Z - p2.Z) * (p1.Z - p2.Z);
        if (lengthSquared <= 0f)
        {
            return p1;
        }

        float u = ((t.X - p1.X) * (p2.X - p1.X) + (t.Z - p1.Z) * (p2.Z - p1.Z)) / lengthSquared;
        if (u < 0f)
        {
            return p1;
        }

        if (u > 1f)
        {
            return p2;
        }

        return new Vector3(p1.X + (p2.X - p1.X) * u, 0f, p1.Z + (p2.Z - p1.Z) * u);
    }
}
