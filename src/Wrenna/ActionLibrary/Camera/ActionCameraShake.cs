/*
 * Shakes the view with a strength scaled to the kind of camera the main camera is attached to. Run
 * and Skip both go through DoShake, which picks the scale; Run passes the assigned intensity and
 * duration, Skip passes zeros. A waiting Run returns the duration, and the Run after it clears
 * isRunning.
 */
namespace QM;

/// <summary>Shakes the view, in the way that suits the camera the main camera follows.</summary>
public class ActionCameraShake : Action
{
    public int shakeIntensity;
    public int shakeIntensityParameterID = -1;
    public float duration = 1f;
    public int durationParameterID = -1;
    public CameraShakeEffect cameraShakeEffect = CameraShakeEffect.TranslateAndRotate;

    public ActionCameraShake()
    {
        category = ActionCategory.Camera;
        title = "Shake";
        description = "Causes the camera to shake, giving an earthquake screen effect. The method of shaking, i.e. " +
            "moving or rotating, depends on the type of camera the Main Camera is linked to.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        shakeIntensity = AssignInteger(parameters, shakeIntensityParameterID, shakeIntensity);
        duration = AssignFloat(parameters, durationParameterID, duration);
    }

    public override float Run()
    {
        // The main camera is checked before isRunning, so a call without one returns 0 and leaves
        // the running state as it was.
        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        if (mainCamera == null)
        {
            return 0f;
        }

        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }

        isRunning = true;
        DoShake(mainCamera, shakeIntensity, duration);
        return willWait ? duration : 0f;
    }

    public override void Skip()
    {
        if (ZovuDededoz.mainCamera is { } mainCamera && mainCamera != null)
        {
            // Zeros take the same branch as a real shake, so a 2.5D background image gets them as
            // well as the main camera.
            DoShake(mainCamera, 0f, 0f);
        }
    }

    // The 2D camera moves in screen units, hence its larger divisor; the divisions are in floating point.
    private void DoShake(MainCamera mainCamera, float intensity, float time)
    {
        // The scale depends on the camera attached at this moment. An intensity of 10 gives about
        // 0.15 for a 2.5D camera or the default case, and about 0.30 for a 2D one, whose divisor
        // is about half as large. With no attached camera the default applies.
        switch (mainCamera.attachedCamera)
        {
            case GameCamera25D camera25D when camera25D != null:
                mainCamera.Shake(intensity / 67f, time, cameraShakeEffect);
                if (camera25D.backgroundImage != null)
                {
                    // The background image gets a value 100 times the main camera's: an intensity
                    // of 10 becomes about 14.9 here against 0.149 above.
                    camera25D.backgroundImage.Shake(intensity / 0.67f, time);
                }

                break;
            case GameCamera2D camera2D when camera2D != null:
                mainCamera.Shake(intensity / 33f, time, cameraShakeEffect);
                break;
            default:
                mainCamera.Shake(intensity / 67f, time, cameraShakeEffect);
                break;
        }
    }

    public static ActionCameraShake CreateNew(int intensity, float duration = 1f, bool waitUntilFinish = false) =>
        new()
        {
            shakeIntensity = intensity,
            duration = duration,
            willWait = waitUntilFinish,
        };
}
