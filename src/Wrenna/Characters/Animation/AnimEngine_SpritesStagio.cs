/*
 * Drives a sprite character by asking its animator for states by name, with the body on layer 0
 * and, if the character has a separate talking layer, the head on headLayer. Body requests go
 * through PlayStandardAnim and head requests through PlayHeadAnim, and both end in PlayCharAnim.
 * TurnHead keeps headDirection up to date for the head states. Going from walk to idle takes time:
 * PlayIdle freezes the animator and the ClearWalk routine later restores its speed and plays idle.
 * Action methods use isRunning to tell the call that starts an animation from the calls that wait
 * for it.
 */
namespace QM;

/// <summary>Animates a sprite character by playing named animator states: a base name, "_" and the direction.
/// </summary>
public class AnimEngine_SpritesStagio : AnimEngine
{
    /// <summary>
    /// Played on the head layer, without a direction suffix, when a custom animation asks for the
    /// head to be hidden.
    /// </summary>
    public string hideHeadClip = "HideHead";
    /// <summary>
    /// Suffix for head states, including its leading "_". TurnHead writes it; PlayHeadAnim and
    /// PlayLipSync append it as it stands.
    /// </summary>
    public string headDirection = "";

    /// <summary>
    /// Handle of the pending walk-to-idle routine, kept so that StopClearWalk can cancel that
    /// routine alone; null when none is pending.
    /// </summary>
    private Routine? clearWalk;

    public override void Declare(Char _character)
    {
        character = _character;
        turningStyle = TurningStyle.Linear;
        isSpriteBased = true;
        updateHeadAlways = true;
    }

    private Animator? Animator => character != null ? character.GetAnimator() : null;

    private bool WithDirections => character != null && character.spriteDirectionData.HasDirections();

    protected void PlayCharAnim(string stateName, int layer)
    {
        Animator? animator = Animator;
        if (animator == null || character == null)
        {
            return;
        }

        if (character.crossfadeAnims)
        {
            // Repeated requests for the same state stop here, so they do not ask for a new blend
            // while the state is already playing or being entered.
            if (animator.IsPlayingOrEntering(stateName, layer))
            {
                return;
            }

            animator.CrossFade(stateName, character.animCrossfadeSpeed, layer);
        }
        else
        {
            animator.Play(stateName, layer);
        }
    }

    protected void PlayStandardAnim(string clipName, bool includeDirection)
    {
        if (character == null || Animator == null || string.IsNullOrEmpty(clipName))
        {
            return;
        }

        PlayCharAnim(includeDirection ? clipName + character.GetSpriteDirection() : clipName, 0);
    }

    protected void PlayHeadAnim(string clipName, bool includeDirection)
    {
        if (character == null || Animator == null || string.IsNullOrEmpty(clipName))
        {
            return;
        }

        PlayCharAnim(includeDirection ? clipName + headDirection : clipName, character.headLayer);
    }

    /// <summary>
    /// Idles at once unless the clip on layer 0 has "Walk" in its name. The test is case-sensitive
    /// and reads the clip's name, not the state's, so renaming a walk clip can remove the delayed
    /// stop.
    /// </summary>
    public override void PlayIdle()
    {
        Animator? animator = Animator;
        if (character == null)
        {
            return;
        }

        if (animator != null && animator.HasController &&
            animator.GetCurrentClipName(0).Contains("Walk", StringComparison.Ordinal))
        {
            // Speed 0 means the walk is already frozen and its routine pending; going on would
            // start a second routine.
            if (animator.Speed == 0f)
            {
                return;
            }

            // The walk freezes on its frame and turns to idle a moment later.
            animator.Speed = 0f;
            clearWalk = character.StartRoutine(ClearWalk(animator));
            return;
        }

        // Only the frozen walk's own routine stops: a node pause waiting on the character must live on.
        StopClearWalk();
        TriggerIdleAnim();
    }

    /// <summary>
    /// Cancels the pending change to idle but leaves the animator's speed alone. A caller that
    /// stops a frozen walk must set the speed back to 1 itself, as TriggerIdleAnim and
    /// ActionCharAnimRun do.
    /// </summary>
    private void StopClearWalk()
    {
        if (character != null && clearWalk is not null)
        {
            character.StopRoutine(clearWalk);
        }

        clearWalk = null;
    }

    private void TriggerIdleAnim()
    {
        Animator? animator = Animator;
        if (animator != null)
        {
            animator.Speed = 1f;
        }

        if (character != null)
        {
            PlayStandardAnim(character.idleAnimSprite, WithDirections);
        }

        PlaySeparateHead();
    }

