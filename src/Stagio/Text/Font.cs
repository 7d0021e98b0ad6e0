namespace Stagio;

/// <summary>A named font as texts use it: its own faces, then fallback fonts, then any installed font.</summary>
/// <remarks>
/// A character is drawn by the first face that has it, so a pixel font with a system-font fallback draws Latin and
/// Cyrillic in pixels and Chinese from the installed font. Line measures come from the first face.
/// </remarks>
public class Font
{
    /// <summary>The family of the installed font that Chinese is drawn from, when the system has it: its characters
    /// are drawn pixel by pixel for the small sizes of the picture (12 to 16 pixels), where a font drawn from outlines
    /// fills the denser ones in.</summary>
    public const string ChineseFamily = "WenQuanYi Zen Hei Sharp";

    /// <summary>The family of the installed font that draws the Chinese characters that the first lacks.</summary>
    public const string ChineseFallbackFamily = "WenQuanYi Micro Hei";

    private static Font? s_default;
    private static Dictionary<string, SystemFontFace?> s_systemFaces = [];

    private readonly Dictionary<int, FontFace?> _faceOf = [];

    // Installed families whose faces follow the font's own, looked up when a character is first asked for that the
    // faces before them lack: a game played in a language that the pixel font draws maps no installed font at all.
    private string[] _laterFamilies = [];

    public Font(string name, params FontFace[] faces)
    {
        Name = name;
        Faces = [.. faces];
    }

    public string Name { get; set; }

    /// <summary>The font's own faces, the first of which gives the line measures.</summary>
    public List<FontFace> Faces { get; }

    /// <summary>Fonts asked, in order, for characters that none of the faces has.</summary>
    public List<Font> Fallbacks { get; } = [];

    /// <summary>Whether a character that no face or fallback has is looked for among the installed fonts.</summary>
    public bool UseSystemFallback { get; set; } = true;

    /// <summary>The game's pixel font, with Chinese from the installed font.</summary>
    public static Font Default => s_default ??= CreateDefault();

    /// <summary>The pixel font that ships inside the engine.</summary>
    public static PixelFontFace LoadPixelFace()
    {
        var assembly = typeof(Font).Assembly;
        using var metrics = assembly.GetManifestResourceStream("Stagio.Fonts.pixel.json")
            ?? throw new InvalidOperationException("The engine was built without its pixel font.");
        using var atlas = assembly.GetManifestResourceStream("Stagio.Fonts.pixel.png")
            ?? throw new InvalidOperationException("The engine was built without its pixel font.");
        return PixelFontFace.Load(metrics, atlas);
    }

    private static Font CreateDefault() =>
        new("pixel", LoadPixelFace()) { _laterFamilies = [ChineseFamily, ChineseFallbackFamily] };

    /// <summary>The installed face of a family, looked up once.</summary>
    public static SystemFontFace? SystemFace(string family)
    {
        if (!s_systemFaces.TryGetValue(family, out var face))
        {
            face = SystemFontFace.FromFamily(family);
            s_systemFaces[family] = face;
        }

        return face;
    }

    public FaceMetrics GetMetrics(int size) =>
        Faces.Count > 0 ? Faces[0].GetMetrics(size) : new FaceMetrics(size - (size / 5), size / 5);

    /// <summary>Whether this font can draw the character, with its fallbacks.</summary>
    public bool HasCharacter(int codePoint) => FaceFor(codePoint) is not null;

    /// <summary>The glyph of a character, from the first face that has it.</summary>
    public bool TryGetGlyph(int codePoint, int size, bool bold, out Glyph glyph, out FontFace? face)
    {
        face = FaceFor(codePoint);
        if (face is not null && face.TryGetGlyph(codePoint, size, bold, out glyph))
        {
            return true;
        }

        glyph = default;
        return false;
    }

    /// <summary>How far the pen moves for one character, in pixels (0 for a character that cannot be drawn).</summary>
    public int GetAdvance(char character, int size, FontStyle style = FontStyle.Normal)
    {
        bool bold = style is FontStyle.Bold or FontStyle.BoldAndItalic;
        return TryGetGlyph(character, size, bold, out var glyph, out _) ? glyph.Advance : 0;
    }

    private FontFace? FaceFor(int codePoint)
    {
        if (_faceOf.TryGetValue(codePoint, out var known))
        {
            return known;
        }

        var face = FindFace(codePoint, []);
        if (face is null && UseSystemFallback)
        {
            var installed = SystemFontFace.ForCharacter(codePoint);
            if (installed is not null)
            {
                // One face per family, so that its glyphs share pages.
                if (!s_systemFaces.TryGetValue(installed.Name, out var shared) || shared is null)
                {
                    s_systemFaces[installed.Name] = shared = installed;
                }

                face = shared;
            }
        }

        _faceOf[codePoint] = face;
        return face;
    }

    private FontFace? FindFace(int codePoint, HashSet<Font> asked)
    {
        if (!asked.Add(this))
        {
            return null;
        }

        foreach (var face in Faces)
        {
            if (face.HasGlyph(codePoint))
            {
                return face;
            }
        }

        if (_laterFamilies.Length > 0)
        {
            int first = Faces.Count;
            foreach (string family in _laterFamilies)
            {
                if (SystemFace(family) is { } installed)
                {
                    Faces.Add(installed);
                }
            }

            _laterFamilies = [];
            for (int i = first; i < Faces.Count; i++)
            {
                if (Faces[i].HasGlyph(codePoint))
                {
                    return Faces[i];
                }
            }
        }

        foreach (var fallback in Fallbacks)
        {
            if (fallback.FindFace(codePoint, asked) is { } face)
            {
                return face;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
