namespace QM;

/// <summary>Drives the state-machine animator by parameters, for 3D characters with root motion.</summary>
// TODO: a thin adapter; the game's characters are sprites and use the sprite engines.
public class AnimEngine_Kinetra : AnimEngine
{
    public override void Declare(Char _character)
    {
        character = _character;
        turningStyle = TurningStyle.RootMotion;
        isSpriteBased = false;
        updateHeadAlways = _character.ikHeadTurning;
    }

    public override bool ActionCharHoldPossible() => true;

    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters) =>
        ObjectAnimation.AssignValues(action, parameters);

    public override string ActionAnimLabel(ActionAnim action) => ObjectAnimation.Label(action);

    public override float ActionAnimRun(ActionAnim action) => ObjectAnimation.Process(action, false);

    public override void ActionAnimSkip(ActionAnim action) => ObjectAnimation.Process(action, true);
}
