/*
 * Feeds a sprite character's animator with parameter values and, for the standard movements, plays
 * no state by name, so the animator's own states decide what is shown. Idle, walk, run and talk
 * all end in PlayMoving, and both turns in PlayTurn; each writes speed, turn, talking and
 * direction together so that no value lingers from the previous movement. TurnHead and
 * PlayVertical write one parameter each. Action methods hand their work to ObjectAnimation and
 * ParameterAnimation.
 */
namespace QM;

/// <summary>Animates a sprite character by setting animator parameters (speed, direction, angle, talking).</summary>
public class AnimEngine_SpritesStagioComplex : AnimEngine
{
    public override void Declare(Char _character)
    {
        character = _character;
        turningStyle = TurningStyle.Linear;
        isSpriteBased = true;
        // This changes the character itself, which therefore must not be null here.
        _character.frameFlipping = QM_2DFrameFlipping.None;
        updateHeadAlways = true;
    }

    private Animator? Animator => character != null ? character.GetAnimator() : null;

    public override void PlayIdle() => PlayMoving();

    public override void PlayWalk() => PlayMoving();

    public override void PlayRun() => PlayMoving();

    public override void PlayTalk() => PlayIdle();

    /// <summary>
    /// Idle, walk and run differ only in the speed read from the character. Turn is set to 0 to end
    /// an earlier PlayTurn.
    /// </summary>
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

    /// <summary>
    /// Takes -1 for left and 1 for right, and sets move speed to 0 so the animator does not see a
    /// turn and a walk at once.
    /// </summary>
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

        // Degrees: a sprite angle of 350 and an X of 0.5 give about 378.6, brought back to 18.6.
        // One turn at most is added or taken away, and exactly 360 stays 360. Snapping comes after
        // this, on the wrapped angle.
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

    /// <summary>
    /// Callers must have checked that character is not null, as PlayMoving and PlayTurn do.
    /// </summary>
    private void AnimTalk(Animator animator) => ParameterAnimation.AnimTalk(animator, character!);

    private void SetDirection(Animator animator)
    {
        if (character == null)
        {
            return;
        }

        // The whole-number direction is optional and written only if its parameter has a name.
        if (!string.IsNullOrEmpty(character.directionParameter))
        {
            animator.SetInteger(character.directionParameter, character.GetSpriteDirectionInt());
        }

        SetFloat(animator, character.angleParameter, character.spriteAngle);
    }

    private static void SetFloat(Animator animator, string name, float value) =>
        ParameterAnimation.SetFloat(animator, name, value);

    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters) =>
        ObjectAnimation.AssignValues(action, parameters);

    public override string ActionAnimLabel(ActionAnim action) => ObjectAnimation.Label(action);

    /// <summary>
    /// Run and skip share one routine, told apart by the flag; a skip discards the returned wait.
    /// </summary>
    public override float ActionAnimRun(ActionAnim action) => ObjectAnimation.ActionAnimProcess(action, false);

    public override void ActionAnimSkip(ActionAnim action) => ObjectAnimation.ActionAnimProcess(action, true);

    public override void ActionCharAnimAssignValues(ActionCharAnim action, List<ActionParameter>? parameters) =>
        ParameterAnimation.AssignCharValues(action, parameters);

    public override float ActionCharAnimRun(ActionCharAnim action) => ActionCharAnimProcess(action, false);

    public override void ActionCharAnimSkip(ActionCharAnim action) => ActionCharAnimProcess(action, true);

    private float ActionCharAnimProcess(ActionCharAnim action, bool isSkipping) => character == null ? 0f
        : ParameterAnimation.CharAnimProcess(character, action, isSkipping, runSpeedFromValue: false,
            directionalStates: false);

    public override float ActionCharRenderRun(ActionCharRender action) => SpriteCharRenderRun(action);
}
