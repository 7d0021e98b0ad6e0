/*
 * Holds the one canvas on which BackgroundImage shows, clears and shakes its picture. Callers
 * reach it through Instance, which caches the canvas and refreshes its layer and camera on each
 * read. The raw image's current texture is the only record of what is showing, and ClearTexture
 * relies on it.
 */
namespace QM;

/// <summary>The canvas, drawn by the background camera, that shows the current background picture.</summary>
public sealed class BackgroundImageUI : Component
{
    public Canvas? canvas;
    public UIRawImage? rawImage;
    public Texture? emptyTexture;
    public RectTransform? rawImageRectTransform;

    private static BackgroundImageUI? instance;

    /// <summary>The scene's background canvas: the first found, else one made from the "BackgroundImageUI"
    /// resource; put on the background layer and given the background camera on every call.</summary>
    public static BackgroundImageUI? Instance
    {
        get
        {
            if (instance == null)
            {
                instance = SceneObject.FindObjectsOfType<BackgroundImageUI>().FirstOrDefault();
            }

            // Tried only when the scene has no such canvas; if the resource is missing too,
            // Instance stays null and callers must allow for that.
            if (instance == null && Resources.Load<SceneObject>(Resource.backgroundImageUI).Live() is { } template)
            {
                SceneObject made = StagioObject.Instantiate(template);
                made.Name = Resource.backgroundImageUI;
                instance = made.GetComponent<BackgroundImageUI>();
            }

            if (instance != null)
            {
                instance.SetCorrectLayer();
                instance.AssignCamera();
            }

            return instance;
        }
    }

    protected override void WhenStarted()
    {
        if (rawImage != null)
        {
            rawImageRectTransform = rawImage.RectTransform;
        }

        SetCorrectLayer();
    }

    private void SetCorrectLayer()
    {
        if (ZovuDededoz.settingsManager is { } settings)
        {
            BackgroundLayers.Place(SceneObject, settings.backgroundImageLayer);
        }
    }

    private void AssignCamera()
    {
        // A canvas that already has a camera keeps it, so the background camera is looked up only
        // when needed.
        if (canvas == null || canvas.WorldCamera != null)
        {
            return;
        }

        BackgroundCamera? camera = BackgroundCamera.Instance;
        if (camera != null && camera.RenderCamera != null)
        {
            canvas.WorldCamera = camera.RenderCamera;
        }
        else
        {
            QMDebug.LogWarning("No BackgroundCamera is present in the scene.");
        }
    }

    public void SetTexture(Texture? texture)
    {
        // Null is ignored rather than blanking the picture; ClearTexture does that.
        if (texture == null)
        {
            return;
        }

        AssignCamera();
        if (canvas != null)
        {
            // Keeps the canvas nearer than the far clip plane of 0.02 that
            // BackgroundImage.TurnOnUI gives the camera.
            canvas.PlaneDistance = 0.015f;
        }

        if (rawImage != null)
        {
            rawImage.Texture = texture;
        }
    }

    public void ClearTexture(Texture? texture)
    {
        // Null clears whatever is showing; otherwise only a matching texture is cleared, so a
        // background turned off late cannot blank its successor.
        if (rawImage != null && (texture == null || rawImage.Texture == texture))
        {
            rawImage.Texture = emptyTexture;
        }
    }

    /// <summary>Scales the picture up a little and jitters it by the intensity; 0 leaves it unscaled and centred.
    /// </summary>
    public void SetShakeIntensity(float intensity)
    {
        // The cached transform is set in WhenStarted, so a canvas shaken before then falls back to
        // the image's own.
        RectTransform? rect = rawImageRectTransform != null ? rawImageRectTransform
            : rawImage != null ? rawImage.RectTransform : null;
        if (rect == null)
        {
            return;
        }

        // Intensity 1 gives a scale of 1.02 and an offset between -2 and 2 on each axis. Both are
        // set outright, not added up, so shakes do not drift.
        float scale = 1f + (intensity / 50f);
        rect.LocalScale = new Vector3(scale, scale, scale);
        rect.LocalPosition = new Vector3(2f * Rng.Range(-intensity, intensity), 2f * Rng.Range(-intensity, intensity),
            0f);
    }
}
