/*
 * Plays a sprite character's standard clips and runs animation actions by handing clip names to
 * tk2DIntegration. Declare stores the character; without one, the Play methods and the character
 * actions return early. Idle, walk, run and talk all go through PlayStandardAnim. The Run methods
 * are built to be called repeatedly: action.isRunning tells a first call, which starts a clip,
 * from a later one, which checks whether it still plays. ActionAnimRun works on the action's own
 * target instead of the character.
 */
namespace QM;

/// <summary>
/// Plays named sprite clips on the sprite child through the adapter of a separate 2D sprite toolkit. The toolkit is
/// not part of this build: its adapter reports each play as done and nothing as playing, so nothing waits.
/// </summary>
public class AnimEngine_Sprites2DToolkit : AnimEngine
{
    public override void Declare(Char _character)
    {
        character = _character;
        turningStyle = TurningStyle.Linear;
        isSpriteBased = true;
    }

    /// <summary>Plays the clip with the direction suffix when asked, falling back on the plain clip.</summary>
    private void PlayStandardAnim(string clipName, bool includeDirection, int frame)
    {
        if (string.IsNullOrEmpty(clipName) || character == null)
        {
            return;
        }

        // With includeDirection, a clip "Walk" and a suffix "_L" give "Walk_L", and "Walk" is
        // tried only if the adapter answers false.
        string named = includeDirection ? clipName + character.GetSpriteDirection() : clipName;
        if (!tk2DIntegration.PlayAnimation(character.spriteChild, named, frame))
        {
            tk2DIntegration.PlayAnimation(character.spriteChild, clipName, frame);
        }
    }

    /// <summary>
    /// A missing character or a null clip name becomes an empty string here, which PlayStandardAnim
    /// turns into no play at all.
    /// </summary>
    public override void PlayIdle() => PlayStandardAnim(character.Live()?.idleAnimSprite ?? "", true, -1);

    public override void PlayWalk() => PlayStandardAnim(character.Live()?.walkAnimSprite ?? "", true, -1);

    public override void PlayRun() => PlayStandardAnim(character.Live()?.runAnimSprite ?? "", true, -1);

    public override void PlayTalk()
    {
        if (character == null)
        {
            return;
        }

        // Lip sync picks an explicit frame of the talk clip; otherwise -1 is passed, as idle, walk
        // and run do.
        int frame = character.LipSyncOnCharacter() ? character.GetLipSyncFrame() : -1;
        PlayStandardAnim(character.talkAnimSprite, true, frame);
    }

    public override float ActionCharAnimRun(ActionCharAnim action)
    {
        if (character == null)
        {
            return 0f;
        }

        string clip = action.includeDirection ? action.clip2D + character.GetSpriteDirection() : action.clip2D;
        if (action.isRunning)
        {
            // Only a custom clip can prolong the wait. A ResetToIdle that paused for
            // idleAfterCustom comes back here with another method, so its single pause ends in
            // EndCustomWait.
            if (action.method == AnimMethodChar.PlayCustom && !string.IsNullOrEmpty(action.clip2D) &&
                tk2DIntegration.IsAnimationPlaying(character.spriteChild, clip))
            {
                return Action.defaultPauseTime;
            }

            return EndCustomWait(action);
        }

        action.isRunning = true;
        switch (action.method)
        {
            // An empty clip name fails this guard and matches no other case, so the action clears
            // isRunning and returns 0 with charState untouched.
            case AnimMethodChar.PlayCustom when !string.IsNullOrEmpty(action.clip2D):
                character.charState = CharState.Custom;
                WrapMode wrap = action.playModeBase == AnimPlayModeBase.Loop ? WrapMode.Loop : WrapMode.ClampForever;
                tk2DIntegration.PlayAnimation(character.spriteChild, clip, true, wrap);
                return action.willWait ? Action.defaultPauseTime : 0f;
            case AnimMethodChar.SetStandard:
                SetStandardSpriteNames(action);
                break;
            case AnimMethodChar.ResetToIdle:
                if (action.idleAfterCustom)
                {
                    // isRunning stays true on this return, so the next call takes the running
                    // branch instead of starting over.
                    return Action.defaultPauseTime;
                }

                character.charState = CharState.Idle;
                break;
        }

        action.isRunning = false;
        return 0f;
    }

    public override void ActionCharAnimSkip(ActionCharAnim action)
    {
        if (character == null)
        {
            return;
        }

        switch (action.method)
        {
            // A skipped custom clip is not played. It changes charState only if the action would
            // have waited and then gone idle.
            case AnimMethodChar.PlayCustom when action.willWait && action.idleAfter:
            case AnimMethodChar.ResetToIdle:
                character.charState = CharState.Idle;
                break;
            case AnimMethodChar.SetStandard:
                SetStandardSpriteNames(action);
                break;
        }
    }

    public override string ActionAnimLabel(ActionAnim action) => action._anim2D == null ? ""
        : !string.IsNullOrEmpty(action.clip2D) ? action._anim2D.Name + " - " + action.clip2D
        : action._anim2D.Name;

    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters) =>
        action.runtimeAnim2D = action.AssignFile(parameters, action.parameterID, action.constantID, action._anim2D);

    public override float ActionAnimRun(ActionAnim action)
    {
        SceneObject? target = action.runtimeAnim2D;
        if (target == null || string.IsNullOrEmpty(action.clip2D))
        {
            return 0f;
        }

        if (action.isRunning)
        {
            return ActionKit.Poll(action, tk2DIntegration.IsAnimationPlaying(target.Transform, action.clip2D));
        }

        if (action.method == AnimMethod.PlayCustom)
        {
            tk2DIntegration.PlayAnimation(target.Transform, action.clip2D, true,
                action.wrapMode2D switch
                {
                    WrapMode2D.Loop => WrapMode.Loop,
                    WrapMode2D.PingPong => WrapMode.PingPong,
                    _ => WrapMode.Once,
                });
            // isRunning is set only for an action that waits; one that does not wait starts its
            // clip again on its next run instead of polling.
            if (action.willWait)
            {
                action.isRunning = true;
                return Action.defaultPauseTime;
            }
        }
        else if (action.method == AnimMethod.StopCustom)
        {
            tk2DIntegration.StopAnimation(target.Transform);
        }

        return 0f;
    }

    public override float ActionCharRenderRun(ActionCharRender action) => SpriteCharRenderRun(action);
}
