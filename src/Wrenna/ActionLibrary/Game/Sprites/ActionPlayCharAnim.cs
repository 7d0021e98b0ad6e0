/*
 * Plays a clip on a character by taking over its state: Run sets charState to Custom, plays, and
 * for a clip that does not loop hands the character back through EndClip. It shares the wait
 * flags, SecondWait and ClearProgress with ActionPlayAnim but replaces its Run, adding clipEnded
 * so that the closing steps happen once. AssignValues must come first, as it finds the character
 * and the player below it. A looping clip leaves the player on and the state Custom until
 * something else, such as ActionStopCharAnim, sets it to idle.
 */
namespace Wrenna;

/// <summary>
/// Plays one sprite clip on a character through its sprite-animation player, mirrored and without its shadow
/// when asked, and returns it to idle, facing a chosen way, when the clip ends.
/// </summary>
public class ActionPlayCharAnim : ActionPlayAnim
{
    public Char? m_RunTimeChar;
    public Char? m_ActualRuntimeChar;
    public CharDirection m_CharDir = CharDirection.Up;
    public bool m_bFaceDir;
    public bool m_bFlipped;
    public bool m_bDisableShadow;

    // Whether this run has ended its clip (turned, idled and shown the shadow again).
    private bool clipEnded;

    public ActionPlayCharAnim()
    {
        category = ActionCategory.Character;
        title = "Play Animation";
        description = "Plays a single sprite animation on a character.";
    }

    /// <summary>
    /// The parameter names a character here, not a player, so the player is looked up on or below
    /// the character's object, inactive ones included. The base method is not called: only the
    /// character and the clip are read from parameters. With no character the player is cleared
    /// too, which makes Run end at once.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        m_ActualRuntimeChar = AssignFile(parameters, parameterID, constantID, m_RunTimeChar);
        if (m_ActualRuntimeChar != null)
        {
            spriteAnimator = SpriteKit.Player(m_ActualRuntimeChar.SceneObject);
            runtimeAnimator = spriteAnimator;
            AssignClip(parameters);
        }
        else
        {
            runtimeAnimator = null;
        }
    }

    public override void Reset(ActionList actionList)
    {
        clipEnded = false;
        base.Reset(actionList);
    }

    public override float Run()
    {
        StartIfNeeded();
        SpriteRenderer? renderer = m_ActualRuntimeChar != null
            ? SpriteKit.Renderer(m_ActualRuntimeChar.SceneObject) : null;
        // Mirroring comes before the manual sprite branch, so a still sprite is mirrored as well.
        if (renderer != null)
        {
            renderer.FlipX = m_bFlipped;
        }

        if (runtimeAnimator == null || m_ActualRuntimeChar == null)
        {
            isRunning = false;
            started = false;
            return 0f;
        }

        // A manual sprite ends the run in this same call, before either wait is looked at, and
        // leaves charState untouched.
        if (manualSprite != null)
        {
            runtimeAnimator.ShowSprite(manualSprite);
            isRunning = false;
            started = false;
            return 0f;
        }

        if (!bFirstWaitDone)
        {
            bFirstWaitDone = true;
            isRunning = true;
            return waitBefore;
        }

        // A null clip counts as not looping, so it goes straight on to EndClip with no wait.
        bool looping = clip != null && clip.IsLooping;
        if (!bPlaying)
        {
            clipEnded = false;
            m_ActualRuntimeChar.charState = CharState.Custom;
            runtimeAnimator.Play(clip, 1f);
            runtimeAnimator.Speed = animSpeed;
            isRunning = true;
            bPlaying = true;
            if (!looping)
            {
                if (m_bDisableShadow)
                {
                    SpriteKit.ShowShadow(m_ActualRuntimeChar, false);
                }

                if (bWait && clip != null)
                {
                    return clip.Length;
                }
            }
        }

        // Run is called again after the second wait; this flag keeps that call from turning and
        // idling the character a second time.
        if (!clipEnded)
        {
            clipEnded = true;
            isRunning = false;
            if (!looping)
            {
                EndClip(m_ActualRuntimeChar, runtimeAnimator);
            }

            if (m_bDisableShadow)
            {
                SpriteKit.ShowShadow(m_ActualRuntimeChar, true);
            }

            if (renderer != null)
            {
                renderer.FlipX = false;
            }
        }

        return SecondWait(true);
    }

    private void EndClip(Char character, SpriteAnimation player)
    {
        if (m_bFaceDir)
        {
            character.SetLookDirection(GetLookVector(), true);
        }

        // The player is turned off and the state set to Idle before _Update, so that the update
        // already sees an idle character.
        player.Enabled = false;
        character.charState = CharState.Idle;
        character._Update();
    }

    public override void Skip()
    {
        if (m_ActualRuntimeChar == null)
        {
            return;
        }

        if (SpriteKit.Renderer(m_ActualRuntimeChar.SceneObject).Live() is { } renderer)
        {
            renderer.FlipX = false;
        }

        if (manualSprite != null)
        {
            runtimeAnimator.Live()?.ShowSprite(manualSprite);
        }
        else if (runtimeAnimator != null)
        {
            // A looping clip keeps this Custom state after the skip, just as it does after Run.
            m_ActualRuntimeChar.charState = CharState.Custom;
            runtimeAnimator.Play(clip, 1f);
            if (bWait && clip != null && !clip.IsLooping)
            {
                // A waited clip that does not loop always ends as watching it does: player off, idle, shadow back.
                runtimeAnimator.Time = clip.Length;
                EndClip(m_ActualRuntimeChar, runtimeAnimator);
                SpriteKit.ShowShadow(m_ActualRuntimeChar, true);
            }
        }

        clipEnded = false;
        ClearProgress();
    }

    /// <summary>The ground-plane direction for <see cref="m_CharDir"/>, measured against the camera.</summary>
    public Vector3 GetLookVector()
    {
        // Combine gives a flat direction in X and Y, and its Y becomes the world's Z here. A
        // result with X 3 and Y 4 becomes (3, 0, 4), then (0.6, 0, 0.8) at length one.
        Vector3 forward = CharLook.Forward();
        Vector3 look = CharLook.Combine(m_CharDir, forward, CharLook.CameraRight(forward));
        return new Vector3(look.X, 0f, look.Y).Normalized;
    }
}
