/*
 * Crossfades the main camera to another game camera, or back to the last gameplay one.
 * AssignValues settles which camera that is, and Ready then checks and positions it for both Run
 * and Skip. Run starts the fade and returns its length if it should wait; the following Run only
 * clears isRunning. Skip attaches the same camera with no fade.
 */
namespace QM;

/// <summary>Switches to another game camera with a crossfade.</summary>
public class ActionCameraCrossfade : Action
{
    public int parameterID = -1;
    public int constantID;
    public _Camera? linkedCamera;
    public _Camera? runtimeLinkedCamera;
    public float transitionTime;
    public int transitionTimeParameterID = -1;
    public bool returnToLast;

    public ActionCameraCrossfade()
    {
        category = ActionCategory.Camera;
        title = "Crossfade";
        description = "Crossfades the camera from its current GameCamera to a new one, over a specified time.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeLinkedCamera = AssignFile(parameters, parameterID, constantID, linkedCamera);
        transitionTime = AssignFloat(parameters, transitionTimeParameterID, transitionTime);
        if (returnToLast)
        {
            // The last gameplay camera replaces the linked one here, so it is fixed when values
            // are assigned and a later camera change doesn't alter it. Without a main camera the
            // result is null, and Ready then does nothing.
            MainCamera? mainCamera = ZovuDededoz.mainCamera;
            runtimeLinkedCamera = mainCamera == null ? null : mainCamera.GetLastGameplayCamera();
        }
    }

    // The camera to switch to, prepared and in its place; none when there is nothing to do.
    private _Camera? Ready(out MainCamera? mainCamera)
    {
        mainCamera = ZovuDededoz.mainCamera;
        if (runtimeLinkedCamera == null || mainCamera == null || runtimeLinkedCamera == mainCamera.attachedCamera)
        {
            return null;
        }

        // Prepare comes first, so that a third-person camera's reset rotation is already in force
        // when the camera is moved into place.
        CameraKit.Prepare(runtimeLinkedCamera);
        runtimeLinkedCamera.MoveCameraInstant();
        return runtimeLinkedCamera;
    }

    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }

        isRunning = true;
        if (Ready(out MainCamera? mainCamera).Live() is not { } camera || mainCamera == null)
        {
            return 0f;
        }

        mainCamera.Crossfade(transitionTime, camera);
        // The fade runs for transitionTime either way; willWait only decides whether that time is
        // also returned as a wait.
        return transitionTime > 0f && willWait ? transitionTime : 0f;
    }

    public override void Skip()
    {
        if (Ready(out MainCamera? mainCamera).Live() is { } camera && mainCamera != null)
        {
            CameraKit.Snap(mainCamera, camera);
        }
    }

    public static ActionCameraCrossfade CreateNew(_Camera newCamera, float transitionTime = 1f,
        bool waitUntilFinish = false) => new()
        {
            linkedCamera = newCamera,
            transitionTime = transitionTime,
            willWait = waitUntilFinish,
        };
}
