/*
 * Puts two cameras on screen together, split or overlaid, or returns to a single view.
 * AssignValues resolves both cameras, and Run does the whole job in one call: it returns 0 on
 * every path and doesn't touch isRunning, so willWait has no effect on it. The factories fill the
 * fields so that the first share belongs to the active camera, which is what Run expects.
 */
namespace QM;

/// <summary>Shows two cameras at once, side by side, stacked or overlaid, or ends that.</summary>
public class ActionCameraSplit : Action
{
    public int parameterID1 = -1;
    public int parameterID2 = -1;
    public int constantID1;
    public int constantID2;
    public float splitAmount1 = 0.49f;
    public float splitAmount2 = 0.49f;
    public _Camera? cam1;
    public _Camera? cam2;
    public _Camera? runtimeCam1;
    public _Camera? runtimeCam2;
    public Rect overlayRect = new(0.5f, 0.5f, 0.5f, 0.5f);
    public bool turnOff;
    public CameraSplitOrientation orientation = CameraSplitOrientation.Horizontal;
    public bool mainIsTopLeft;

    public ActionCameraSplit()
    {
        category = ActionCategory.Camera;
        title = "Split-screen";
        description = "Displays two cameras on the screen at once, arranged either horizontally or vertically. " +
            "Which camera is the 'main' (i.e. which one responds to mouse clicks) can also be set.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeCam1 = AssignFile(parameters, parameterID1, constantID1, cam1);
        runtimeCam2 = AssignFile(parameters, parameterID2, constantID2, cam2);
    }

    public override float Run()
    {
        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        if (mainCamera == null)
        {
            return 0f;
        }

        // Any earlier split is removed before anything else is decided. That alone is the turnOff
        // case, and it also means that a missing camera leaves the screen unsplit rather than
        // keeping the old arrangement.
        mainCamera.RemoveSplitScreen();
        if (turnOff || runtimeCam1 == null || runtimeCam2 == null)
        {
            return 0f;
        }

        // An overlay is placed by overlayRect alone; the two shares and mainIsTopLeft are not read
        // for it.
        if (orientation == CameraSplitOrientation.Overlay)
        {
            mainCamera.SetBoxOverlay(runtimeCam1, runtimeCam2, overlayRect, true);
            return 0f;
        }

        // The shares may not total more than the whole screen, and the first one wins: 0.7 and
        // 0.49 make 1.19, so the second becomes 0.3. The result is written to the field and so
        // stays for later runs.
        if (splitAmount1 + splitAmount2 > 1f)
        {
            splitAmount2 = 1f - splitAmount1;
        }

        // The main camera of the pair is passed first, so only the cameras swap and the shares
        // keep their order. With mainIsTopLeft false, runtimeCam2 goes first and gets
        // splitAmount1.
        if (mainIsTopLeft)
        {
            mainCamera.SetSplitScreen(runtimeCam1, runtimeCam2, orientation, true, splitAmount1, splitAmount2);
        }
        else
        {
            mainCamera.SetSplitScreen(runtimeCam2, runtimeCam1, orientation, false, splitAmount1, splitAmount2);
        }

        return 0f;
    }

    public static ActionCameraSplit CreateNew_Overlay(_Camera underlayCamera, _Camera overlayCamera,
        Rect overlayRect) => new()
        {
            orientation = CameraSplitOrientation.Overlay,
            cam1 = underlayCamera,
            cam2 = overlayCamera,
            overlayRect = overlayRect,
        };

    // The first share is the active camera's (Run gives it to whichever camera is main), so the factories put
    // the active camera's space there.
    public static ActionCameraSplit CreateNew_AboveAndBelow(_Camera topCamera, _Camera bottomCamera,
        bool topIsActive = true, float topCameraSpace = 0.49f, float bottomCameraSpace = 0.49f) => new()
        {
            orientation = CameraSplitOrientation.Horizontal,
            cam1 = topCamera,
            cam2 = bottomCamera,
            mainIsTopLeft = topIsActive,
            splitAmount1 = topIsActive ? topCameraSpace : bottomCameraSpace,
            splitAmount2 = topIsActive ? bottomCameraSpace : topCameraSpace,
        };

    /// <summary>
    /// Vertical means side by side here. With the right camera active, a left space of 0.3 and a
    /// right space of 0.6 are stored as 0.6 and 0.3, and Run then hands the right camera over first
    /// with 0.6.
    /// </summary>
    public static ActionCameraSplit CreateNew_SideBySide(_Camera leftCamera, _Camera rightCamera,
        bool leftIsActive = true, float leftCameraSpace = 0.49f, float rightCameraSpace = 0.49f) => new()
        {
            orientation = CameraSplitOrientation.Vertical,
            cam1 = leftCamera,
            cam2 = rightCamera,
            mainIsTopLeft = leftIsActive,
            splitAmount1 = leftIsActive ? leftCameraSpace : rightCameraSpace,
            splitAmount2 = leftIsActive ? rightCameraSpace : leftCameraSpace,
        };
}
