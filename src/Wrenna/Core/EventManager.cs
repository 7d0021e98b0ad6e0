// TODO: stand-in until the framework core is built.
namespace QM;

public delegate void Delegate_NoParameters();

public delegate void Delegate_AfterSceneChange(LoadingGame loadingGame);

public delegate void Delegate_OnVariableChange(GVar variable);

public delegate void Delegate_OnVariableUpload(GVar variable, Variables? variables);

public delegate void Delegate_InteractHotspot(Hotspot hotspot, Button button);

public delegate void Delegate_OnBeginActionList(ActionList actionList, ActionListAsset? actionListAsset,
    int startingIndex, bool isSkipping);

public delegate void Delegate_OnEndActionList(ActionList actionList, ActionListAsset? actionListAsset,
    bool isSkipping);

public delegate void Delegate_OnPauseActionList(ActionList actionList);

/// <summary>The framework's notice board: static events and the raisers that announce them.</summary>
public partial class EventManager : Component
{
    public static Delegate_OnVariableChange? OnVariableChange;
    public static Delegate_OnVariableUpload? OnUploadVariable;
    public static Delegate_OnVariableUpload? OnDownloadVariable;
    public static Delegate_InteractHotspot? OnHotspotInteract;

    public static event Delegate_NoParameters? OnBeforeChangeScene;

    public static event Delegate_AfterSceneChange? OnAfterChangeScene;

    public static event Delegate_NoParameters? OnStartScene;

    public static event Delegate_OnBeginActionList? OnBeginActionList;

    public static event Delegate_OnEndActionList? OnEndActionList;

    public static event Delegate_OnPauseActionList? OnPauseActionList;

    public static event Delegate_OnPauseActionList? OnResumeActionList;

    public void Call_OnVariableChange(GVar variable) => OnVariableChange?.Invoke(variable);

    public void Call_OnUploadVariable(GVar variable, Variables? variables) =>
        OnUploadVariable?.Invoke(variable, variables);

    public void Call_OnDownloadVariable(GVar variable, Variables? variables) =>
        OnDownloadVariable?.Invoke(variable, variables);

    public void Call_OnInteractHotspot(Hotspot? hotspot, Button button)
    {
        if (hotspot != null)
        {
            OnHotspotInteract?.Invoke(hotspot, button);
        }
    }

    public void Call_OnBeforeChangeScene() => OnBeforeChangeScene?.Invoke();

    public void Call_OnAfterChangeScene(LoadingGame loadingGame) => OnAfterChangeScene?.Invoke(loadingGame);

    public void Call_OnStartScene() => OnStartScene?.Invoke();

    public void Call_OnBeginActionList(ActionList actionList, ActionListAsset? actionListAsset, int startingIndex,
        bool isSkipping) => OnBeginActionList?.Invoke(actionList, actionListAsset, startingIndex, isSkipping);

    public void Call_OnEndActionList(ActionList actionList, ActionListAsset? actionListAsset, bool isSkipping) =>
        OnEndActionList?.Invoke(actionList, actionListAsset, isSkipping);

    public void Call_OnPauseActionList(ActionList actionList) => OnPauseActionList?.Invoke(actionList);

    public void Call_OnResumeActionList(ActionList actionList) => OnResumeActionList?.Invoke(actionList);
}
