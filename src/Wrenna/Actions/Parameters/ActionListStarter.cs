/*
 * Starts one scene list or one list asset, either from the two scene events it listens to while
 * enabled or through a direct call to RunActionList. The path splits on actionListSource; both
 * branches write parameter values first, using the base class, and then skip through the list or
 * start it normally. Only the asset branch can run several times, once for each set of values.
 */
namespace QM;

/// <summary>Runs a list when the scene starts, after a saved game has loaded, or on demand.</summary>
public class ActionListStarter : SetParametersBase
{
    public ActionListSource actionListSource = ActionListSource.InScene;
    public ActionList? actionList;
    public ActionListAsset? actionListAsset;
    public bool runOnStart;
    public bool runOnLoad;
    public bool setParameters = true;
    public bool runMultipleTimes;
    public bool runInstantly;

    protected override void WhenEnabled()
    {
        EventManager.OnStartScene += OnStartScene;
        EventManager.OnAfterChangeScene += OnAfterChangeScene;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnStartScene -= OnStartScene;
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
    }

    private void OnStartScene()
    {
        if (runOnStart)
        {
            RunActionList();
        }
    }

    private void OnAfterChangeScene(LoadingGame loadingGame)
    {
        if (runOnLoad && loadingGame != LoadingGame.No)
        {
            RunActionList();
        }
    }

    public void RunActionList()
    {
        if (actionListSource == ActionListSource.InScene)
        {
            RunSceneList();
        }
        else
        {
            RunAsset();
        }
    }

    private void RunSceneList()
    {
        if (actionList == null)
        {
            return;
        }

        if (setParameters)
        {
            AssignParameterValues(actionList);
        }

        // A list that cannot be skipped still runs, by the normal route, even when runInstantly is
        // set.
        if (runInstantly && actionList.IsSkippable())
        {
            actionList.Skip();
        }
        else
        {
            actionList.Interact();
        }
    }

    private void RunAsset()
    {
        if (actionListAsset == null)
        {
            return;
        }

        // Repeated runs exist only to apply different values, so with setParameters off the asset
        // runs once whatever runMultipleTimes says.
        if (setParameters && runMultipleTimes)
        {
            if (!actionListAsset.canRunMultipleInstances)
            {
                QMDebug.LogWarning("Cannot set run multiple parameter configurations because the ActionList asset '" +
                    actionListAsset.Name + "' has 'Can run multiple instances?' unchecked.", this);
                return;
            }

            // The bound is inclusive because run 0 uses initialGUIData and run n uses
            // successiveGUIData[n - 1]. Two successive sets therefore give three runs: 0, 1 and 2.
            for (int runIndex = 0; runIndex <= successiveGUIData.Length; runIndex++)
            {
                // The runs share the asset's one parameter list, so each run's values must be
                // written just before that run starts.
                AssignParameterValues(actionListAsset, runIndex);
                RunAssetOnce();
            }

            return;
        }

        if (setParameters)
        {
            AssignParameterValues(actionListAsset);
        }

        RunAssetOnce();
    }

    private void RunAssetOnce()
    {
        if (runInstantly && actionListAsset!.IsSkippable())
        {
            DevIver.SkipActionListAsset(actionListAsset);
        }
        else
        {
            actionListAsset!.Interact();
        }
    }

    public override List<ActionListAsset> GetReferencedActionListAssets()
    {
        // The base class supplies assets held as parameter values; the asset this starter runs is
        // added only when the source selects it.
        List<ActionListAsset> assets = base.GetReferencedActionListAssets();
        if (actionListSource == ActionListSource.AssetFile && actionListAsset != null)
        {
            assets.Add(actionListAsset);
        }

        return assets;
    }
}
