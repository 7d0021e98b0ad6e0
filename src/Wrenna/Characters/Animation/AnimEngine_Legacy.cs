/*
 * Plays animation clips by name on the clip player of a character, a speaker or an animated
 * object. The Play methods pass through PlayStandardAnim, which leaves a clip alone while it is
 * enabled, so they can be called repeatedly. Character and object actions work in passes: the
 * first call starts the clip and, if it must wait, sets isRunning and returns a non-zero time;
 * later calls check progress until they clear the flag and return 0. Skipping ignores that flag
 * and goes straight to the end result. Clip names are cached in a static dictionary shared by all
 * characters.
 */
namespace QM;

/// <summary>
/// Animates a character with its own clips on the simple clip player: standard clips on the base layer, custom
/// clips on layers limited to the character's bones, and head-look clips weighted by the head's angles.
/// </summary>
public class AnimEngine_Legacy : AnimEngine
{
    private static string lastClipName = "";

    // Clip names by the clip's identity, so that a name is fetched once.
    private static Dictionary<int, string> animationStateDict = [];

    public override bool ActionCharHoldPossible() => true;

    /// <summary>The clip's name, fetched once and then kept; "" for no clip.</summary>
    private static string NonAllocAnimationClipName(AnimationClip? clip)
    {
        // No clip counts as -1, and an id below zero gives "" without touching the dictionary.
        // Past this test clip cannot be null.
        int id = clip is null ? -1 : clip.InstanceId;
        if (id < 0)
        {
            return "";
        }

        if (!animationStateDict.TryGetValue(id, out string? name))
        {
            name = clip!.Name;
            animationStateDict[id] = name;
        }

        return name;
    }

    private Animation? ClipPlayer => character != null ? character.GetAnimation() : null;

    /// <summary>Plays a standard clip on the base layer with the character's cross-fade; a clip that plays already
    /// goes on as it is.</summary>
    private void PlayStandardAnim(AnimationClip? clip, bool doLoop, bool reverse = false)
    {
        Animation? animation = ClipPlayer;
        if (character == null || animation == null || clip == null)
        {
            return;
        }

        string name = NonAllocAnimationClipName(clip);
        // A clip not yet on the player has no state, so the pattern fails and the clip is played.
        // While the state is enabled, the new loop and reverse arguments are not applied.
        if (animation[name] is { Enabled: true })
        {
            return;
        }

        lastClipName = name;
        DevIver.PlayAnimClip(animation, (int)AnimLayer.Base, clip, AnimationBlendMode.Blend,
            doLoop ? WrapMode.Loop : WrapMode.Once, character.animCrossfadeSpeed, null, reverse);
    }

    /// <summary>
    /// With no live character the clip is null, and PlayStandardAnim returns without doing
    /// anything.
    /// </summary>
    public override void PlayIdle() => PlayStandardAnim(character.Live()?.idleAnim, true);

    /// <summary>
    /// A character that walks backwards uses the same clip, with isReversing passed on as the
    /// reverse argument.
    /// </summary>
    public override void PlayWalk() => PlayStandardAnim(character.Live()?.walkAnim, true, character.Live()?.isReversing ?? false);

    public override void PlayRun() => PlayStandardAnim(character.Live()?.runAnim, true, character.Live()?.isReversing ?? false);

    public override void PlayTalk() => PlayStandardAnim(character.Live()?.talkAnim, true);

    public override void PlayJump()
    {
        // The jump clip plays once and needs a Player that is flagged isPlayer and has a clip;
        // otherwise the character idles.
        if (character is Player { isPlayer: true, jumpAnim: { } jump })
        {
            PlayStandardAnim(jump, false);
        }
        else
        {
            PlayIdle();
        }
    }

    public override void PlayTurnLeft() => PlayTurn(character.Live()?.turnLeftAnim);

    public override void PlayTurnRight() => PlayTurn(character.Live()?.turnRightAnim);

    private void PlayTurn(AnimationClip? clip)
    {
        // A turn clip plays once instead of looping. Characters without one show their idle clip
        // while turning.
        if (clip != null)
        {
            PlayStandardAnim(clip, false);
        }
        else
        {
            PlayIdle();
        }
    }

    /// <summary>Holds the head-look poses on the neck layer: right or left by the horizontal angle, up or down by
    /// the vertical one, each as strong as its angle; the pose not needed is stopped.</summary>
    public override void TurnHead(Vector2 angles)
    {
        Animation? animation = ClipPlayer;
        if (character == null || animation == null)
        {
            return;
        }

        // The axes are handled apart, so a sideways and an upward pose can show together. Angles
        // of (0.4, 0) show the right pose at weight 0.4 and stop both vertical ones.
        ShowHeadPose(animation, character.headLookRightAnim, character.headLookLeftAnim, angles.X);
        ShowHeadPose(animation, character.headLookUpAnim, character.headLookDownAnim, angles.Y);
    }