    /// <summary>
    /// Waits until about 80% of a frame step has passed, then idles. At 10 frames per second the
    /// step is 0.1; a time of 0.25 is reduced to 0.05, so the wait is 0.08 - 0.05 = 0.03 seconds. A
    /// remainder of 0.09 gives a negative wait and idle follows at once. A rate of 0 skips both
    /// loop and wait. At time exactly 0 it waits only while the character decelerates.
    /// </summary>
    private IEnumerable<RoutineWait> ClearWalk(Animator animator)
    {
        float rate = animator.GetCurrentClipFrameRate(0);
        float frame = rate > 0f ? 1f / rate : 0f;
        float t = animator.GetNormalizedTime(0);
        while (frame > 0f && t > frame)
        {
            t -= frame;
        }

        float wait = (0.8f * frame) - t;
        if (wait > 0f && (t != 0f || (character != null && character.charState == CharState.Decelerate)))
        {
            yield return RoutineWait.Seconds(wait);
        }

        // PlayIdle would not do here: it would find the walk clip still current at speed 0 and
        // return, leaving the character frozen.
        TriggerIdleAnim();
        // This pause makes sure PlayIdle has stored the handle before it is cleared below, even if
        // the routine's first step runs inside StartRoutine.
        yield return RoutineWait.NextFrame;
        clearWalk = null;
    }

    public override void PlayWalk()
    {
        if (character == null)
        {
            return;
        }

        PlayStandardAnim(character.walkAnimSprite, WithDirections);
        PlaySeparateHead();
    }

    public override void PlayRun()
    {
        if (character == null)
        {
            return;
        }

        if (string.IsNullOrEmpty(character.runAnimSprite))
        {
            PlayWalk();
            return;
        }

        PlayStandardAnim(character.runAnimSprite, WithDirections);
        PlaySeparateHead();
    }

    public override void PlayTalk()
    {
        if (character == null)
        {
            return;
        }

        // With a separate talking layer the body only idles: PlayIdle reaches PlaySeparateHead,
        // which puts the talk state on the head layer while isTalking is set.
        if (string.IsNullOrEmpty(character.talkAnimSprite) ||
            (character.talkingAnimation == TalkingAnimation.Standard && character.separateTalkingLayer))
        {
            PlayIdle();
            return;
        }

        if (character.LipSyncOnCharacter() && Animator != null)
        {
            PlayLipSync(false);
        }
        else
        {
            PlayStandardAnim(character.talkAnimSprite, WithDirections);
        }
    }

    private void PlaySeparateHead()
    {
        if (character == null || character.talkingAnimation != TalkingAnimation.Standard ||
            !character.separateTalkingLayer)
        {
            return;
        }

        if (character.isTalking)
        {
            if (character.LipSyncOnCharacter() && Animator != null)
            {
                PlayLipSync(true);
            }
            else
            {
                PlayHeadAnim(character.talkAnimSprite, WithDirections);
            }
        }
        else
        {
            PlayHeadAnim(character.idleAnimSprite, WithDirections);
        }
    }

    private void PlayLipSync(bool onlyHead)
    {
        Animator? animator = Animator;
        if (character == null || animator == null)
        {
            return;
        }

        string state = character.talkAnimSprite;
        int layer = onlyHead ? character.headLayer : 0;
        if (WithDirections)
        {
            // A head layer of 1 or more follows the head's own direction; on layer 0 the state
            // belongs to the body and takes the body's suffix.
            state += layer >= 1 ? headDirection : character.GetSpriteDirection();
        }

        animator.Speed = 0f;
        animator.Play(state, layer, character.GetLipSyncNormalised());
        animator.Speed = 1f;
    }

    public override void TurnHead(Vector2 angles)
    {
        if (character == null)
        {
            return;
        }

        if (character.lockDirection)
        {
            headDirection = character.GetSpriteDirection();
        }
        else if (character.talkingAnimation == TalkingAnimation.Standard && character.separateTalkingLayer)
        {
            // The factor is 180/π, turning radians into degrees: an X of 0.5 adds about 28.6 to
            // the sprite angle before the suffix is looked up.
            headDirection = "_" + character.spriteDirectionData.GetDirectionalSuffix(character.spriteAngle +
                (angles.X * 57.29578f));
        }
    }

