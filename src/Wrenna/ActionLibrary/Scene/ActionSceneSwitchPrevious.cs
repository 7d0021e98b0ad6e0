/*
 * Takes the player back to the scene visited before, or preloads it. Run calls ChangeScene
 * directly when there is no overlay to draw; otherwise the first call draws the overlay and
 * pauses, and the second makes the switch. Previous supplies the target from the scene changer and
 * warns when there is none. PreloadsOnly is consulted by Run, End and ChangeScene, so that they
 * agree on whether the current scene is being left.
 */
namespace QM;

/// <summary>Returns to the previous scene, optionally behind the last frame, or preloads it.</summary>
public class ActionSceneSwitchPrevious : Action
{
    public bool assignScreenOverlay;
    public bool onlyPreload;
    public bool relativePosition;
    public Marker? relativeMarker;
    public int relativeMarkerID;
    public int relativeMarkerParameterID = -1;
    public Marker? runtimeRelativeMarker;

    public ActionSceneSwitchPrevious()
    {
        category = ActionCategory.Scene;
        title = "Switch previous";
        description = "Moves the Player to the previously-loaded scene. The scene must be listed in Build Settings. " +
            "By default, the screen will cut to black during the transition, but the last frame of the current " +
            "scene can instead be overlayed. This allows for cinematic effects: if the next scene fades in, it will " +
            "cause a crossfade effect; if the next scene doesn't fade, it will cause a straight cut.";
    }

    /// <summary>
    /// A relative position overrides preloading: with both flags set, the action performs a real
    /// switch.
    /// </summary>
    private bool PreloadsOnly => onlyPreload && !relativePosition;

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeRelativeMarker = AssignFile(parameters, relativeMarkerParameterID, relativeMarkerID, relativeMarker);

    public override float Run()
    {
        if (!assignScreenOverlay || PreloadsOnly)
        {
            ChangeScene();
            return 0f;
        }

        if (!isRunning)
        {
            // Checking before the overlay avoids drawing it for a switch that cannot happen.
            // isRunning is still false here, so nothing needs resetting.
            if (Previous() is null)
            {
                return 0f;
            }

            isRunning = true;
            ZovuDededoz.mainCamera?._ExitSceneWithOverlay();
            return defaultPauseTime;
        }

        // Cleared before the switch so that a later run starts again with the overlay.
        isRunning = false;
        ChangeScene();
        return 0f;
    }

    /// <summary>
    /// Skipping leaves out the overlay and its pause.
    /// </summary>
    public override void Skip() => ChangeScene();

    /// <summary>
    /// After a preload the list carries on; a switch ends it.
    /// </summary>
    public override ActionEnd End(List<Action> actions) =>
        PreloadsOnly ? base.End(actions) : GenerateStopActionEnd();

    private SceneInfo? Previous()
    {
        // Both a missing changer and an info marked as null are reduced to null, so callers have
        // one case to test.
        SceneInfo? previous = ZovuDededoz.sceneChanger?.GetPreviousSceneInfo(true);
        if (previous is null || previous.IsNull)
        {
            LogWarning("Cannot load previous scene as there is no data stored - is this the first scene in the game?");
            return null;
        }

        return previous;
    }

    private void ChangeScene()
    {
        // The target is fetched again rather than kept from the overlay call, so the warning can
        // also come from here.
        if (Previous() is not { } previous || ZovuDededoz.sceneChanger is not { } changer)
        {
            return;
        }

        if (PreloadsOnly)
        {
            // Preloading depends on asynchronous loading; without it, or without a settings
            // manager, a warning is logged and nothing loads.
            if (ZovuDededoz.settingsManager is { useAsyncLoading: true })
            {
                changer.PreloadScene(previous);
            }
            else
            {
                LogWarning("To pre-load scenes, 'Load scenes asynchronously?' must be enabled in the Settings Manager.");
            }

            return;
        }

        // The offset must be set before the change begins. A missing marker leaves it unset and
        // the switch still goes ahead.
        if (relativePosition && runtimeRelativeMarker != null)
        {
            changer.SetRelativePosition(runtimeRelativeMarker.Transform);
        }

        changer.ChangeScene(previous, true, false, false);
    }

    public static ActionSceneSwitchPrevious CreateNew(bool overlayCurrentScreen) =>
        new() { assignScreenOverlay = overlayCurrentScreen };
}
