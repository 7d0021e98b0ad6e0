// TODO: stand-in until the cameras are built.
namespace QM;

/// <summary>Stand-in: the third-person camera; only the members that actions call.</summary>
public class GameCameraThirdPerson : _Camera
{
    public virtual void ResetRotation()
    {
    }

    public virtual void ForceRotation(bool controlPitch, float newPitchAngle, bool controlSpin, float newSpinAngle,
        float transitionTime = 0f, MoveMethod moveMethod = MoveMethod.Linear, AnimationCurve? timeCurve = null)
    {
    }
}