    private void ShowHeadPose(Animation animation, AnimationClip? positive, AnimationClip? negative, float angle)
    {
        // An angle of exactly 0 selects no pose, so the loop below stops both of the pair.
        AnimationClip? shown = angle > 0f ? positive : angle < 0f ? negative : null;
        foreach (AnimationClip? clip in new[] { positive, negative })
        {
            if (clip != null && clip != shown && animation[NonAllocAnimationClipName(clip)] is { Enabled: true })
            {
                animation.Stop(clip.Name);
            }
        }

        if (shown == null)
        {
            return;
        }

        string name = NonAllocAnimationClipName(shown);
        // Set-up is needed only when the pose is not active yet; on later calls just its weight
        // and time are refreshed.
        if (animation[name] is not { Enabled: true } state)
        {
            // The poses share the neck layer, so they are blended in rather than played (which would stop the
            // other one).
            animation.AddClip(shown, name);
            state = animation[name]!;
            state.Layer = (int)AnimLayer.Neck;
            // Additive blending lays the pose over whatever the base layer plays instead of
            // replacing it.
            state.BlendMode = AnimationBlendMode.Additive;
            // Keeps the state alive at its end. A once-only clip would finish there and drop the
            // pose.
            state.WrapMode = WrapMode.ClampForever;
            if (character!.neckBone != null)
            {
                // Limits the pose to the neck bone and the bones below it, so the body keeps its
                // own motion.
                state.AddMixingTransform(character.neckBone);
            }
        }

        // The weight is the size of the angle, held to 0 to 1: -0.3 gives 0.3 and 1.7 gives 1. A
        // fade time of 0 applies it at once.
        animation.Blend(name, Mathf.Clamp01(MathF.Abs(angle)), 0f);
        // Speed 0 at normalized time 1 freezes the clip on its last frame, which is the pose; the
        // weight alone then shows how far the head turns.
        state.Speed = 0f;
        state.NormalizedTime = 1f;
    }

    public override void OnSetExpression() => ShowExpressionOnShapeable();

    public override float ActionCharAnimRun(ActionCharAnim action) => CharClip(action, false);

    public override void ActionCharAnimSkip(ActionCharAnim action) => CharClip(action, true);

    private float CharClip(ActionCharAnim action, bool isSkipping)
    {
        if (character == null)
        {
            return 0f;
        }

        Animation? animation = ClipPlayer;
        AnimationClip? clip = action.clip;
        // A repeated call of a waiting action only checks progress. A skip must not enter here, as
        // it has to apply the end result even in the middle of a wait.
        if (action.isRunning && !isSkipping)
        {
            return LaterRun(action, animation, clip);
        }

        // Cleared up front, so that only the branches below that ask for a wait set it again.
        action.isRunning = false;
        switch (action.method)
        {
            // The guard sends an action without a player or clip past the switch, where it ends
            // with 0.
            case AnimMethodChar.PlayCustom when animation != null && clip != null:
                (int layer, Transform? bone, AnimationBlendMode blendMode) = CustomLayer(action);
                // Only a base-layer clip takes over the character's state; clips on other layers
                // leave charState unchanged.
                if (action.layer == AnimLayer.Base)
                {
                    character.charState = CharState.Custom;
                }

                WrapMode wrap = action.playMode switch
                {
                    AnimPlayMode.Loop => WrapMode.Loop,
                    AnimPlayMode.PlayOnceAndClamp => WrapMode.ClampForever,
                    _ => WrapMode.Once,
                };
                if (isSkipping)
                {
                    // Skipping shows the clip at its end position with no fade, in place of
                    // playing it through.
                    DevIver.PlayAnimClipFrame(animation, layer, clip, blendMode, wrap, 0f, bone, 1f);
                    // Asks for willWait too, to match a normal run: there idleAfter is handled in
                    // LaterRun, which is reached only by an action that waits.
                    if (action.willWait && action.idleAfter)
                    {
                        character.charState = CharState.Idle;
                    }

                    return 0f;
                }

                DevIver.CleanUnusedClips(animation);
                DevIver.PlayAnimClip(animation, layer, clip, blendMode, wrap, action.fadeTime, bone, false);
                if (action.willWait)
                {
                    action.isRunning = true;
                    return Action.defaultPauseTime;
                }

                break;
            case AnimMethodChar.StopCustom when animation != null && clip != null:
                // The current idle and walk clips are exempt, so stopping a custom clip cannot
                // fade out a standard one that happens to be the same clip.
                if (clip != character.idleAnim && clip != character.walkAnim)
                {
                    animation.Blend(clip.Name, 0f, isSkipping ? 0f : action.fadeTime);
                }

                // The first wait lasts as long as the fade. With a fade time of 0 there is nothing
                // to wait for.
                if (action.willWait && !isSkipping && action.fadeTime > 0f)
                {
                    action.isRunning = true;
                    return action.fadeTime;
                }

                break;
            case AnimMethodChar.ResetToIdle:
                if (action.idleAfterCustom && !isSkipping && animation != null && clip != null &&
                    animation.IsPlaying(clip.Name))
                {
                    // Waits for the custom clip to end before idling.
                    action.isRunning = true;
                    return Action.defaultPauseTime;
                }

                // Also the path of a skip, which resets at once even if the custom clip still
                // plays.
                character.ResetBaseClips();
                character.charState = CharState.Idle;
                break;
            case AnimMethodChar.SetStandard:
                SetStandard(action);
                break;
        }

        return 0f;
    }

