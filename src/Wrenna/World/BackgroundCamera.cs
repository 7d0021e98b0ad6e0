namespace QM;

/// <summary>The camera that draws only the background layer, beneath the main camera and with its viewport.</summary>
public sealed partial class BackgroundCamera : Component
{
    public Camera? _camera;

    private static BackgroundCamera? instance;

    public Camera? RenderCamera => _camera;

    /// <summary>The scene's background camera (the first found), its layer set on every call.</summary>
    public static BackgroundCamera? Instance
    {
        get
        {
            if (instance == null)
            {
                instance = SceneObject.FindObjectsOfType<BackgroundCamera>().FirstOrDefault();
            }

            instance.Live()?.SetCorrectLayer();
            return instance;
        }
    }

    protected override void WhenCreated()
    {
        _camera = GetComponent<Camera>();
        UpdateRect();
        SetCorrectLayer();
    }

    protected override void WhenEnabled() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled() => ZovuDededoz.stateHandler?.Unregister(this);

    /// <summary>Takes the main camera's viewport.</summary>
    public void UpdateRect()
    {
        Camera? main = ZovuDededoz.CameraMain;
        if (_camera != null && main != null)
        {
            _camera.Rect = main.Rect;
        }
    }

    /// <summary>Draws only the background layer.</summary>
    public void SetCorrectLayer()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings is null)
        {
            QMDebug.LogWarning("A Settings Manager is required for this camera type");
            return;
        }

        int layer = LayerMask.NameToLayer(settings.backgroundImageLayer);
        if (layer < 0)
        {
            QMDebug.LogWarning("No '" + settings.backgroundImageLayer + "' layer exists - please define one in the " +
                "Tags Manager.");
            return;
        }

        if (_camera != null)
        {
            _camera.CullingMask = 1 << layer;
        }
    }
}
