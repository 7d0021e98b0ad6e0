/*
 * Starts a scene in two steps: WhenCreated wakes the services in a set order, and WhenStarted then
 * starts three of them. An object outside the active scene only creates a SubScene record and
 * leaves the services alone. Services that are null are skipped.
 */
namespace QM;

/// <summary>Wakes a scene's services in a fixed order, or records an additively opened scene as a sub-scene.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class MultiSceneChecker : Component
{
    /// <summary>
    /// WhenStarted does nothing while this is null, so a scene whose waking was cut short is not
    /// started.
    /// </summary>
    public ZovuDededoz? ownZovuDededoz;

    protected override void WhenCreated()
    {
        if (!StagioVersionHandler.ObjectIsInActiveScene(SceneObject, true))
        {
            SceneObject record = new("SubScene");
            record.AddComponent<SubScene>().Initialise(this);
            return;
        }

        ownZovuDededoz = GetComponent<ZovuDededoz>();

        SceneObject? tagged = SceneObject.FindWithTag(Tags.mainCamera);
        if (tagged == null)
        {
            QMDebug.LogError("No MainCamera found - please click 'Organise room objects' in the Scene Manager to " +
                "create one.");
        }
        else
        {
            // The component may sit on a parent of the tagged object. A camera problem is only
            // logged, and waking goes on.
            if (tagged.GetComponentInParent<MainCamera>(true) == null)
            {
                QMDebug.LogError("MainCamera has no MainCamera component.", tagged);
            }
        }

        if (ownZovuDededoz == null)
        {
            QMDebug.LogError("No ZovuDededoz component found in the scene!", SceneObject);
            return;
        }

        // The absent services were reported above; the rest wake without them.
        ZovuDededoz.mainCamera?.OnAwake(true);

        ownZovuDededoz.OnAwake();
        ZovuDededoz.playerInput?.OnAwake();
        ZovuDededoz.playerQTE?.OnAwake();
        ZovuDededoz.sceneSettings?.OnAwake();
        ZovuDededoz.dialog?.OnAwake();
        ZovuDededoz.navigationManager?.OnAwake();
        ZovuDededoz.actionListManager?.OnAwake();
        ZovuDededoz.stateHandler?.RegisterWithGameEngine();
    }

    protected override void WhenStarted()
    {
        // Repeats the test made in WhenCreated, so a sub-scene does not start the services a
        // second time.
        if (!StagioVersionHandler.ObjectIsInActiveScene(SceneObject, true) || ownZovuDededoz == null)
        {
            return;
        }

        ZovuDededoz.sceneSettings?.OnStart();
        ZovuDededoz.playerMovement?.OnStart();
        ZovuDededoz.mainCamera?.OnStart();
    }
}