    private float LaterRun(ActionCharAnim action, Animation? animation, AnimationClip? clip)
    {
        // Waiting ends when the state is missing, disabled or at normalized time 1. The time test
        // matters for a clamped clip, which stays enabled after reaching its end.
        if (animation != null && clip != null && animation[clip.Name] is { Enabled: true } state &&
            state.NormalizedTime < 1f)
        {
            return Action.defaultPauseTime;
        }

        // Having reached its end, the custom clip is faded to weight 0; a clamped one would
        // otherwise hold its last pose.
        if (animation != null && clip != null && action.method == AnimMethodChar.PlayCustom)
        {
            animation.Blend(clip.Name, 0f, action.fadeTime);
        }

        // This is the second half of idleAfterCustom: the reset that CharClip put off until the
        // custom clip had ended.
        if (action.method == AnimMethodChar.ResetToIdle)
        {
            character!.ResetBaseClips();
            character.charState = CharState.Idle;
        }
        else if (action.idleAfter && action.method == AnimMethodChar.PlayCustom)
        {
            character!.charState = CharState.Idle;
        }

        action.isRunning = false;
        return 0f;
    }

    /// <summary>The layer of a custom clip, the bone it takes over from, and how it mixes: on the base layer it
    /// always blends.</summary>
    private (int Layer, Transform? Bone, AnimationBlendMode BlendMode) CustomLayer(ActionCharAnim action)
    {
        // The base layer has no bone and so covers the whole body. Layers not named here, such as
        // Head and Mouth, fall to the neck bone.
        Transform? bone = action.layer switch
        {
            AnimLayer.UpperBody => character!.upperBodyBone,
            AnimLayer.LeftArm => character!.leftArmBone,
            AnimLayer.RightArm => character!.rightArmBone,
            AnimLayer.Base => null,
            _ => character!.neckBone,
        };
        AnimationBlendMode blendMode = action.layer == AnimLayer.Base ? AnimationBlendMode.Blend : action.blendMode;
        return ((int)action.layer, bone, blendMode);
    }

    private void SetStandard(ActionCharAnim action)
    {
        // CharClip has already returned if there is no character, so it is not null here.
        Char c = character!;
        // An action without a clip keeps the current standard one, yet may still change speed and
        // sound below.
        if (action.clip != null)
        {
            switch (action.standard)
            {
                case AnimStandard.Idle:
                    c.idleAnim = action.clip;
                    break;
                case AnimStandard.Walk:
                    c.walkAnim = action.clip;
                    break;
                case AnimStandard.Run:
                    c.runAnim = action.clip;
                    break;
                case AnimStandard.Talk:
                    c.talkAnim = action.clip;
                    break;
            }
        }

        ChangeSpeedAndSound(c, action, action.newSpeed);
    }

    /// <summary>The line's head and mouth clips on the speaker's head and mouth layers.</summary>
    public override void ActionSpeechRun(ActionSpeech action) => SpeechClips(action, false);

    /// <summary>Skipping shows the head and mouth clips at their end.</summary>
    public override void ActionSpeechSkip(ActionSpeech action) => SpeechClips(action, true);

