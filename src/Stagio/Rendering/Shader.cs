using System.Globalization;
using SkiaSharp;

namespace Stagio;

/// <summary>How a material turns a texture into pixels: the engine's default sprite shading, or a runtime effect
/// written in SkSL and kept as content (content/shaders/NAME.sksl, found by <see cref="Find"/>).</summary>
/// <remarks>
/// An SkSL shader is a Skia runtime shader. The engine fills these uniforms when it declares them:
/// <c>shader _MainTex</c> (the picture drawn), <c>float4 _MainTex_Rect</c> (where it is drawn, in the shader's
/// coordinates: x, y, width, height, y growing downwards), <c>float2 _TexelStep</c> (one texel in those coordinates),
/// <c>float4 _Color</c> (the material's colour times the renderer's), <c>float _Time</c> (game seconds). Every
/// other uniform is a material property of that name; another <c>shader</c> uniform is a material texture.
/// </remarks>
public sealed class Shader : StagioObject
{
    /// <summary>The name of the engine's own sprite and UI shading.</summary>
    public const string DefaultName = "Sprites/Default";

    /// <summary>The name of the engine's internal plain-colour shading, which the default shading also serves.</summary>
    public const string PlainColourName = "Hidden/Internal-Colored";

    private static Dictionary<string, Shader> Loaded = new(StringComparer.Ordinal);
    private static Shader? _default;
    private static string? _folder;

    private Shader(string name, SKRuntimeEffect? effect, IReadOnlyList<ShaderUniform> uniforms)
    {
        Name = name;
        Effect = effect;
        Uniforms = uniforms;
    }

    /// <summary>Where .sksl files are looked for when no content folder holds the shader: by default the
    /// "content/shaders" folder at or above the program's own.</summary>
    public static string? Folder
    {
        get => _folder ??= FindContentFolder();
        set => _folder = value;
    }

    /// <summary>Whether this is the engine's own default shading.</summary>
    public bool IsBuiltIn => Effect == null;

    /// <summary>The engine's default sprite and UI shading: tint by "_Color" (above 1 brightens), greyscale by
    /// "_EffectAmount", and a one-texel outline in "_OutlineColor" when "_UseVertexColorOutline" is 1.</summary>
    internal static Shader Default => _default ??= new Shader(DefaultName, null, DefaultUniforms);

    internal SKRuntimeEffect? Effect { get; }

    internal IReadOnlyList<ShaderUniform> Uniforms { get; }

    private static IReadOnlyList<ShaderUniform> DefaultUniforms { get; } =
    [
        new("_MainTex", ShaderUniformKind.Texture, 0),
        new("_Color", ShaderUniformKind.Vector, 4),
        new("_EffectAmount", ShaderUniformKind.Float, 1),
        new("_UseVertexColorOutline", ShaderUniformKind.Float, 1),
        new("_OutlineColor", ShaderUniformKind.Vector, 4),
    ];

