/*
 * Runs one clip on a SpriteAnimation as a small state machine that Run steps through, returning at
 * each step how long to wait. AssignValues first resolves the player, clip and wait times;
 * StartIfNeeded then sets the flags, and SecondWait and EndRun close the run. With a wait before
 * of 0.5, a waited clip of length 2 and a wait after of 1, four calls to Run return 0.5, 2, 1 and
 * 0, and isRunning turns false only on the last. Skip jumps to the end state without any waiting.
 */
namespace Wrenna;

/// <summary>
/// Plays one sprite clip on an object through its sprite-animation player, outside its usual animation: a wait
/// before, the clip (waited for when it does not loop), and a wait after.
/// </summary>
public class ActionPlayAnim : Action
{
    public AnimationClip? clip;
    public int animParameterID = -1;
    public SpriteAnimation? spriteAnimator;
    public int constantID;
    public int parameterID = -1;
    public SpriteAnimation? runtimeAnimator;
    public float animSpeed = 1f;
    public bool bWait = true;
    public Sprite? manualSprite;
    public float waitBefore;
    public int parameterIDWaitBefore = -1;
    public float waitAfter;
    public int parameterIDWaitAfter = -1;
    public bool bPlaying;
    public bool bFirstWaitDone;
    public bool bSecondWaitDone;

    // Whether this run has set its flags from the resolved wait times yet.
    protected bool started;

    public ActionPlayAnim()
    {
        category = ActionCategory.Hotspot;
        title = "Play Animation";
        description = "Plays a single sprite animation on an object.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeAnimator = AssignFile(parameters, parameterID, constantID, spriteAnimator);
        AssignClip(parameters);
        waitBefore = AssignFloat(parameters, parameterIDWaitBefore, waitBefore);
        waitAfter = AssignFloat(parameters, parameterIDWaitAfter, waitAfter);
    }

    /// <summary>
    /// The clip set on the action is replaced only when the parameter exists and holds an
    /// AnimationClip; otherwise it stays as it was.
    /// </summary>
    protected void AssignClip(List<ActionParameter>? parameters)
    {
        if (GetParameterWithID(parameters, animParameterID) is { objectValue: AnimationClip fromParameter })
        {
            clip = fromParameter;
        }
    }

    public override void Reset(ActionList actionList)
    {
        ClearProgress();
        base.Reset(actionList);
    }

    protected void ClearProgress()
    {
        bPlaying = false;
        started = false;
        // True means that no wait is left to do, so a zero or negative time counts as already
        // waited.
        bFirstWaitDone = waitBefore <= 0f;
        bSecondWaitDone = waitAfter <= 0f;
        SpriteAnimation? player = runtimeAnimator != null ? runtimeAnimator : spriteAnimator;
        if (player != null)
        {
            player.Speed = 1f;
        }
    }

    /// <summary>Sets the progress flags from the wait times as resolved for this run.</summary>
    protected void StartIfNeeded()
    {
        // Reset may have set the flags from older wait times, since AssignValues can change them,
        // so the first Run of each run works them out again. Later calls leave them alone, or the
        // waits would start over.
        if (!started)
        {
            started = true;
            bPlaying = false;
            bFirstWaitDone = waitBefore <= 0f;
            bSecondWaitDone = waitAfter <= 0f;
        }
    }

    public override float Run()
    {
        StartIfNeeded();
        if (!bFirstWaitDone)
        {
            bFirstWaitDone = true;
            isRunning = true;
            return waitBefore;
        }

        if (runtimeAnimator == null)
        {
            return EndRun(false);
        }

        // A still sprite takes the place of the clip. After a second wait this branch runs again
        // and shows the same sprite before the run ends.
        if (manualSprite != null)
        {
            runtimeAnimator.ShowSprite(manualSprite);
            return SecondWait(false);
        }

        if (!bPlaying)
        {
            runtimeAnimator.Play(clip, 1f);
            runtimeAnimator.Speed = animSpeed;
            bPlaying = true;
            isRunning = true;
            // A looping clip, a null clip or bWait being off gives nothing to wait for, so control
            // falls through to the second wait in the same call.
            if (clip != null && !clip.IsLooping && bWait)
            {
                return clip.Length;
            }
        }

        return SecondWait(true);
    }

    protected float SecondWait(bool onClip)
    {
        if (!bSecondWaitDone)
        {
            bSecondWaitDone = true;
            isRunning = true;
            return waitAfter;
        }

        return EndRun(onClip);
    }

    private float EndRun(bool onClip)
    {
        isRunning = false;
        // Without a clip only started is cleared, which is enough for the next Run to rebuild the
        // flags.
        if (onClip)
        {
            ClearProgress();
        }
        else
        {
            started = false;
        }

        return 0f;
    }

    public override void Skip()
    {
        if (runtimeAnimator == null)
        {
            return;
        }

        if (manualSprite != null)
        {
            runtimeAnimator.ShowSprite(manualSprite);
        }
        else if (runtimeAnimator.SceneObject.ActiveInHierarchy)
        {
            runtimeAnimator.Play(clip, 1f);
            // Moving the time to the clip's length leaves its last frame showing; a looping clip
            // just starts playing.
            if (bWait && clip != null && !clip.IsLooping)
            {
                runtimeAnimator.Time = clip.Length;
            }
        }

        ClearProgress();
    }
}
