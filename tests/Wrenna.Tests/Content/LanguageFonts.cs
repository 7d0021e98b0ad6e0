using System.Text;

namespace Wrenna.Tests.Content;

/// <summary>
/// The faces that each language's texts are drawn from: the game's pixel font of the content folder for every
/// language, and for Chinese the installed Chinese fonts after it.
/// </summary>
internal sealed class LanguageFonts
{
    private readonly PixelFontFace _pixel;
    private readonly SystemFontFace?[] _chinese =
        [Font.SystemFace(Font.ChineseFamily), Font.SystemFace(Font.ChineseFallbackFamily)];

    public LanguageFonts(string root)
    {
        using var metrics = File.OpenRead(Path.Combine(root, "fonts", "pixel.json"));
        using var atlas = File.OpenRead(Path.Combine(root, "fonts", "pixel.png"));
        _pixel = PixelFontFace.Load(metrics, atlas);
    }

    /// <summary>The characters of a text, once each, that no face of the language can draw.</summary>
    public string Missing(string language, string text)
    {
        var missing = new StringBuilder();
        foreach (Rune rune in text.EnumerateRunes().Distinct())
        {
            if (Rune.IsControl(rune) || _pixel.HasGlyph(rune.Value) ||
                (language == "Chinese" && _chinese.Any(face => face is not null && face.HasGlyph(rune.Value))))
            {
                continue;
            }

            missing.Append(rune.ToString());
        }

        return missing.ToString();
    }
}
