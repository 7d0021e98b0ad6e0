/*
 * Runs one animation action on a scene object: it sets an animator parameter, cross-fades to a
 * state or changes a blend shape. AssignValues has to come first, because it fills in the runtime
 * animator and shape object that ActionAnimProcess works on. A nonzero result from
 * ActionAnimProcess leaves isRunning set, so the next call checks on the work instead of starting
 * it again; zero means the action is done. SetParameter holds the rules for each parameter type
 * and also serves character actions through ParameterAnimation.
 */
namespace QM;

/// <summary>
/// An object animation through a state-machine animator, as the parameter-driven engines play it: a parameter
/// change, a state cross-fade, or a blend-shape change.
/// </summary>
internal static class ObjectAnimation
{
    public static void AssignValues(ActionAnim action, List<ActionParameter>? parameters)
    {
        action.runtimeAnimator = action.AssignFile(parameters, action.parameterID, action.constantID, action.animator);
        action.runtimeShapeObject = action.AssignFile(parameters, action.parameterID, action.constantID,
            action.shapeObject);
        if (action.methodKinetra == AnimMethodKinetra.ChangeParameterValue)
        {
            // The result replaces the action's own parameterValue, which is also the value passed
            // in, so a later call starts from the replaced number.
            action.parameterValue = ParameterAnimation.AssignParameterValue(action, parameters,
                action.parameterValueParameterID, action.kinetraParameterType, action.parameterValue);
        }
    }

    public static string Label(ActionAnim action)
    {
        // The label reads the assigned animator, not the runtime one, so it works before
        // AssignValues has run.
        if (action.animator == null)
        {
            return "";
        }

        string label = action.animator.SceneObject.Name;
        return action.methodKinetra == AnimMethodKinetra.ChangeParameterValue &&
            !string.IsNullOrEmpty(action.parameterName)
            ? label + " - " + action.parameterName
            : label;
    }

    public static float ActionAnimProcess(ActionAnim action, bool isSkipping)
    {
        Animator? animator = action.runtimeAnimator;
        // True only with an animator and a state name, which is why the later uses of the animator
        // need no null check of their own.
        bool playing = action.methodKinetra == AnimMethodKinetra.PlayCustom && animator != null &&
            !string.IsNullOrEmpty(action.clip2D);
        // Skipping bypasses this check, so an action already under way is applied again at once
        // and ends with isRunning false.
        if (!isSkipping && action.isRunning)
        {
            // A normalized time of 1 is one full pass of the state on this layer; until then the
            // small negative result keeps the action running.
            if (playing && animator!.GetNormalizedTime(action.layerInt) < 1f)
            {
                return -1f / 6f;
            }

            action.isRunning = false;
            return 0f;
        }

        action.isRunning = true;
        switch (action.methodKinetra)
        {
            case AnimMethodKinetra.ChangeParameterValue when animator != null &&
                !string.IsNullOrEmpty(action.parameterName):
                SetParameter(animator, action.parameterName, action.kinetraParameterType, action.parameterValue,
                    isSkipping);
                break;
            case AnimMethodKinetra.PlayCustom when playing:
                if (isSkipping)
                {
                    animator!.CrossFade(action.clip2D, 0f, action.layerInt);
                    break;
                }

                animator!.CrossFade(action.clip2D, action.fadeTime, action.layerInt);
                if (action.willWait)
                {
                    // Returning here skips the reset of isRunning below, which sends the next call
                    // to the progress check.
                    return -1f;
                }

                break;
            case AnimMethodKinetra.BlendShape when action.runtimeShapeObject != null:
                action.runtimeShapeObject.Change(action.shapeKey, action.shapeValue,
                    isSkipping ? 0f : action.fadeTime);
                if (!isSkipping && action.willWait && action.fadeTime > 0f)
                {
                    // The wait equals the fade, and the next call then finds isRunning set and
                    // finishes.
                    return action.fadeTime;
                }

                break;
        }

        action.isRunning = false;
        return 0f;
    }

    /// <summary>Sets an animator parameter by its type; a trigger of value 1 or more is not fired while skipping.
    /// </summary>
    public static void SetParameter(Animator animator, string name, KinetraParameterType type, float value,
        bool isSkipping)
    {
        switch (type)
        {
            case KinetraParameterType.Float:
                animator.SetFloat(name, value);
                break;
            case KinetraParameterType.Int:
                // The cast drops the fraction, so 2.9 is set as 2.
                animator.SetInteger(name, (int)value);
                break;
            case KinetraParameterType.Bool:
                animator.SetBool(name, value > 0f);
                break;
            case KinetraParameterType.Trigger:
                if (!isSkipping || value < 1f)
                {
                    animator.SetTrigger(name);
                }

                break;
        }
    }
}
