/*
 * Adds, removes or replaces scene objects, depending on invAction. AssignValues first turns the
 * authored references into the objects to work on, looking up scene copies by name where a
 * template was given, and also resolves the placement and the output parameter. Run then copies
 * through Spawn, schedules deletions with the scene changer, or does both for a replacement. The
 * name lookup depends on Spawn giving every copy the name of its template.
 */
namespace QM;

/// <summary>Creates an object from a template, removes one from the scene, or replaces one by another.</summary>
public class ActionInstantiate : PlacementAction
{
    public SceneObject? gameObject;
    public int parameterID = -1;
    public int constantID;
    public SceneObject? replaceGameObject;
    public int replaceParameterID = -1;
    public int replaceConstantID;
    public ActionInventorySet.InvAction invAction = ActionInventorySet.InvAction.Add;
    public int spawnedObjectParameterID = -1;
    /// <summary>
    /// Its role depends on invAction: the thing to copy for Add and Replace, the thing to delete
    /// for Remove.
    /// </summary>
    public SceneObject? _gameObject;
    public SceneObject? runtimeReplaceGameObject;
    public ActionParameter? runtimeSpawnedObjectParameter;

    public ActionInstantiate()
    {
        category = ActionCategory.Object;
        title = "Add or remove";
        description = "Instantiates or deletes GameObjects within the current scene. To ensure this works with " +
            "save games correctly, place any prefabs to be added in a Resources asset folder.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        _gameObject = AssignFile(parameters, parameterID, constantID, gameObject);
        // Only Remove exchanges the template for a scene object. Replace keeps it, since there the
        // template is what gets copied.
        if (invAction != ActionInventorySet.InvAction.Add && _gameObject != null && _gameObject.IsTemplate)
        {
            // A template names the object to take away; find the copy of it in the scene.
            _gameObject = invAction == ActionInventorySet.InvAction.Remove ? SceneObject.Find(_gameObject.Name)
                : _gameObject;
        }

        runtimeReplaceGameObject = AssignFile(parameters, replaceParameterID, replaceConstantID, replaceGameObject);
        // The object being replaced has to be one in the scene, so a template is exchanged for the
        // object of the same name. If none is found the field becomes null and Run gives a
        // warning.
        if (runtimeReplaceGameObject != null && runtimeReplaceGameObject.IsTemplate)
        {
            runtimeReplaceGameObject = SceneObject.Find(runtimeReplaceGameObject.Name);
        }

        AssignPlacement(parameters);
        runtimeSpawnedObjectParameter = GetParameterWithID(parameters, spawnedObjectParameterID);
    }

    public override float Run()
    {
        if (_gameObject == null)
        {
            return ActionKit.Missing(this, "object");
        }

        switch (invAction)
        {
            case ActionInventorySet.InvAction.Remove:
                ZovuDededoz.sceneChanger?.ScheduleForDeletion(_gameObject);
                break;
            case ActionInventorySet.InvAction.Replace:
                if (runtimeReplaceGameObject == null)
                {
                    LogWarning("Cannot perform swap because the object to remove was not found in the scene.");
                    break;
                }

                // The copy takes over the position and rotation of the old object, so the
                // placement settings are not used for Replace. The old object is scheduled for
                // deletion only after its successor exists.
                Transform old = runtimeReplaceGameObject.Transform;
                Spawn(old.Position, Quaternion.Euler(old.EulerAngles));
                ZovuDededoz.sceneChanger?.ScheduleForDeletion(runtimeReplaceGameObject);
                break;
            default:
                // Refuses only an object that is already active in the scene. Templates pass, and
                // so does an inactive scene object, which then serves as the source of the copy.
                if (!_gameObject.IsTemplate && _gameObject.ActiveInHierarchy)
                {
                    LogWarning(_gameObject.Name + " won't be instantiated, as it is already present in the scene.",
                        _gameObject);
                    break;
                }

                // The template's own position and angles are the starting values from which Place
                // works out the final ones.
                Transform template = _gameObject.Transform;
                (Vector3 position, Vector3 angles) = Place(template.Position, template.EulerAngles);
                Spawn(position, Quaternion.Euler(angles));
                break;
        }

        return 0f;
    }

    private void Spawn(Vector3 position, Quaternion rotation)
    {
        // Run has already returned if _gameObject is null, which is what allows the null-forgiving
        // operator here.
        SceneObject copy = StagioObject.Instantiate(_gameObject!, position, rotation);
        // Keeps the template's name on the copy, so that a later Remove or Replace that names the
        // template can find it with SceneObject.Find.
        copy.Name = _gameObject!.Name;
        // Makes sure the copy is active even when its source is not.
        copy.SetActive(true);
        ZovuDededoz.stateHandler?.IgnoreNavMeshCollisions();
        // Hands the new object to later actions through the parameter. A missing parameter, or one
        // of another type, is left alone.
        if (runtimeSpawnedObjectParameter is { parameterType: ParameterType.SceneObject } parameter)
        {
            parameter.SetValue(copy);
        }
    }

    public static ActionInstantiate CreateNew_Add(SceneObject prefabToAdd, int spawnedObjectParameterID = -1) =>
        new()
        {
            invAction = ActionInventorySet.InvAction.Add,
            gameObject = prefabToAdd,
            spawnedObjectParameterID = spawnedObjectParameterID
        };

    public static ActionInstantiate CreateNew_Remove(SceneObject objectToRemove) =>
        new() { invAction = ActionInventorySet.InvAction.Remove, gameObject = objectToRemove };

    /// <summary>
    /// The first argument is the object that appears and the second is the one that goes.
    /// </summary>
    public static ActionInstantiate CreateNew_Replace(SceneObject prefabToAdd, SceneObject objectToRemove) =>
        new()
        {
            invAction = ActionInventorySet.InvAction.Replace,
            gameObject = prefabToAdd,
            replaceGameObject = objectToRemove,
        };
}
