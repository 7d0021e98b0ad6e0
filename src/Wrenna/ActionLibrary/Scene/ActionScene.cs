/*
 * Switches the game to another scene, or preloads one, as a single step of an action list.
 * AssignValues resolves the parameters first; Run and Skip then both end in ChangeScene, which
 * builds the scene info through SceneKit and hands it to the scene changer. Run may be called
 * several times for one switch: isRunning and waitingForFocus record whether the pause just
 * finished was for the overlay or for window focus. End then decides from the flags whether the
 * list goes on.
 */
namespace QM;

/// <summary>Changes to another scene, optionally behind the last frame, or preloads it.</summary>
public class ActionScene : Action
{
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    public int sceneNumber;
    public int sceneNumberParameterID = -1;
    public string sceneName = "";
    public int sceneNameParameterID = -1;
    public bool assignScreenOverlay;
    public bool onlyPreload;
    public bool relativePosition;
    public Marker? relativeMarker;
    public int relativeMarkerID;
    public int relativeMarkerParameterID = -1;
    public Marker? runtimeRelativeMarker;
    public bool forceReload;

    // Set while the action holds its list until the window has focus again; that wait is not the overlay's first
    // call.
    private bool waitingForFocus;

    public ActionScene()
    {
        category = ActionCategory.Scene;
        title = "Switch";
        description = "Moves the Player to a new scene. The scene must be listed in Build Settings. By default, the " +
            "screen will cut to black during the transition, but the last frame of the current scene can instead be " +
            "overlayed. This allows for cinematic effects: if the next scene fades in, it will cause a crossfade " +
            "effect; if the next scene doesn't fade, it will cause a straight cut.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        sceneNumber = AssignInteger(parameters, sceneNumberParameterID, sceneNumber);
        sceneName = AssignString(parameters, sceneNameParameterID, sceneName);
        runtimeRelativeMarker = AssignFile(parameters, relativeMarkerParameterID, relativeMarkerID, relativeMarker);
    }

    public override float Run()
    {
        // A nonzero return pauses the list and brings it back here. The flag is raised just when
        // the overlay step has not run yet; if focus is lost after the overlay was drawn,
        // isRunning is already true and the switch follows once focus returns.
        if (!Device.HasFocus)
        {
            waitingForFocus |= !isRunning;
            isRunning = true;
            return defaultPauseTime;
        }

        // Clearing isRunning makes this call count as the first one, so the overlay below is still
        // drawn after a wait for focus.
        if (waitingForFocus)
        {
            waitingForFocus = false;
            isRunning = false;
        }

        if (assignScreenOverlay && !onlyPreload)
        {
            // With an overlay the switch takes two calls: the first captures the screen and
            // pauses, the second finds isRunning set and changes the scene.
            if (!isRunning)
            {
                isRunning = true;
                ZovuDededoz.mainCamera?._ExitSceneWithOverlay();
                return defaultPauseTime;
            }

            isRunning = false;
        }

        ChangeScene();
        return 0f;
    }

    /// <summary>
    /// Skipping goes straight to the change, with neither the focus wait nor the overlay.
    /// </summary>
    public override void Skip() => ChangeScene();

    public override void Reset(ActionList actionList)
    {
        // A flag left over from an interrupted wait would make the next run clear isRunning at the
        // wrong moment.
        waitingForFocus = false;
        base.Reset(actionList);
    }

    public override ActionEnd End(List<Action> actions) =>
        onlyPreload || isAssetFile ? base.End(actions) : GenerateStopActionEnd();

    private void ChangeScene()
    {
        // A negative number names no scene, but it does not matter when the scene is chosen by
        // name.
        if (sceneNumber < 0 && chooseSceneBy != ChooseSceneBy.Name)
        {
            return;
        }

        SceneChanger? changer = ZovuDededoz.sceneChanger;
        if (changer == null)
        {
            return;
        }

        SceneInfo info = SceneKit.Info(chooseSceneBy, sceneName, sceneNumber);
        if (onlyPreload)
        {
            if (SceneKit.CanPreload(this))
            {
                changer.PreloadScene(info);
            }

            return;
        }

        // The position has to be handed over before ChangeScene starts the switch.
        if (relativePosition && runtimeRelativeMarker != null)
        {
            changer.SetRelativePosition(runtimeRelativeMarker.Transform);
        }

        changer.ChangeScene(info, true, forceReload, false);
    }

    /// <summary>
    /// A non-empty name takes precedence: name "Hall" with number 3 is looked up by name, while an
    /// empty or null name falls back to number 3.
    /// </summary>
    public static ActionScene CreateNew_Switch(SceneInfo sceneInfo, bool forceReload = false,
        bool overlayCurrentScreen = false) => new()
        {
            sceneName = sceneInfo.name,
            sceneNumber = sceneInfo.number,
            chooseSceneBy = string.IsNullOrEmpty(sceneInfo.name) ? ChooseSceneBy.Number : ChooseSceneBy.Name,
            forceReload = forceReload,
            assignScreenOverlay = overlayCurrentScreen,
            onlyPreload = false,
        };

    public static ActionScene CreateNew_PreloadOnly(SceneInfo sceneInfo)
    {
        ActionScene action = CreateNew_Switch(sceneInfo);
        action.onlyPreload = true;
        return action;
    }
}
