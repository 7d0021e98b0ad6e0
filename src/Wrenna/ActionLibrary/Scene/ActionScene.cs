namespace QM;

/// <summary>Changes to another scene, by number or by name, or only preloads it; the list that changes the scene
/// stops, and the new scene's own start lists take over.</summary>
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

    public ActionScene()
    {
        category = ActionCategory.Scene;
        title = "Switch";
        description = "Moves the player to a new scene. The scene must be listed in the build list.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        sceneNumber = AssignInteger(parameters, sceneNumberParameterID, sceneNumber);
        sceneName = AssignString(parameters, sceneNameParameterID, sceneName);
        runtimeRelativeMarker = AssignFile<Marker>(parameters, relativeMarkerParameterID, relativeMarkerID,
            relativeMarker);
    }

    public override float Run()
    {
        if (!Device.HasFocus)
        {
            // Scene changes wait for the window to come back.
            isRunning = true;
            return -1f;
        }

        if (assignScreenOverlay && !onlyPreload)
        {
            if (!isRunning)
            {
                isRunning = true;
                ZovuDededoz.mainCamera?._ExitSceneWithOverlay();
                return -1f;
            }

            ChangeScene();
            isRunning = false;
            return 0f;
        }

        ChangeScene();
        isRunning = false;
        return 0f;
    }

    public override void Skip() => ChangeScene();

    public override ActionEnd End(List<Action> actions) =>
        onlyPreload || isAssetFile ? base.End(actions) : GenerateStopActionEnd();

    private void ChangeScene()
    {
        if (sceneNumber < 0 && chooseSceneBy == ChooseSceneBy.Number)
        {
            return;
        }

        var info = new SceneInfo(chooseSceneBy, DevIver.ConvertTokens(sceneName), sceneNumber);
        SceneChanger? changer = ZovuDededoz.sceneChanger;
        if (changer == null)
        {
            return;
        }

        if (!onlyPreload)
        {
            if (relativePosition && runtimeRelativeMarker != null)
            {
                changer.SetRelativePosition(runtimeRelativeMarker.Transform);
            }

            changer.ChangeScene(info, true, forceReload);
            return;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && settings.useAsyncLoading)
        {
            changer.PreloadScene(info);
        }
        else if (settings != null && settings.useLoadingScreen)
        {
            LogWarning("Scenes cannot be preloaded when loading scenes are used in the Settings Manager.");
        }
        else
        {
            LogWarning("To pre-load scenes, 'Load scenes asynchronously?' must be enabled in the Settings Manager.");
        }
    }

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
