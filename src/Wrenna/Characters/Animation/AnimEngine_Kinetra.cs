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
}
