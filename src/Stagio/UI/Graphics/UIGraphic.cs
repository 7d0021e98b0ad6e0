using SkiaSharp;

namespace Stagio;

/// <summary>
/// The base of everything a canvas draws: a colour, a material, triangles made by <see cref="OnPopulateMesh"/> in
/// the rectangle's space, and the test of whether a pointer hits it.
/// </summary>
public abstract class UIGraphic : Component
{
    private SKShader? _shader;
    private SKImage? _shaderImage;
    private SKShaderTileMode _shaderTile;
    private SKSamplingOptions _shaderSampling;
    private readonly List<KeptMesh> _meshes = [];

    /// <summary>The graphic's own colour; its renderer's colour multiplies it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers can hit it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The material to draw with; the default sprite material when none.</summary>
    public Material? Material { get; set; }

    public RectTransform RectTransform => UIUtility.RectOf(this);

    /// <summary>The renderer on this object, which holds the drawn colour that cross-fades change.</summary>
    public CanvasRenderer CanvasRenderer => OwnRenderer() ?? SceneObject.AddComponent<CanvasRenderer>();

    /// <summary>The nearest enabled canvas at or above the object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Its place in its canvas's drawing order in the last pass; -1 when it was not drawn.</summary>
    public int Depth { get; internal set; } = -1;

    /// <summary>The texture its triangles sample; none draws them in plain colour.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The material actually used.</summary>
    public Material MaterialForRendering => Material ?? Stagio.Material.DefaultSprite;

    /// <summary>Moves the renderer's colour to <paramref name="target"/> over <paramref name="duration"/> seconds;
    /// the colour in between can be read from <see cref="CanvasRenderer"/> at any time.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha, bool useRgb = true)
    {
        CanvasRenderer renderer = CanvasRenderer;
        Color from = renderer.GetColor();
        Color to = new(
            useRgb ? target.R : from.R,
            useRgb ? target.G : from.G,
            useRgb ? target.B : from.B,
            useAlpha ? target.A : from.A);
        UISystem.Instance.StartFade(renderer, from, to, duration, ignoreTimeScale);
    }

    /// <summary>Moves the renderer's alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds.
    /// </summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(new Color(1f, 1f, 1f, alpha), duration, ignoreTimeScale, useAlpha: true, useRgb: false);

    /// <summary>Whether a screen point hits the graphic, as far as the groups and masks above it allow.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        bool ignoreParentGroups = false;
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            foreach (Component c in t.SceneObject.ComponentList)
            {
                if (c is not ICanvasRaycastFilter filter || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                if (c is CanvasGroup group)
                {
                    if (ignoreParentGroups)
                    {
                        continue;
                    }

                    if (!group.BlocksRaycasts)
                    {
                        return false;
                    }

                    ignoreParentGroups = group.IgnoreParentGroups;
                }
                else if (!filter.IsRaycastLocationValid(screenPoint, eventCamera))
                {
                    return false;
                }
            }

            if (t.SceneObject.GetComponent<Canvas>() is { } canvas && canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                break;
            }
        }

        return true;
    }

    // The object's first renderer, as GetComponent finds it: every paint asks, and a loop testing for the sealed type
    // spares the generic look-up's type test on each component.
    private CanvasRenderer? OwnRenderer()
    {
        foreach (Component c in SceneObject.ComponentList)
        {
            if (c is CanvasRenderer renderer)
            {
                return renderer;
            }
        }

        return null;
    }

    /// <summary>Makes the renderer with the graphic, so that drawing never adds components.</summary>
    protected internal override void WhenCreated() => _ = CanvasRenderer;

    protected internal override void WhenDestroyed()
    {
        _shader?.Dispose();
        _shader = null;
        _shaderImage = null;
        foreach (KeptMesh mesh in _meshes)
        {
            mesh.Dispose();
        }

        _meshes.Clear();
    }

    /// <summary>The triangles of the graphic's <paramref name="index"/>th draw, as its last paint made them.</summary>
    internal KeptMesh MeshFor(int index)
    {
        while (_meshes.Count <= index)
        {
            _meshes.Add(new KeptMesh());
        }

        return _meshes[index];
    }

    /// <summary>The picture as a shader in its pixels, as the graphic's last paint drew it; made again when the
    /// picture (a new snapshot of its texture), its wrap or its sampling changes.</summary>
    internal SKShader ShaderFor(SKImage image, SKShaderTileMode tile, SKSamplingOptions sampling)
    {
        if (_shader is null || !ReferenceEquals(_shaderImage, image) || _shaderTile != tile ||
            _shaderSampling != sampling)
        {
            _shader?.Dispose();
            _shader = image.ToShader(tile, tile, sampling);
            _shaderImage = image;
            _shaderTile = tile;
            _shaderSampling = sampling;
        }

        return _shader;
    }

    /// <summary>Sizes the rectangle to the graphic's natural size, where it has one.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>The triangles to draw: three vertices each, in the rectangle's space. Mesh effects change them
    /// afterwards.</summary>
    protected internal virtual void OnPopulateMesh(List<UIVertex> vertices)
    {
        Rect r = RectTransform.Rect;
        AddQuad(vertices, r, new Rect(0, 0, 1, 1), Color);
    }

    /// <summary>Adds a rectangle as two triangles: top left, top right, bottom right, bottom right, bottom left, top
    /// left.</summary>
    protected static void AddQuad(List<UIVertex> vertices, Rect position, Rect uv, Color color)
    {
        var topLeft = new UIVertex { Position = new Vector3(position.XMin, position.YMax, 0), Color = color, Uv = new Vector2(uv.XMin, uv.YMax) };
        var topRight = new UIVertex { Position = new Vector3(position.XMax, position.YMax, 0), Color = color, Uv = new Vector2(uv.XMax, uv.YMax) };
        var bottomRight = new UIVertex { Position = new Vector3(position.XMax, position.YMin, 0), Color = color, Uv = new Vector2(uv.XMax, uv.YMin) };
        var bottomLeft = new UIVertex { Position = new Vector3(position.XMin, position.YMin, 0), Color = color, Uv = new Vector2(uv.XMin, uv.YMin) };
        vertices.Add(topLeft);
        vertices.Add(topRight);
        vertices.Add(bottomRight);
        vertices.Add(bottomRight);
        vertices.Add(bottomLeft);
        vertices.Add(topLeft);
    }

    /// <summary>Builds the triangles and lets the mesh effects on the object change them.</summary>
    internal void BuildMesh(List<UIVertex> vertices, List<IMeshModifier> modifiers)
    {
        vertices.Clear();
        OnPopulateMesh(vertices);
        modifiers.Clear();
        foreach (Component c in SceneObject.ComponentList)
        {
            if (c.Traits.IsMeshModifier)
            {
                modifiers.Add((IMeshModifier)c);
            }
        }

        foreach (IMeshModifier modifier in modifiers)
        {
            if (modifier is Component c && !c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                modifier.ModifyMesh(vertices);
            }
            catch (Exception e)
            {
                Log.Exception(e, modifier as StagioObject);
            }
        }
    }
}
