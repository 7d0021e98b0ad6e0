namespace QM;

/// <summary>
/// What the parameter-driven engines share: the talking parameters, the value replacement of a parameter change,
/// and the character animation action (a parameter change, a standard parameter or speed, or a custom state).
/// </summary>
internal static class ParameterAnimation
{
    /// <summary>Sets a float parameter; a parameter without a name is never set.</summary>
    public static void SetFloat(Animator animator, string name, float value)
    {
        if (!string.IsNullOrEmpty(name))
        {
            animator.SetFloat(name, value);
        }
    }

    public static void SetBool(Animator animator, string name, bool value)
    {
        if (!string.IsNullOrEmpty(name))
        {
            animator.SetBool(name, value);
        }
    }

    /// <summary>Talking, the lip-sync phoneme and the expression.</summary>
    public static void AnimTalk(Animator animator, Char character)
    {
        SetBool(animator, character.talkParameter, character.isTalking);
        if (!string.IsNullOrEmpty(character.phonemeParameter) && character.LipSyncOnCharacter())
        {
            animator.SetInteger(character.phonemeParameter, character.GetLipSyncFrame());
        }

        if (!string.IsNullOrEmpty(character.expressionParameter) && character.useExpressions)
        {
            animator.SetInteger(character.expressionParameter, character.GetExpressionID());
        }
    }

    /// <summary>The value of a parameter change, taken from the list's parameters by the parameter's type; a bool
    /// is kept as 1 or 0 and a trigger keeps its value.</summary>
    public static float AssignParameterValue(Action action, List<ActionParameter>? parameters, int parameterID,
        KinetraParameterType type, float value) => type switch
        {
            KinetraParameterType.Float => action.AssignFloat(parameters, parameterID, value),
            KinetraParameterType.Int => action.AssignInteger(parameters, parameterID, (int)value),
            KinetraParameterType.Bool => action.AssignBoolean(parameters, parameterID,
                value > 0f ? BoolValue.True : BoolValue.False) == BoolValue.True ? 1f : 0f,
            _ => value,
        };

    public static void AssignCharValues(ActionCharAnim action, List<ActionParameter>? parameters)
    {
        if (action.methodKinetra == AnimMethodCharKinetra.ChangeParameterValue)
        {
            action.parameterValue = AssignParameterValue(action, parameters, action.parameterValueParameterID,
                action.kinetraParameterType, action.parameterValue);
        }
    }

    /// <summary>
    /// The character animation action of the parameter-driven engines. <paramref name="runSpeedFromValue"/>: a
    /// changed run speed comes from the action's parameter value rather than its new speed.
    /// <paramref name="directionalStates"/>: a custom state may take the character's direction suffix.
    /// </summary>
    public static float CharAnimProcess(Char character, ActionCharAnim action, bool isSkipping,
        bool runSpeedFromValue, bool directionalStates)
    {
        if (action.methodKinetra == AnimMethodCharKinetra.SetStandard)
        {
            SetStandard(character, action, runSpeedFromValue);
            return 0f;
        }

        Animator? animator = character.GetAnimator();
        if (animator == null)
        {
            return 0f;
        }

        if (action.isRunning)
        {
            if (action.methodKinetra == AnimMethodCharKinetra.PlayCustom && !string.IsNullOrEmpty(action.clip2D) &&
                animator.GetNormalizedTime(action.layerInt) < 0.98f)
            {
                return -1f / 6f;
            }

            action.isRunning = false;
            return 0f;
        }

        action.isRunning = true;
        if (action.methodKinetra == AnimMethodCharKinetra.PlayCustom && !string.IsNullOrEmpty(action.clip2D))
        {
            string state = directionalStates && action.includeDirection
                ? action.clip2D + character.GetSpriteDirection()
                : action.clip2D;
            animator.CrossFade(state, action.fadeTime, action.layerInt);
            return action.willWait ? -1f : 0f;
        }

        if (action.methodKinetra == AnimMethodCharKinetra.ChangeParameterValue &&
            !string.IsNullOrEmpty(action.parameterName))
        {
            ObjectAnimation.SetParameter(animator, action.parameterName, action.kinetraParameterType,
                action.parameterValue, isSkipping);
        }

        return 0f;
    }

    private static void SetStandard(Char character, ActionCharAnim action, bool runSpeedFromValue)
    {
        if (!string.IsNullOrEmpty(action.parameterName))
        {
            switch (action.kinetraCharParameter)
            {
                case KinetraCharParameter.MoveSpeedFloat:
                    character.moveSpeedParameter = action.parameterName;
                    break;
                case KinetraCharParameter.TalkBool:
                    character.talkParameter = action.parameterName;
                    break;
                case KinetraCharParameter.TurnFloat:
                    character.turnParameter = action.parameterName;
                    break;
            }
        }

        if (action.kinetraCharParameter != KinetraCharParameter.MoveSpeedFloat)
        {
            return;
        }

        AnimEngine.ChangeSpeedAndSound(character, action, runSpeedFromValue ? action.parameterValue : action.newSpeed);
    }
}