    public override void ActionSpeechRun(ActionSpeech action)
    {
        Animator? animator = Animator;
        if (character == null || character.talkingAnimation != TalkingAnimation.CustomFace || animator == null)
        {
            return;
        }

        if (action.play2DHeadAnim && !string.IsNullOrEmpty(action.headClip2D))
        {
            animator.Play(action.headClip2D, action.headLayer);
        }

        if (action.play2DMouthAnim && !string.IsNullOrEmpty(action.mouthClip2D))
        {
            animator.Play(action.mouthClip2D, action.mouthLayer);
        }
    }

    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters) =>
        action.runtimeAnimator = action.AssignFile(parameters, action.parameterID, action.constantID, action.animator);

    public override string ActionAnimLabel(ActionAnim action)
    {
        if (action.animator == null)
        {
            return "";
        }

        string label = action.animator.SceneObject.Name;
        return action.method == AnimMethod.PlayCustom && !string.IsNullOrEmpty(action.clip2D)
            ? label + " - " + action.clip2D
            : label;
    }

    public override float ActionAnimRun(ActionAnim action)
    {
        Animator? animator = action.runtimeAnimator;
        bool named = animator != null && !string.IsNullOrEmpty(action.clip2D);
        if (action.isRunning)
        {
            // Normalised time reaches 1 after one pass of the state, so the wait ends there. A
            // missing animator or clip name ends it on the next call.
            if (named && animator!.GetNormalizedTime(action.layerInt) < 1f)
            {
                return -1f / 6f;
            }

            action.isRunning = false;
            return 0f;
        }

        action.isRunning = true;
        switch (action.method)
        {
            case AnimMethod.PlayCustom when named:
                animator!.CrossFade(action.clip2D, action.fadeTime, action.layerInt);
                if (action.willWait)
                {
                    // The delay gives the animator time to take up the new state before the
                    // running branch reads the layer's time.
                    return 2f * Time.FixedDeltaTime;
                }

                break;
            case AnimMethod.BlendShape when named:
                action.ReportWarning("BlendShapes not available for 2D animation.");
                break;
        }

        action.isRunning = false;
        return 0f;
    }

    public override void ActionAnimSkip(ActionAnim action)
    {
        if (action.method == AnimMethod.PlayCustom && action.runtimeAnimator != null &&
            !string.IsNullOrEmpty(action.clip2D))
        {
            // Skipping jumps to 80% of the state instead of playing it from the start.
            action.runtimeAnimator.Play(action.clip2D, action.layerInt, 0.8f);
        }
    }

    public override float ActionCharAnimRun(ActionCharAnim action)
    {
        if (character == null)
        {
            return 0f;
        }

        string state = action.includeDirection ? action.clip2D + character.GetSpriteDirection() : action.clip2D;
        Animator? animator = Animator;
        if (action.isRunning)
        {
            // Without an animator the wait could not be measured, so it ends and charState is not
            // left at Custom.
            if (animator == null)
            {
                action.isRunning = false;
                character.charState = CharState.Idle;
                return 0f;
            }

            // Time left in the state, less 0.1 seconds. A 2 second state at 0.5 gives 2 * 0.5 -
            // 0.1 = 0.9; the next call measures again, and a result of 0 or less ends the wait.
            float remaining = (animator.GetStateLength(action.layerInt) *
                (1f - animator.GetNormalizedTime(action.layerInt))) - 0.1f;
            if (remaining > 0f)
            {
                return remaining;
            }

            return EndCustomWait(action);
        }

        action.isRunning = true;
        switch (action.method)
        {
            case AnimMethodChar.PlayCustom:
                if (animator == null || string.IsNullOrEmpty(action.clip2D))
                {
                    return 0f;
                }

                character.charState = CharState.Custom;
                // A pending walk-to-idle routine would otherwise play idle over the custom state.
                StopClearWalk();
                // The cancelled routine may have left the animator frozen at speed 0.
                animator.Speed = 1f;
                animator.CrossFade(state, action.fadeTime, action.layerInt);
                if (action.hideHead && character.talkingAnimation == TalkingAnimation.Standard &&
                    character.separateTalkingLayer)
                {
                    PlayHeadAnim(hideHeadClip, false);
                }

                return action.willWait ? 2f * Time.FixedDeltaTime : 0f;
            case AnimMethodChar.SetStandard:
                SetStandardSpriteNames(action);
                return 0f;
            case AnimMethodChar.ResetToIdle:
                if (action.idleAfterCustom)
                {
                    // The running branch measures action.layerInt, so the next call waits for
                    // whatever layer 0 is playing before EndCustomWait.
                    action.layerInt = 0;
                    return -1f;
                }

                character.charState = CharState.Idle;
                return 0f;
            default:
                return 0f;
        }
    }

    public override void ActionCharAnimSkip(ActionCharAnim action)
    {
        if (character == null)
        {
            return;
        }

        switch (action.method)
        {
            case AnimMethodChar.ResetToIdle:
                character.charState = CharState.Idle;
                break;
            case AnimMethodChar.SetStandard:
                SetStandardSpriteNames(action);
                break;
            case AnimMethodChar.PlayCustom:
                // An action that would have ended in idle goes straight there; any other leaves
                // the character in its custom state, posed at 80% of it.
                if (action.willWait && action.idleAfter)
                {
                    character.charState = CharState.Idle;
                }
                else if (Animator.Live() is { } animator)
                {
                    character.charState = CharState.Custom;
                    string state = action.includeDirection ? action.clip2D + character.GetSpriteDirection()
                        : action.clip2D;
                    animator.Play(state, action.layerInt, 0.8f);
                }

                break;
        }
    }

    public override float ActionCharRenderRun(ActionCharRender action) => SpriteCharRenderRun(action);
}
