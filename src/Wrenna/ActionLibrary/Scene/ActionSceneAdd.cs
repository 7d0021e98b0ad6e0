/*
 * Adds a scene next to the open ones or removes one, using the scene changer. Removal and failures
 * finish within the first call of Run. A successful add spreads over three calls, tracked by
 * isRunning and waitedOneMoreFrame: start the load, pause once more, then look for the new scene
 * among the changer's sub-scenes. That last call can also start the added scene's opening
 * cutscene.
 */
namespace QM;

/// <summary>Opens a scene beside the current one, or closes one that was opened so.</summary>
public class ActionSceneAdd : Action
{
    public SceneAddRemove sceneAddRemove = SceneAddRemove.Add;
    public bool runCutsceneOnStart;
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    public int sceneNumber;
    public int sceneNumberParameterID = -1;
    public string sceneName = "";
    public int sceneNameParameterID = -1;
    public bool waitedOneMoreFrame;

    public ActionSceneAdd()
    {
        category = ActionCategory.Scene;
        title = "Add or remove";
        description = "Adds or removes a scene without affecting any other open scenes.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // Run reads these fields, so parameter values must be in place before it is called.
        sceneNumber = AssignInteger(parameters, sceneNumberParameterID, sceneNumber);
        sceneName = AssignString(parameters, sceneNameParameterID, sceneName);
    }

    public override float Run()
    {
        // The info is rebuilt on each call, so tokens in the name are converted again; the final
        // search matches against the newest result.
        SceneInfo info = SceneKit.Info(chooseSceneBy, sceneName, sceneNumber);
        SceneChanger? changer = ZovuDededoz.sceneChanger;
        if (!isRunning)
        {
            // Run reads this flag on later calls, so a repeated run must start with it cleared or
            // it would skip the extra pause.
            waitedOneMoreFrame = false;
            isRunning = true;
            // Logging does not stop the action; the scene is still added or removed.
            if (ZovuDededoz.sceneSettings is { overrideCameraPerspective: true })
            {
                QMDebug.LogError("The current scene overrides the default camera perspective - this feature should " +
                    "not be used in conjunction with multiple-open scenes.");
            }

            if (changer == null || !info.IsValid)
            {
                isRunning = false;
                return 0f;
            }

            // Removal needs no follow-up, so isRunning is cleared and the sub-scene search below
            // is not reached.
            if (sceneAddRemove == SceneAddRemove.Remove)
            {
                changer.RemoveScene(info);
                isRunning = false;
                return 0f;
            }

            // When the changer declines the scene, the action ends here without a cutscene or the
            // warning about a missing prefab.
            if (changer.AddSubScene(info))
            {
                return defaultPauseTime;
            }

            isRunning = false;
            return 0f;
        }

        // The second call lands here and pauses again; the third goes on to the search.
        if (!waitedOneMoreFrame)
        {
            waitedOneMoreFrame = true;
            return defaultPauseTime;
        }

        bool found = false;
        // A missing changer or sub-scene list is treated as empty, which leads to the warning
        // below.
        foreach (SubScene subScene in changer.Live()?.GetSubScenes() ?? [])
        {
            if (subScene != null && subScene.SceneInfo.Matches(info))
            {
                found = true;
                // The loop does not stop at the first match, so each matching sub-scene with a
                // cutscene has it started.
                if (runCutsceneOnStart && subScene.SceneSettings.Live() is { } settings && settings.cutsceneOnStart != null)
                {
                    settings.cutsceneOnStart.Interact();
                }
            }
        }

        if (!found)
        {
            LogWarning("Adding a non-QM scene additively!  A GameEngine prefab must be placed in scene '" +
                info.GetLabel() + "'.");
        }

        isRunning = false;
        return 0f;
    }

    /// <summary>
    /// As in the remove factory, the name decides when it is not empty; otherwise the number is
    /// used.
    /// </summary>
    public static ActionSceneAdd CreateNew_Add(SceneInfo sceneInfo, bool runCutsceneOnStart) => new()
    {
        sceneAddRemove = SceneAddRemove.Add,
        sceneName = sceneInfo.name,
        sceneNumber = sceneInfo.number,
        chooseSceneBy = string.IsNullOrEmpty(sceneInfo.name) ? ChooseSceneBy.Number : ChooseSceneBy.Name,
        runCutsceneOnStart = runCutsceneOnStart,
    };

    public static ActionSceneAdd CreateNew_Remove(SceneInfo sceneInfo) => new()
    {
        sceneAddRemove = SceneAddRemove.Remove,
        sceneName = sceneInfo.name,
        sceneNumber = sceneInfo.number,
        chooseSceneBy = string.IsNullOrEmpty(sceneInfo.name) ? ChooseSceneBy.Number : ChooseSceneBy.Name,
    };
}
