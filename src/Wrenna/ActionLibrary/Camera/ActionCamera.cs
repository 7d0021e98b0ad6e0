/*
 * Points the main camera at another game camera, at once or over transitionTime. AssignValues has
 * to come first, because it fills the runtimeLinkedCamera and time that Run and Skip read. The
 * first Run starts the switch and returns how long to wait; a Run made while isRunning is set only
 * polls an animated camera or finishes. Skip jumps to the end state without any wait.
 */
namespace QM;

/// <summary>Makes the main camera follow another game camera, at once or with a timed move.</summary>
public class ActionCamera : Action
{
    public int constantID;
    public int parameterID = -1;
    public _Camera? linkedCamera;
    public _Camera? runtimeLinkedCamera;
    public float transitionTime;
    public int transitionTimeParameterID = -1;
    public AnimationCurve timeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public MoveMethod moveMethod = MoveMethod.Linear;
    public bool returnToLast;
    public bool retainPreviousSpeed;

    public ActionCamera()
    {
        category = ActionCategory.Camera;
        title = "Switch";
        description = "Moves the MainCamera to the position, rotation and field of view of a specified GameCamera. " +
            "Can be instantaneous or transition over time.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeLinkedCamera = AssignFile(parameters, parameterID, constantID, linkedCamera);
        transitionTime = AssignFloat(parameters, transitionTimeParameterID, transitionTime);
    }

    private _Camera? Target(MainCamera mainCamera)
    {
        // With returnToLast set, the linked camera is ignored and the main camera is asked at the
        // moment of the call, not when values are assigned.
        _Camera? target = returnToLast ? mainCamera.GetLastGameplayCamera() : runtimeLinkedCamera;
        return target == null ? null : target;
    }

    public override float Run()
    {
        if (isRunning)
        {
            // Prepare started the clip on the first call. While it plays, isRunning stays set, so
            // the next call lands here again and asks for another pause.
            if (runtimeLinkedCamera is GameCameraAnimated animated && animated != null && willWait &&
                animated.isPlaying)
            {
                return defaultPauseTime;
            }

            isRunning = false;
            return 0f;
        }

        isRunning = true;
        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        if (mainCamera == null)
        {
            return 0f;
        }

        _Camera? target = Target(mainCamera);
        if (target == null || target == mainCamera.attachedCamera)
        {
            return 0f;
        }

        CameraKit.Prepare(target);
        // A timed move to a 2.5D camera is replaced by a snap and a warning; with a time of 0 it
        // takes the ordinary path below.
        if (transitionTime > 0f && runtimeLinkedCamera is GameCamera25D)
        {
            CameraKit.Snap(mainCamera, target);
            LogWarning("Switching to a 2.5D camera (" + runtimeLinkedCamera.SceneObject.Name +
                ") must be instantaneous.");
            return 0f;
        }

        mainCamera.SetGameCamera(target, transitionTime, moveMethod, timeCurve, retainPreviousSpeed, true);
        if (!willWait)
        {
            return 0f;
        }

        // With a time of 2, an animated camera waits 2 here first, and the next Run then polls
        // what remains of its clip.
        if (transitionTime > 0f)
        {
            return transitionTime;
        }

        return runtimeLinkedCamera is GameCameraAnimated ? defaultPauseTime : 0f;
    }

    public override void Skip()
    {
        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        if (mainCamera == null || Target(mainCamera).Live() is not { } target)
        {
            return;
        }

        if (target is GameCameraThirdPerson thirdPerson)
        {
            thirdPerson.ResetRotation();
        }

        // The camera is put in its final place before the main camera attaches to it, so the snap
        // doesn't pick up an outdated position.
        target.MoveCameraInstant();
        CameraKit.Snap(mainCamera, target);
    }

    public static ActionCamera CreateNew(_Camera newCamera, float duration = 0f, bool waitUntilFinish = false,
        MoveMethod moveMethod = MoveMethod.Smooth) => new()
        {
            linkedCamera = newCamera,
            transitionTime = duration,
            willWait = waitUntilFinish,
            moveMethod = moveMethod,
        };
}
