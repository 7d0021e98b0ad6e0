/*
 * Points the main camera's CustomCamera2D at dummyCamTarget and shifts that target sideways to
 * suit the screen's aspect, whenever the aspect event fires while the component is enabled.
 */
namespace Wrenna;

/// <summary>Places the travel map's camera for the screen's shape, so that the map stays centred at 4:3 and at 16:9.
/// </summary>
public sealed class TravelScreenCamHandler : Component
{
    public SceneObject? dummyCamTarget;

    protected override void WhenEnabled() => CustomCamera2D.OnAspectChanged += OnAspectChanged;

    protected override void WhenDisabled() => CustomCamera2D.OnAspectChanged -= OnAspectChanged;

    public void OnAspectChanged()
    {
        Camera? main = Camera.Main;
        CustomCamera2D? camera = main == null ? null : main.SceneObject.GetComponent<CustomCamera2D>();
        if (camera == null || dummyCamTarget == null)
        {
            return;
        }

        camera.target = dummyCamTarget.Transform;
        if (!Engine.IsRunning)
        {
            return;
        }

        float aspect = main!.Aspect;
        if (aspect > 16f / 9f)
        {
            dummyCamTarget.Transform.LocalPosition = Vector3.Zero;
            camera.Transform.LocalPosition = Vector3.Zero;
        }
        else
        {
            // The shift is 0 at 16:9 and grows to the left as the screen narrows: 4:3 gives -0.5 *
            // (-16 + 21.33), about -2.67.
            dummyCamTarget.Transform.LocalPosition = new Vector3(-0.5f * ((aspect * -240f / 20f) + 21.333334f), 0f, 0f);
        }

        camera.MoveCameraInstant();
    }
}