    /// <summary>The shader of this name: "Sprites/Default" (also "UI/Default" and the plain-colour
    /// "Hidden/Internal-Colored"), one loaded before, the content's
    /// shaders/NAME.sksl, or the file NAME.sksl in <see cref="Folder"/>; none when there is no such shader. A file that does not compile is logged
    /// with its errors and gives none.</summary>
    public static Shader? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name is DefaultName or "UI/Default" or "Default" or PlainColourName)
        {
            return Default;
        }

        if (Loaded.TryGetValue(name, out Shader? known))
        {
            return known;
        }

        // The content folder (or a pack) may hold it as shaders/NAME.sksl.
        if (Resources.Load<Shader>("shaders/" + name) is { } fromContent)
        {
            return fromContent;
        }

        string? folder = Folder;
        if (folder == null || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name))
        {
            return null;
        }

        string file = Path.Combine(folder, name + ".sksl");
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            return FromSource(name, File.ReadAllText(file));
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"{file}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Compiles SkSL source into a shader known by <paramref name="name"/> from now on.</summary>
    /// <exception cref="InvalidDataException">The source does not compile; the message holds Skia's errors.
    /// </exception>
    public static Shader FromSource(string name, string source)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(source);
        SKRuntimeEffect? effect = SKRuntimeEffect.CreateShader(source, out string? errors);
        if (effect == null)
        {
            throw new InvalidDataException($"The shader \"{name}\" does not compile: {errors}");
        }

        var shader = new Shader(name, effect, ParseUniforms(source));
        Loaded[name] = shader;
        return shader;
    }

    /// <summary>Whether the shader has a property of this name ("_Color" always).</summary>
    public bool HasProperty(string name)
    {
        if (name == "_Color")
        {
            return true;
        }

        foreach (ShaderUniform uniform in Uniforms)
        {
            if (uniform.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    internal static void Reset()
    {
        Loaded.Clear();
        _folder = null;
    }

    internal static List<ShaderUniform> ParseUniforms(string source)
    {
        var result = new List<ShaderUniform>();
        foreach ((string type, string name) in UniformDeclarations(source))
        {
            ShaderUniform uniform = type switch
            {
                "shader" => new ShaderUniform(name, ShaderUniformKind.Texture, 0),
                "int" => new ShaderUniform(name, ShaderUniformKind.Int, 1),
                "float" or "half" => new ShaderUniform(name, ShaderUniformKind.Float, 1),
                "float2" or "half2" => new ShaderUniform(name, ShaderUniformKind.Vector, 2),
                "float3" or "half3" => new ShaderUniform(name, ShaderUniformKind.Vector, 3),
                "float4" or "half4" => new ShaderUniform(name, ShaderUniformKind.Vector, 4),
                _ => throw new InvalidDataException(
                    $"The uniform \"{name}\" has the type {type}, which materials cannot set."),
            };
            result.Add(uniform);
        }

        return result;
    }

    private static string? FindContentFolder()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "shaders");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// The type and name of each "uniform TYPE NAME;" in a source, in order: "uniform", white space, a word, white
    /// space, a word, any white space and a semicolon, wherever "uniform" stands (a word is letters, digits,
    /// non-spacing marks and connectors such as '_'). A declaration is looked for again after the last one found.
    /// </summary>
    internal static List<(string Type, string Name)> UniformDeclarations(string source)
    {
        const string Keyword = "uniform";
        var found = new List<(string, string)>();
        int from = 0;
        while ((from = source.IndexOf(Keyword, from, StringComparison.Ordinal)) >= 0)
        {
            int at = from + Keyword.Length;
            int typeStart = SkipSpace(source, at);
            int typeEnd = SkipWord(source, typeStart);
            int nameStart = SkipSpace(source, typeEnd);
            int nameEnd = SkipWord(source, nameStart);
            int end = SkipSpace(source, nameEnd);
            if (typeStart > at && typeEnd > typeStart && nameStart > typeEnd && nameEnd > nameStart
                && end < source.Length && source[end] == ';')
            {
                found.Add((source[typeStart..typeEnd], source[nameStart..nameEnd]));
                from = end + 1;
            }
            else
            {
                from++;
            }
        }

        return found;
    }

    private static int SkipSpace(string text, int at)
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
        {
            at++;
        }

        return at;
    }

    private static int SkipWord(string text, int at)
    {
        while (at < text.Length && IsWordChar(text[at]))
        {
            at++;
        }

        return at;
    }

    private static bool IsWordChar(char c) => CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.UppercaseLetter
        or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter
        or UnicodeCategory.OtherLetter or UnicodeCategory.NonSpacingMark or UnicodeCategory.DecimalDigitNumber
        or UnicodeCategory.ConnectorPunctuation;
}

/// <summary>What kind of value a shader uniform takes.</summary>
internal enum ShaderUniformKind
{
    Float,
    Int,
    Vector,
    Texture,
}

/// <summary>One uniform that a shader declares.</summary>
internal readonly record struct ShaderUniform(string Name, ShaderUniformKind Kind, int Size);
