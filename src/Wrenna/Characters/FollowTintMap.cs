namespace QM;

/// <summary>Tints a sprite (and optionally its children) late each frame by the tint map's colour under it.</summary>
public class FollowTintMap : Component
{
    public bool useDefaultTintMap = true;
    public TintMap? tintMap;
    public float intensity = 1f;
    public bool affectChildren;
    public TintMap? actualTintMap;
    public SpriteRenderer? _spriteRenderer;
    public List<SpriteRenderer> _spriteRenderers = [];
    public float targetIntensity;
    public float initialIntensity;
    public float fadeStartTime;
    public float fadeTime;

    protected override void WhenCreated()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && settings.IsInLoadingScene())
        {
            return;
        }

        _spriteRenderer = GetComponent<SpriteRenderer>();
        _spriteRenderers = [.. GetComponentsInChildren<SpriteRenderer>(true)];
        targetIntensity = intensity;
        initialIntensity = intensity;
        ResetTintMap();
    }

    protected override void LateFrame()
    {
        if (actualTintMap == null)
        {
            return;
        }

        if (fadeTime > 0f)
        {
            float t = DevIver.Interpolate(fadeStartTime, fadeTime, MoveMethod.Linear, null);
            intensity = initialIntensity + ((targetIntensity - initialIntensity) * t);
            if (Time.GameTime > fadeStartTime + fadeTime)
            {
                fadeStartTime = 0f;
                fadeTime = 0f;
                intensity = targetIntensity;
            }
        }

        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        foreach (SpriteRenderer renderer in Tinted())
        {
            // The map's colour carries alpha times the modifier's; written back each frame that would fade the
            // sprite away, so the renderer keeps the alpha it has (which other code may be fading).
            float alpha = renderer.Color.A;
            renderer.Color = actualTintMap.GetColorData(position, intensity, alpha) with { A = alpha };
        }
    }

    /// <summary>Takes the scene's default map or the own one, and clears the sprites' tint.</summary>
    public void ResetTintMap()
    {
        actualTintMap = tintMap;
        if (tintMap != null)
        {
            tintMap.Enabled = true;
        }

        SceneSettings? scene = ZovuDededoz.sceneSettings;
        if (useDefaultTintMap && scene != null && scene.tintMap != null)
        {
            actualTintMap = scene.tintMap;
        }

        foreach (SpriteRenderer renderer in Tinted())
        {
            renderer.Color = new Color(1f, 1f, 1f, renderer.Color.A);
        }
    }

    /// <summary>Moves the intensity to a target, over game time when a fade time is given.</summary>
    public void SetIntensity(float target, float fadeTime)
    {
        targetIntensity = target;
        initialIntensity = intensity;
        this.fadeTime = fadeTime;
        if (fadeTime > 0f)
        {
            fadeStartTime = Time.GameTime;
        }
        else
        {
            intensity = target;
            fadeStartTime = 0f;
        }
    }

    public void AfterLoad() => ResetTintMap();

    public VisibilityData SaveData(VisibilityData data)
    {
        data.useDefaultTintMap = useDefaultTintMap;
        data.tintIntensity = targetIntensity;
        data.tintMapID = !useDefaultTintMap && tintMap != null ? Serializer.GetConstantID(tintMap.SceneObject) : 0;
        return data;
    }

    public void LoadData(VisibilityData data)
    {
        useDefaultTintMap = data.useDefaultTintMap;
        fadeStartTime = 0f;
        fadeTime = 0f;
        initialIntensity = intensity;
        targetIntensity = data.tintIntensity;
        intensity = data.tintIntensity;
        if (!useDefaultTintMap && data.tintMapID != 0)
        {
            tintMap = Serializer.returnComponent<TintMap>(data.tintMapID);
        }

        ResetTintMap();
    }

    private IEnumerable<SpriteRenderer> Tinted()
    {
        if (affectChildren)
        {
            return _spriteRenderers;
        }

        return _spriteRenderer != null ? [_spriteRenderer] : [];
    }
}
