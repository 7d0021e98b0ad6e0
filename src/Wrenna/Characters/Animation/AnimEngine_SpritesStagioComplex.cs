namespace QM;

/// <summary>Animates a sprite character by setting animator parameters (speed, direction, angle, talking).</summary>
public class AnimEngine_SpritesStagioComplex : AnimEngine
{
    public override void Declare(Char _character)
    {
        character = _character;
        turningStyle = TurningStyle.Linear;
        isSpriteBased = true;
        _character.frameFlipping = QM_2DFrameFlipping.None;
        updateHeadAlways = true;
    }

    private Animator? Animator => character != null ? character.GetAnimator() : null;

    public override void PlayIdle() => PlayMoving();

    public override void PlayWalk() => PlayMoving();

    public override void PlayRun() => PlayMoving();

    public override void PlayTalk() => PlayIdle();

    private void PlayMoving()
    {
        Animator? animator = Animator;
        if (animator == null || character == null)
        {
            return;
        }

        SetFloat(animator, character.moveSpeedParameter, character.GetMoveSpeed());
        SetFloat(animator, character.turnParameter, 0f);
        AnimTalk(animator);
        SetDirection(animator);
    }

    public override void PlayTurnLeft() => PlayTurn(-1f);

    public override void PlayTurnRight() => PlayTurn(1f);

    private void PlayTurn(float value)
    {
        Animator? animator = Animator;
        if (animator == null || character == null)
        {
            return;
        }

        SetFloat(animator, character.turnParameter, value);
        AnimTalk(animator);
        SetFloat(animator, character.moveSpeedParameter, 0f);
        SetDirection(animator);
    }

    public override void PlayVertical()
    {
        Animator? animator = Animator;
        if (animator != null && character != null)
        {
            SetFloat(animator, character.verticalMovementParameter, character.GetHeightChange());
        }
    }

    public override void TurnHead(Vector2 angles)
    {
        Animator? animator = Animator;
        if (animator == null || character == null)
        {
            return;
        }

        float a = (angles.X * 57.29578f) + character.spriteAngle;
        if (a > 360f)
        {
            a -= 360f;
        }

        if (a < 0f)
        {
            a += 360f;
        }

        if (character.angleSnapping != AngleSnapping.None)
        {
            a = character.FlattenSpriteAngle(a, character.angleSnapping);
        }

        SetFloat(animator, character.headYawParameter, a);
    }

    private void AnimTalk(Animator animator)
    {
        if (character == null)
        {
            return;
        }

        if (!string.IsNullOrEmpty(character.talkParameter))
        {
            animator.SetBool(character.talkParameter, character.isTalking);
        }

        if (!string.IsNullOrEmpty(character.phonemeParameter) && character.LipSyncOnCharacter())
        {
            animator.SetInteger(character.phonemeParameter, character.GetLipSyncFrame());
        }

        if (!string.IsNullOrEmpty(character.expressionParameter) && character.useExpressions)
        {
            animator.SetInteger(character.expressionParameter, character.GetExpressionID());
        }
    }

    private void SetDirection(Animator animator)
    {
        if (character == null)
        {
            return;
        }

        if (!string.IsNullOrEmpty(character.directionParameter))
        {
            animator.SetInteger(character.directionParameter, character.GetSpriteDirectionInt());
        }

        SetFloat(animator, character.angleParameter, character.spriteAngle);
    }

    private static void SetFloat(Animator animator, string name, float value)
    {
        if (!string.IsNullOrEmpty(name))
        {
            animator.SetFloat(name, value);
        }
    }

    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters) =>
        ObjectAnimation.AssignValues(action, parameters);

    public override string ActionAnimLabel(ActionAnim action) => ObjectAnimation.Label(action);

    public override float ActionAnimRun(ActionAnim action) => ObjectAnimation.Process(action, false);

    public override void ActionAnimSkip(ActionAnim action) => ObjectAnimation.Process(action, true);

    public override float ActionCharAnimRun(ActionCharAnim action) => ActionCharAnimProcess(action, false);

    public override void ActionCharAnimSkip(ActionCharAnim action) => ActionCharAnimProcess(action, true);

    private float ActionCharAnimProcess(ActionCharAnim action, bool isSkipping)
    {
        if (character == null)
        {
            return 0f;
        }

        if (action.methodKinetra == AnimMethodCharKinetra.SetStandard)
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

            if (action.kinetraCharParameter == KinetraCharParameter.MoveSpeedFloat)
            {
                if (action.changeSpeed)
                {
                    if (action.standard == AnimStandard.Walk)
                    {
                        character.walkSpeedScale = action.newSpeed;
                    }
                    else
                    {
                        character.runSpeedScale = action.newSpeed;
                    }
                }

                if (action.changeSound)
                {
                    if (action.standard == AnimStandard.Walk)
                    {
                        character.walkSound = action.newSound;
                    }
                    else
                    {
                        character.runSound = action.newSound;
                    }
                }
            }

            return 0f;
        }

        Animator? animator = Animator;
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
            animator.CrossFade(action.clip2D, action.fadeTime, action.layerInt);
            return action.willWait ? -1f : 0f;
        }

        if (action.methodKinetra == AnimMethodCharKinetra.ChangeParameterValue &&
            !string.IsNullOrEmpty(action.parameterName))
        {
            switch (action.kinetraParameterType)
            {
                case KinetraParameterType.Float:
                    animator.SetFloat(action.parameterName, action.parameterValue);
                    break;
                case KinetraParameterType.Int:
                    animator.SetInteger(action.parameterName, (int)action.parameterValue);
                    break;
                case KinetraParameterType.Bool:
                    animator.SetBool(action.parameterName, action.parameterValue > 0f);
                    break;
                case KinetraParameterType.Trigger:
                    // A skipped trigger of value 1 or more stays unfired, as authored content expects.
                    if (!isSkipping || action.parameterValue < 1f)
                    {
                        animator.SetTrigger(action.parameterName);
                    }

                    break;
            }
        }

        return 0f;
    }

    public override float ActionCharRenderRun(ActionCharRender action) => SpriteCharRenderRun(action);
}
