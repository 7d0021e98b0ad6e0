/*
 * Turns a third-person camera to a set pitch, spin or both. AssignValues resolves the camera and
 * time, and DoRotation works out the spin and sends it on for both Run and Skip. Run waits only if
 * a rotation was really sent, takes time and willWait is set; the next Run then clears isRunning.
 * Skip makes the same turn with a time of 0.
 */
namespace QM;

/// <summary>Turns a third-person camera to a fixed direction or one relative to its target.</summary>
public class ActionCameraTP : Action
{
    public int constantID;
    public int parameterID = -1;
    public GameCameraThirdPerson? linkedCamera;
    public GameCameraThirdPerson? runtimeLinkedCamera;
    public float transitionTime;
    public int transitionTimeParameterID = -1;
    public bool controlPitch;
    public bool controlSpin;
    public bool isRelativeToTarget;
    public float newPitchAngle;
    public float newSpinAngle;
    public AnimationCurve timeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public MoveMethod moveMethod = MoveMethod.Linear;

    public ActionCameraTP()
    {
        category = ActionCategory.Camera;
        title = "Rotate third-person";
        description = "Rotates a Game Camera Third-person to face a certain direction, either fixed or relative to " +
            "its target.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeLinkedCamera = AssignFile(parameters, parameterID, constantID, linkedCamera);
        transitionTime = AssignFloat(parameters, transitionTimeParameterID, transitionTime);
    }

    public bool DoRotation(float time)
    {
        // The result tells Run whether anything was sent. Without a camera or a controlled axis it
        // is false, so Run returns 0 even if a transition time is set.
        if (runtimeLinkedCamera == null || (!controlPitch && !controlSpin))
        {
            return false;
        }

        float spin = newSpinAngle;
        if (controlSpin)
        {
            // A relative spin adds the target's local Y angle as read now, or 0 without a target,
            // so later turns of the target don't change the angle sent. A fixed spin is offset by
            // 180 instead.
            Transform? target = runtimeLinkedCamera.Target;
            spin = isRelativeToTarget
                ? newSpinAngle + (target != null ? target.LocalEulerAngles.Y : 0f)
                : newSpinAngle + 180f;
        }

        // One turn is taken off sums above 360: a fixed spin of 270 becomes 450 and then 90.
        // Exactly 360 is left as it is.
        if (spin > 360f)
        {
            spin -= 360f;
        }

        if (time > 0f)
        {
            runtimeLinkedCamera.ForceRotation(controlPitch, newPitchAngle, controlSpin, spin, time, moveMethod,
                timeCurve);
        }
        else
        {
            runtimeLinkedCamera.ForceRotation(controlPitch, newPitchAngle, controlSpin, spin, 0f, MoveMethod.Linear,
                null);
        }

        return true;
    }

    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }

        isRunning = true;
        if (DoRotation(transitionTime) && transitionTime > 0f && willWait)
        {
            return transitionTime;
        }

        return 0f;
    }

    public override void Skip() => DoRotation(0f);

    /// <summary>
    /// No camera is passed in, so one has to come from linkedCamera, a parameter or a constant ID
    /// before AssignValues runs; without it DoRotation does nothing.
    /// </summary>
    public static ActionCameraTP CreateNew(float newPitchAngle, float newSpinAngle,
        bool spinAngleIsRelativeToTarget = false, float transitionTime = 0f, bool waitUntilFinish = false) => new()
        {
            newPitchAngle = newPitchAngle,
            newSpinAngle = newSpinAngle,
            transitionTime = transitionTime,
            controlPitch = true,
            controlSpin = true,
            isRelativeToTarget = spinAngleIsRelativeToTarget,
            willWait = waitUntilFinish,
            moveMethod = MoveMethod.Smooth,
        };
}
