/*
 * Translates a character's standard actions into animator parameters, leaving the animator's own
 * states to choose what is shown. Declare binds the character first; the Play methods then send
 * its current speed, turn, talk, jump and height values on each call, and do nothing without an
 * animator. Timed work is handed on: character actions to ParameterAnimation, object actions to
 * ObjectAnimation, each with a flag that tells a run from a skip. Only speech clips are
 * cross-faded here directly.
 */
namespace QM;

/// <summary>
/// Drives the character's state-machine animator by parameters (speed, turning, talking, jumping, head angles), for
/// 3D characters that turn and move by root motion.
/// </summary>
public class AnimEngine_Kinetra : AnimEngine
{
    private const float SpeechFadeTime = 0.1f;

    public override void Declare(Char _character)
    {
        character = _character;
        turningStyle = TurningStyle.RootMotion;
        isSpriteBased = false;
        // Read once, so a later change to ikHeadTurning reaches this engine only when Declare runs
        // again.
        updateHeadAlways = _character.ikHeadTurning;
    }

    /// <summary>
    /// Looked up on each use and not kept, so a change of the character's animator is picked up.
    /// </summary>
    private Animator? Animator => character != null ? character.GetAnimator() : null;

    /// <summary>
    /// Idle, walk and run share one path, because the difference between them lies in the values
    /// sent, such as GetMoveSpeed, and not in the method called.
    /// </summary>
    public override void PlayIdle() => PlayStandard();

    public override void PlayWalk() => PlayStandard();

    public override void PlayRun() => PlayStandard();

    public override void PlayTalk() => PlayIdle();

    private void PlayStandard()
    {
        if (Animator.Live() is not { } animator || animator == null || character == null)
        {
            return;
        }

        ParameterAnimation.SetFloat(animator, character.moveSpeedParameter, character.GetMoveSpeed());
        ParameterAnimation.AnimTalk(animator, character);
        ParameterAnimation.SetFloat(animator, character.turnParameter, character.turnFloat);
        if (HasJumpParameter())
        {
            // Writes the flag both ways, so the first standard call after a jump ends also clears
            // what PlayJump had set.
            animator.SetBool(character.jumpParameter, character.isJumping);
        }
    }

    public override void PlayVertical()
    {
        if (Animator.Live() is not { } animator || animator == null || character == null)
        {
            return;
        }

        ParameterAnimation.SetFloat(animator, character.verticalMovementParameter, character.GetHeightChange());
        ParameterAnimation.SetBool(animator, character.isGroundedParameter, character.IsGrounded());
    }

    public override void PlayJump()
    {
        if (Animator.Live() is not { } animator || animator == null || character == null)
        {
            return;
        }

        // Sets the parameter true outright, without consulting isJumping as PlayStandard does. A
        // character that fails HasJumpParameter gets just the talk update.
        if (HasJumpParameter())
        {
            animator.SetBool(character.jumpParameter, true);
        }

        ParameterAnimation.AnimTalk(animator, character);
    }

    /// <summary>
    /// Left and right need no separate handling: PlayStandard sends turnFloat, which carries the
    /// turn.
    /// </summary>
    public override void PlayTurnLeft() => PlayIdle();

    public override void PlayTurnRight() => PlayIdle();

    public override void TurnHead(Vector2 angles)
    {
        if (Animator.Live() is not { } animator || animator == null || character == null)
        {
            return;
        }

        ParameterAnimation.SetFloat(animator, character.headYawParameter, angles.X);
        ParameterAnimation.SetFloat(animator, character.headPitchParameter, angles.Y);
    }

    public override void OnSetExpression() => ShowExpressionOnShapeable();

    /// <summary>Whether the character is a player (of the player kind, not just flagged) with a jump parameter.
    /// </summary>
    private bool HasJumpParameter() =>
        character is Player && character.isPlayer && !string.IsNullOrEmpty(character.jumpParameter);

    public override void ActionCharAnimAssignValues(ActionCharAnim action, List<ActionParameter>? parameters) =>
        ParameterAnimation.AssignCharValues(action, parameters);

    public override float ActionCharAnimRun(ActionCharAnim action) => ActionCharAnimProcess(action, false);

    public override void ActionCharAnimSkip(ActionCharAnim action) => ActionCharAnimProcess(action, true);

    /// <summary>
    /// Run and skip meet here and differ only in isSkipping. With no character bound the result is
    /// 0, so a run asks for no wait.
    /// </summary>
    private float ActionCharAnimProcess(ActionCharAnim action, bool isSkipping) => character == null ? 0f
        : ParameterAnimation.CharAnimProcess(character, action, isSkipping, runSpeedFromValue: true,
            directionalStates: true);

    public override bool ActionCharHoldPossible() => true;

    public override void ActionSpeechRun(ActionSpeech action)
    {
        // The animator comes from the line's own speaker, which need not be the character this
        // engine is bound to.
        Char? speaker = action.Speaker;
        Animator? animator = speaker != null ? speaker.GetAnimator() : null;
        if (animator == null)
        {
            return;
        }

        // Head and mouth are independent: an empty state name leaves that layer as it is.
        if (!string.IsNullOrEmpty(action.headClip2D))
        {
            animator.CrossFade(action.headClip2D, SpeechFadeTime, action.headLayer);
        }

        if (!string.IsNullOrEmpty(action.mouthClip2D))
        {
            animator.CrossFade(action.mouthClip2D, SpeechFadeTime, action.mouthLayer);
        }
    }

    /// <summary>
    /// Deliberately empty: the base version would call ActionSpeechRun and so start the head and
    /// mouth states of a skipped line.
    /// </summary>
    public override void ActionSpeechSkip(ActionSpeech action)
    {
    }

    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters) =>
        ObjectAnimation.AssignValues(action, parameters);

    public override string ActionAnimLabel(ActionAnim action)
    {
        string label = ObjectAnimation.Label(action);
        // Adds the state name for a custom play alone: a label "Door" with clip2D "Open" becomes
        // "Door - Open".
        return action.animator != null && action.methodKinetra == AnimMethodKinetra.PlayCustom &&
            !string.IsNullOrEmpty(action.clip2D)
            ? label + " - " + action.clip2D
            : label;
    }

    public override float ActionAnimRun(ActionAnim action) => ObjectAnimation.ActionAnimProcess(action, false);

    public override void ActionAnimSkip(ActionAnim action) => ObjectAnimation.ActionAnimProcess(action, true);

    public override float ActionCharRenderRun(ActionCharRender action) => ScaleOnlyCharRenderRun(action);
}
