/*
 * Slides this object as a needle between MinX and NEEDLE_MAX_X, further right the nearer the
 * player is to the target. Each PhysicsStep turns the distance into a wanted x, MoveNeedleTo
 * accelerates NeedleX towards it, and Pitch derives the sound's pitch from NeedleX. Setup puts the
 * needle back on enabling and after loading.
 */
namespace Wrenna;

/// <summary>
/// A metal detector whose needle and beep follow the player's distance to a buried object; reaching the object
/// runs an action list.
/// </summary>
public sealed class MetalDetector : Component
{
    public float MinX = -3f;
    public float MaxX = 2.89f;
    public float MaxDist = 1f;
    public float MinDist = 0.15f;
    public float DiscoverDist = 0.5f;
    /// <summary>
    /// Speeds are units per physics step, so a changed step length changes the needle's pace.
    /// </summary>
    public float NEEDLE_ACC = 0.001f;
    public float NEEDLE_MAX_SPEED = 0.3f;
    public float NEEDLE_MAX_X = 2.89f;
    public float MinPitch = 0.6f;
    public float MaxPitch = 1.6f;
    public ActionListAsset? OnReach;
    public SceneObject? ObjTarget;
    public Sound? sound;
    public AudioSource? audioSource;

    public SceneObject? runtimeObj;
    public float NeedleX = -3f;
    public float NeedleSpeed;

    protected override void WhenEnabled()
    {
        Setup();
        EventManager.OnFinishLoading += Setup;
    }

    protected override void WhenDisabled() => EventManager.OnFinishLoading -= Setup;

    private void Setup()
    {
        NeedleSpeed = 0f;
        NeedleX = -3f;
        Vector3 at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(-3f, at.Y, at.Z);
        // Once the target is found, later calls only reset the needle; a failed search is tried
        // again at the next call.
        if (runtimeObj != null)
        {
            return;
        }

        runtimeObj = ObjTarget == null ? null : SceneObject.Find(ObjTarget.Name);
        sound.Live()?.Play(true);
        if (audioSource != null)
        {
            audioSource.Pitch = Pitch();
        }
    }

    protected override void PhysicsStep()
    {
        Player? player = ZovuDededoz.player;
        if (runtimeObj == null || player == null)
        {
            return;
        }

        if (audioSource != null && !audioSource.IsPlaying && sound != null)
        {
            sound.Play(audioSource.Clip, true, 0);
        }

        float d = Math.Clamp(Vector3.Distance(runtimeObj.Transform.Position, player.Transform.Position), MinDist, MaxDist);
        if (d < DiscoverDist)
        {
            d = 0f;
        }

        // With the defaults a distance of 1 gives -3 and 0.5 gives -0.055, while anything nearer
        // counts as 0 and gives 2.89.
        MoveNeedleTo(MaxX - (d / MaxDist * (MaxX - MinX)));
        // Repeats every step in normal play: the list is expected to take control.
        if (d == 0f && ZovuDededoz.stateHandler is { } state && state.gameState == GameState.Normal)
        {
            DevIver.RunActionListAsset(OnReach, -1, 0);
        }
    }

    private void MoveNeedleTo(float x)
    {
        float current = Transform.LocalPosition.X;
        if (Utility.FastFloatApproximate(current, x, 0.01f))
        {
            NeedleSpeed = 0f;
            return;
        }

        // A speed pointing the wrong way is worn down step by step first, so the needle swings on
        // before it turns.
        if (current < x)
        {
            NeedleSpeed = Math.Min(NeedleSpeed + NEEDLE_ACC, NEEDLE_MAX_SPEED);
        }
        else if (current > x)
        {
            NeedleSpeed = Math.Max(NeedleSpeed - NEEDLE_ACC, -NEEDLE_MAX_SPEED);
        }
        else
        {
            NeedleX = x;
            NeedleSpeed = 0f;
        }

        float old = NeedleX;
        NeedleX += NeedleSpeed;
        // A step that jumps across x lands on it, or the needle would swing around it.
        if ((old < x && x < NeedleX) || (NeedleX < x && x < old))
        {
            NeedleX = x;
            NeedleSpeed = 0f;
        }

        NeedleX = Math.Clamp(NeedleX, MinX, NEEDLE_MAX_X);
        if (audioSource != null)
        {
            audioSource.Pitch = Pitch();
        }

        Vector3 at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(NeedleX, at.Y, at.Z);
    }

    /// <summary>
    /// Maps MinX to MinPitch and MaxX to MaxPitch: with the defaults the halfway point, -0.055,
    /// gives 1.1. MaxX must differ from MinX.
    /// </summary>
    private float Pitch() => MinPitch + ((MaxPitch - MinPitch) * (NeedleX - MinX) / (MaxX - MinX));
}
