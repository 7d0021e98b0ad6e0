/*
 * Swaps one of the scene's settings while the game runs. AssignParentList picks which
 * SceneSettings to change, AssignValues resolves the authored fields into their runtime
 * counterparts, and Run writes the runtime object into the settings and refreshes what depends on
 * it. Run reads the runtime fields alone, so AssignValues has to come first. For the navigation
 * mesh, ChangesHoles decides between replacing the whole mesh and editing its holes through
 * ChangeHoles. Targets without a ConstantID are still applied, but with a warning that saved games
 * will not recognise the change.
 */
namespace QM;

/// <summary>
/// Changes a scene setting: the navigation mesh or its holes, the default player start, the sorting or tint map,
/// or the cutscene run on start or on load.
/// </summary>
public class ActionNavMesh : Action
{
    public SceneSetting sceneSetting = SceneSetting.DefaultNavMesh;
    public ChangeNavMeshMethod changeNavMeshMethod = ChangeNavMeshMethod.ChangeNavMesh;
    public ActionInventorySet.InvAction holeAction = ActionInventorySet.InvAction.Add;
    public NavigationMesh? newNavMesh;
    public PolygonCollider2D? hole;
    public PolygonCollider2D? replaceHole;
    public PlayerStart? playerStart;
    public SortingMap? sortingMap;
    public TintMap? tintMap;
    public Cutscene? cutscene;
    /// <summary>
    /// This ID and parameterID serve whichever object sceneSetting selects; one pair is enough
    /// because an action changes a single setting.
    /// </summary>
    public int constantID;
    public int parameterID = -1;
    /// <summary>
    /// A second pair is needed because replacing a hole involves two colliders, the new one and the
    /// one to remove.
    /// </summary>
    public int replaceConstantID;
    public int replaceParameterID = -1;
    public SceneSettings? sceneSettings;
    /// <summary>
    /// The runtime fields hold what AssignValues resolved. It writes just those belonging to the
    /// current sceneSetting, and the authored fields above stay unchanged.
    /// </summary>
    public NavigationMesh? runtimeNewNavMesh;
    public PolygonCollider2D? runtimeHole;
    public PolygonCollider2D? runtimeReplaceHole;
    public PlayerStart? runtimePlayerStart;
    public SortingMap? runtimeSortingMap;
    public TintMap? runtimeTintMap;
    public Cutscene? runtimeCutscene;

    public ActionNavMesh()
    {
        category = ActionCategory.Scene;
        title = "Change setting";
        description = "Changes any of the following scene parameters: NavMesh, Default PlayerStart, Sorting Map, " +
            "Tint Map, Cutscene On Load, and Cutscene On Start. When the NavMesh is a Polygon Collider, this Action " +
            "can also be used to add or remove holes from it.";
    }

    public override void AssignParentList(ActionList actionList)
    {
        // Settings belonging to the list's own scene object win over the shared ones, so with
        // several scenes loaded the list changes the scene it belongs to.
        SceneSettings? own = actionList != null ? StagioVersionHandler.GetSceneSettingsOfGameObject(actionList.SceneObject)
            : null;
        sceneSettings = own != null ? own : ZovuDededoz.sceneSettings;
    }

    /// <summary>
    /// Holes are edited just when the scene navigates by polygon collider. Under another method,
    /// ChangeNumberOfHoles falls back to the whole-mesh branch, and null settings give false.
    /// </summary>
    private bool ChangesHoles(SceneSettings? settings) =>
        settings != null && settings.navigationMethod == QM_NavigationMethod.PolygonCollider &&
        changeNavMeshMethod == ChangeNavMeshMethod.ChangeNumberOfHoles;

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // Keeps the settings chosen earlier if Live still returns them, and otherwise falls back
        // to the shared ones.
        sceneSettings = sceneSettings.Live() ?? ZovuDededoz.sceneSettings;
        if (sceneSettings == null)
        {
            return;
        }