    private static void SpeechClips(ActionSpeech action, bool isSkipping)
    {
        // Works on the speaker named by the action, not on the character bound to this engine,
        // which is why the method can be static.
        Char? speaker = action.Speaker;
        Animation? animation = speaker != null ? speaker.GetAnimation() : null;
        if (speaker == null || animation == null)
        {
            return;
        }

        foreach ((AnimationClip? clip, AnimLayer layer) in new[]
            { (action.headClip, AnimLayer.Head), (action.mouthClip, AnimLayer.Mouth) })
        {
            // Either clip may be missing; the other is still shown.
            if (clip == null)
            {
                continue;
            }

            if (isSkipping)
            {
                DevIver.PlayAnimClipFrame(animation, (int)layer, clip, AnimationBlendMode.Additive, WrapMode.Once,
                    0f, speaker.neckBone, 1f);
            }
            else
            {
                DevIver.PlayAnimClip(animation, (int)layer, clip, AnimationBlendMode.Additive, WrapMode.Once, 0f,
                    speaker.neckBone, false);
            }
        }
    }

    public override float ActionCharRenderRun(ActionCharRender action) => ScaleOnlyCharRenderRun(action);

    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters)
    {
        // Both targets are resolved from the same parameter and constant ids. ObjectClip reads
        // only these runtime fields, so they must be assigned before a run or skip.
        action.runtimeAnim = action.AssignFile(parameters, action.parameterID, action.constantID, action._anim);
        action.runtimeShapeObject = action.AssignFile(parameters, action.parameterID, action.constantID,
            action.shapeObject);
    }

    /// <summary>
    /// Without a clip player the label is empty; otherwise it reads like "Door" or, with a clip,
    /// "Door - Open".
    /// </summary>
    public override string ActionAnimLabel(ActionAnim action) => action._anim == null ? ""
        : action.clip != null ? action._anim.SceneObject.Name + " - " + action.clip.Name
        : action._anim.SceneObject.Name;

    public override float ActionAnimRun(ActionAnim action) => ObjectClip(action, false);

    public override void ActionAnimSkip(ActionAnim action) => ObjectClip(action, true);

    // An object's clip on its clip player, or a blend-shape change.
    private static float ObjectClip(ActionAnim action, bool isSkipping)
    {
        Animation? animation = action.runtimeAnim;
        AnimationClip? clip = action.clip;
        if (!isSkipping && action.isRunning)
        {
            // Only a custom clip that still plays keeps the action busy. A blend-shape change has
            // already waited its full fade time when this is reached.
            bool busy = action.method == AnimMethod.PlayCustom && animation != null && clip != null &&
                animation.IsPlaying(clip.Name);
            return ActionKit.Poll(action, busy);
        }

        switch (action.method)
        {
            case AnimMethod.PlayCustom when animation != null && clip != null:
                // The clip must be on the player under its own name before it can be cross-faded;
                // one that is already there is not added twice.
                if (animation[clip.Name] is null)
                {
                    animation.AddClip(clip, clip.Name);
                }

                if (animation[clip.Name] is { } state)
                {
                    // Set on each start, since a clip already on the player may carry modes from
                    // an earlier action.
                    state.BlendMode = action.blendMode;
                    state.WrapMode = action.playMode switch
                    {
                        AnimPlayMode.Loop => WrapMode.Loop,
                        AnimPlayMode.PlayOnceAndClamp => WrapMode.ClampForever,
                        _ => WrapMode.Once,
                    };
                }

                animation.CrossFade(clip.Name, isSkipping ? 0f : action.fadeTime);
                // A looping clip has no end to wait for, so the action finishes at once even when
                // willWait is set.
                if (!isSkipping && action.willWait && action.playMode != AnimPlayMode.Loop)
                {
                    action.isRunning = true;
                    return -1f / 6f;
                }

                break;
            case AnimMethod.StopCustom when animation != null:
                if (clip != null)
                {
                    animation.Blend(clip.Name, 0f, isSkipping ? 0f : action.fadeTime);
                }
                else
                {
                    // With no clip named, everything on the object's clip player is stopped,
                    // without a fade.
                    animation.Stop();
                }

                break;
            case AnimMethod.BlendShape when action.runtimeShapeObject != null:
                action.runtimeShapeObject.Change(action.shapeKey, action.shapeValue,
                    isSkipping ? 0f : action.fadeTime);
                // Waits exactly the fade time; an instant change or a skip ends straight away.
                if (!isSkipping && action.willWait && action.fadeTime > 0f)
                {
                    action.isRunning = true;
                    return action.fadeTime;
                }

                break;
        }

        // Reached by each path that does not wait, including a skip that interrupts a waiting
        // action and a method whose guard failed.
        action.isRunning = false;
        return 0f;
    }
}
