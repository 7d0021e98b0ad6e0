/*
 * On creation, caches the segment's components through BaseAwake, then moves its object to the
 * settings' nav-mesh layer if the scene uses Stagio navigation.
 */
namespace QM;

/// <summary>A piece of the engine's own navigation mesh.</summary>
public class NavMeshSegment : NavMeshBase
{
    protected override void WhenCreated()
    {
        BaseAwake();
        SceneSettings? sceneSettings = ZovuDededoz.sceneSettings;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (sceneSettings != null && settings is not null &&
            sceneSettings.navigationMethod == QM_NavigationMethod.StagioNavigation)
        {
            int layer = LayerMask.NameToLayer(settings.navMeshLayer);
            // A negative index means no layer has that name; the object then keeps its present
            // layer.
            if (layer < 0)
            {
                QMDebug.LogWarning("No 'NavMesh' layer exists - please define one in the Tags Manager.", this);
            }
            else
            {
                SceneObject.Layer = layer;
            }
        }
    }
}