        switch (sceneSetting)
        {
            case SceneSetting.DefaultNavMesh:
                if (ChangesHoles(ZovuDededoz.sceneSettings))
                {
                    runtimeHole = AssignFile(parameters, parameterID, constantID, hole);
                    runtimeReplaceHole = AssignFile(parameters, replaceParameterID, replaceConstantID, replaceHole);
                    // Each branch clears the other's targets, so a mesh or hole resolved on an
                    // earlier pass cannot linger.
                    runtimeNewNavMesh = null;
                }
                else
                {
                    runtimeNewNavMesh = AssignFile(parameters, parameterID, constantID, newNavMesh);
                    runtimeHole = null;
                    runtimeReplaceHole = null;
                }

                break;
            case SceneSetting.DefaultPlayerStart:
                runtimePlayerStart = AssignFile(parameters, parameterID, constantID, playerStart);
                break;
            case SceneSetting.SortingMap:
                runtimeSortingMap = AssignFile(parameters, parameterID, constantID, sortingMap);
                break;
            case SceneSetting.TintMap:
                runtimeTintMap = AssignFile(parameters, parameterID, constantID, tintMap);
                break;
            // Covers both cutscene settings, which share one authored field; Run tells them apart.
            default:
                runtimeCutscene = AssignFile(parameters, parameterID, constantID, cutscene);
                break;
        }
    }

    public override float Run()
    {
        SceneSettings? settings = sceneSettings;
        if (settings == null)
        {
            return ActionKit.Missing(this, "scene settings");
        }

        switch (sceneSetting)
        {
            case SceneSetting.DefaultNavMesh:
                if (ChangesHoles(settings))
                {
                    ChangeHoles(settings);
                }
                else if (runtimeNewNavMesh != null)
                {
                    // The old mesh must be turned off before settings.navMesh is overwritten,
                    // since that field is the reference used to reach it.
                    if (settings.navMesh != null)
                    {
                        settings.navMesh.TurnOff();
                    }

                    runtimeNewNavMesh.TurnOn();
                    settings.navMesh = runtimeNewNavMesh;
                    // Turned off and on again now that settings.navMesh points to it, so both
                    // calls also run with the new mesh in place.
                    runtimeNewNavMesh.TurnOff();
                    runtimeNewNavMesh.TurnOn();
                    WarnWithoutID(runtimeNewNavMesh,
                        "Warning: Changing to new NavMesh with no ConstantID - change will not be recognised by saved games.");
                }

                // Paths worked out on the old mesh or holes may no longer hold, so characters
                // recalculate theirs. ToArray takes a snapshot, so the loop survives changes to
                // the collection, and a missing state handler gives an empty loop.
                foreach (Char character in ZovuDededoz.stateHandler?.Characters.ToArray() ?? [])
                {
                    if (character != null)
                    {
                        character.RecalculateActivePathfind();
                    }
                }

                break;
            // The guard here and on the cases below makes a missing target match no case: the
            // setting keeps its value and Run returns 0 without a warning.
            case SceneSetting.DefaultPlayerStart when runtimePlayerStart != null:
                settings.defaultPlayerStart = runtimePlayerStart;
                WarnWithoutID(runtimePlayerStart,
                    "Warning: Changing to new default PlayerStart with no ConstantID - change will not be recognised by saved games.");
                break;
            case SceneSetting.SortingMap when runtimeSortingMap != null:
                settings.sortingMap = runtimeSortingMap;
                // Must follow the assignment, so that the update works with the new map in place.
                settings.UpdateAllSortingMaps();
                WarnWithoutID(runtimeSortingMap,
                    "Warning: Changing to new SortingMap with no ConstantID - change will not be recognised by saved games.");
                break;
            case SceneSetting.TintMap when runtimeTintMap != null:
                settings.tintMap = runtimeTintMap;
                // Followers are reset after settings.tintMap changes; a reset before that would
                // still find the old map in the settings.
                foreach (FollowTintMap follower in SceneObject.FindObjectsOfType<FollowTintMap>())
                {
                    follower.ResetTintMap();
                }

                WarnWithoutID(runtimeTintMap,
                    "Warning: Changing to new TintMap with no ConstantID - change will not be recognised by saved games.");
                break;
            case SceneSetting.OnStartCutscene when runtimeCutscene != null:
                settings.cutsceneOnStart = runtimeCutscene;
                WarnCutscene(settings,
                    "Warning: Changing to Cutscene On Start with no ConstantID - change will not be recognised by saved games.");
                break;
            case SceneSetting.OnLoadCutscene when runtimeCutscene != null:
                settings.cutsceneOnLoad = runtimeCutscene;
                WarnCutscene(settings,
                    "Warning: Changing to Cutscene On Load with no ConstantID - change will not be recognised by saved games.");
                break;
        }

        return 0f;
    }

    private void ChangeHoles(SceneSettings settings)
    {
        NavigationMesh? mesh = settings.navMesh;
        // Without a resolved hole or a current mesh there is nothing to edit, and the method
        // returns silently.
        if (runtimeHole == null || mesh == null)
        {
            return;
        }

        switch (holeAction)
        {
            case ActionInventorySet.InvAction.Add:
                mesh.AddHole(runtimeHole);
                break;
            case ActionInventorySet.InvAction.Remove:
                mesh.RemoveHole(runtimeHole);
                break;
            case ActionInventorySet.InvAction.Replace:
                // The new hole goes in before the old one comes out. If no old hole was resolved,
                // Replace acts as Add.
                mesh.AddHole(runtimeHole);
                if (runtimeReplaceHole != null)
                {
                    mesh.RemoveHole(runtimeReplaceHole);
                }

                break;
        }
    }

    /// <summary>
    /// Just reports: the caller has already made the change, and it stands either way.
    /// </summary>
    private void WarnWithoutID(Component component, string warning)
    {
        if (!SceneKit.HasConstantID(component))
        {
            LogWarning(warning, component);
        }
    }

    private void WarnCutscene(SceneSettings settings, string warning)
    {
        // With asset-file cutscenes the scene's cutscene fields are not what gets played, so this
        // warning takes the place of the one about the ConstantID.
        if (settings.actionListSource == ActionListSource.AssetFile)
        {
            LogWarning("Warning: As the Scene Manager relies on asset files for its cutscenes, changes made with " +
                "the 'Scene: Change setting' Action will not be felt.");
        }
        else
        {
            // The null-forgiving mark relies on both callers being behind a check that
            // runtimeCutscene is not null; a new caller must keep that check.
            WarnWithoutID(runtimeCutscene!, warning);
        }
    }

    /// <summary>
    /// changeNavMeshMethod keeps its default, ChangeNavMesh, which makes ChangesHoles false and
    /// selects the whole-mesh branch.
    /// </summary>
    public static ActionNavMesh CreateNew_ChangeDefaultNavMesh(NavigationMesh newNavMesh) =>
        new() { sceneSetting = SceneSetting.DefaultNavMesh, newNavMesh = newNavMesh };

    /// <summary>
    /// Sets the authored hole, which AssignValues must copy to runtimeHole before Run. It takes
    /// effect just in scenes that navigate by polygon collider.
    /// </summary>
    public static ActionNavMesh CreateNew_AddNavMeshHole(PolygonCollider2D holeToAdd) => new()
    {
        sceneSetting = SceneSetting.DefaultNavMesh,
        changeNavMeshMethod = ChangeNavMeshMethod.ChangeNumberOfHoles,
        holeAction = ActionInventorySet.InvAction.Add,
        hole = holeToAdd,
    };

    /// <summary>
    /// The collider goes in hole, not replaceHole, because Remove acts on runtimeHole; replaceHole
    /// is read for Replace alone.
    /// </summary>
    public static ActionNavMesh CreateNew_RemoveNavMeshHole(PolygonCollider2D holeToRemove) => new()
    {
        sceneSetting = SceneSetting.DefaultNavMesh,
        changeNavMeshMethod = ChangeNavMeshMethod.ChangeNumberOfHoles,
        holeAction = ActionInventorySet.InvAction.Remove,
        hole = holeToRemove,
    };

    public static ActionNavMesh CreateNew_ChangeDefaultPlayerStart(PlayerStart newPlayerStart) =>
        new() { sceneSetting = SceneSetting.DefaultPlayerStart, playerStart = newPlayerStart };

    public static ActionNavMesh CreateNew_ChangeSortingMap(SortingMap newSortingMap) =>
        new() { sceneSetting = SceneSetting.SortingMap, sortingMap = newSortingMap };

    public static ActionNavMesh CreateNew_ChangeTintMap(TintMap newTintMap) =>
        new() { sceneSetting = SceneSetting.TintMap, tintMap = newTintMap };

    /// <summary>
    /// Differs from the start variant in sceneSetting alone; both fill the same cutscene field.
    /// </summary>
    public static ActionNavMesh CreateNew_ChangeCutsceneOnLoad(Cutscene newCutscene) =>
        new() { sceneSetting = SceneSetting.OnLoadCutscene, cutscene = newCutscene };

    public static ActionNavMesh CreateNew_ChangeCutsceneOnStart(Cutscene newCutscene) =>
        new() { sceneSetting = SceneSetting.OnStartCutscene, cutscene = newCutscene };
}
