namespace Stagio;

/// <summary>A shader with property values ("_Color", "_MainTex", "_EffectAmount", "_Strength" and so on) that
/// renderers, the UI and full-screen effects draw with.</summary>
/// <remarks>Materials are shared: a change shows on everything that uses the material. A renderer's
/// <see cref="Renderer.Material"/> makes it a copy of its own first. Unset properties read as 0, except "_Color",
/// which is white.</remarks>
[ContentKind]
public sealed class Material : StagioObject
{
    private static Material? _defaultSprite;

    private readonly Dictionary<string, Vector4> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private Shader _shader;

    /// <summary>Makes a material with the default sprite shading, for content to fill in.</summary>
    public Material()
        : this(Shader.Default)
    {
    }

    /// <summary>Makes a material with default values for a shader.</summary>
    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        _shader = shader;
        Name = shader.Name;
    }

    /// <summary>Makes a copy of another material, values included.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        Name = source.Name;
        CopyPropertiesFromMaterial(source);
    }

    /// <summary>The shared material that sprites and UI graphics use when they are given none.</summary>
    public static Material DefaultSprite => _defaultSprite ??= new Material(Shader.Default) { Name = "Sprites-Default" };

    /// <summary>The shader; changing it keeps the property values.</summary>
    public Shader Shader
    {
        get => _shader;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _shader = value;
            Version++;
        }
    }

    /// <summary>The "_Color" property: multiplies the picture; components above 1 brighten it.</summary>
    public Color Color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    /// <summary>The "_MainTex" property: the texture of a quad or raw image that uses this material.</summary>
    public Texture? MainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    /// <summary>Grows on every change, so that drawers can keep what they built from the values.</summary>
    internal int Version { get; private set; }

    /// <summary>Whether the shader has this property, or it was given a value.</summary>
    public bool HasProperty(string name) =>
        _shader.HasProperty(name) || _values.ContainsKey(name) || _textures.ContainsKey(name);

    /// <summary>Sets a number property.</summary>
    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    /// <summary>A number property (0 when unset).</summary>
    public float GetFloat(string name) => _values.TryGetValue(name, out Vector4 v) ? v.X : DefaultOf(name).X;

    /// <summary>Sets a whole-number property (kept as a number, as shaders see it).</summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    /// <summary>Sets a colour property.</summary>
    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    /// <summary>A colour property (white for "_Color", else transparent black when unset).</summary>
    public Color GetColor(string name)
    {
        Vector4 v = _values.TryGetValue(name, out Vector4 found) ? found : DefaultOf(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>Sets a vector property.</summary>
    public void SetVector(string name, Vector4 value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _values[name] = value;
        Version++;
    }

    /// <summary>A vector property (zero when unset).</summary>
    public Vector4 GetVector(string name) => _values.TryGetValue(name, out Vector4 v) ? v : DefaultOf(name);

    /// <summary>Sets a texture property, or clears it with none.</summary>
    public void SetTexture(string name, Texture? texture)
    {
        ArgumentNullException.ThrowIfNull(name);
        _textures[name] = texture;
        Version++;
    }

    /// <summary>A texture property, or none.</summary>
    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out Texture? t) ? t : null;

    /// <summary>Takes over every value of another material (the shader stays).</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _values.Clear();
        _textures.Clear();
        foreach (KeyValuePair<string, Vector4> pair in source._values)
        {
            _values[pair.Key] = pair.Value;
        }

        foreach (KeyValuePair<string, Texture?> pair in source._textures)
        {
            _textures[pair.Key] = pair.Value;
        }

        Version++;
    }

    internal static void ResetDefaults() => _defaultSprite = null;

    private static Vector4 DefaultOf(string name) => name == "_Color" ? new Vector4(1, 1, 1, 1) : default;
}
