namespace QM;

/// <summary>Drives the older clip-based animation component with the character's own clips.</summary>
// TODO: a thin adapter for characters: it keeps the slot contracts; only objects' clips play through it.
public class AnimEngine_Legacy : AnimEngine
{
    public override bool ActionCharHoldPossible() => true;

    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters)
    {
        action.runtimeAnim = action.AssignFile(parameters, action.parameterID, action.constantID, action._anim);
        action.runtimeShapeObject = action.AssignFile(parameters, action.parameterID, action.constantID,
            action.shapeObject);
    }

    public override string ActionAnimLabel(ActionAnim action) => action._anim == null ? ""
        : action.clip != null ? action._anim.SceneObject.Name + " - " + action.clip.Name
        : action._anim.SceneObject.Name;

    public override float ActionAnimRun(ActionAnim action) => ObjectClip(action, false);

    public override void ActionAnimSkip(ActionAnim action) => ObjectClip(action, true);

    // An object's clip on its clip-based animation component, or a blend-shape change.
    private static float ObjectClip(ActionAnim action, bool isSkipping)
    {
        Animation? animation = action.runtimeAnim;
        AnimationClip? clip = action.clip;
        if (!isSkipping && action.isRunning)
        {
            bool busy = action.method == AnimMethod.PlayCustom && animation != null && clip != null &&
                animation.IsPlaying(clip.Name);
            return ActionKit.Poll(action, busy);
        }

        switch (action.method)
        {
            case AnimMethod.PlayCustom when animation != null && clip != null:
                if (animation[clip.Name] is null)
                {
                    animation.AddClip(clip, clip.Name);
                }

                if (animation[clip.Name] is { } state)
                {
                    state.BlendMode = action.blendMode;
                    state.WrapMode = action.playMode switch
                    {
                        AnimPlayMode.Loop => WrapMode.Loop,
                        AnimPlayMode.PlayOnceAndClamp => WrapMode.ClampForever,
                        _ => WrapMode.Once,
                    };
                }

                animation.CrossFade(clip.Name, isSkipping ? 0f : action.fadeTime);
                if (!isSkipping && action.willWait && action.playMode != AnimPlayMode.Loop)
                {
                    action.isRunning = true;
                    return -1f / 6f;
                }

                break;
            case AnimMethod.StopCustom when animation != null:
                if (clip != null)
                {
                    animation.Stop(clip.Name);
                }
                else
                {
                    animation.Stop();
                }

                break;
            case AnimMethod.BlendShape when action.runtimeShapeObject != null:
                action.runtimeShapeObject.Change(action.shapeKey, action.shapeValue,
                    isSkipping ? 0f : action.fadeTime);
                if (!isSkipping && action.willWait && action.fadeTime > 0f)
                {
                    action.isRunning = true;
                    return action.fadeTime;
                }

                break;
        }

        action.isRunning = false;
        return 0f;
    }
}
