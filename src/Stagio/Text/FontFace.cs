namespace Stagio;

/// <summary>One source of glyphs: the painted pixel font, or a font installed on the system.</summary>
public abstract class FontFace
{
    public abstract string Name { get; }

    public abstract bool HasGlyph(int codePoint);

    public abstract FaceMetrics GetMetrics(int size);

    /// <summary>The glyph of a character at a size, or false when this face has none for it.</summary>
    public abstract bool TryGetGlyph(int codePoint, int size, bool bold, out Glyph glyph);

    public override string ToString() => Name;
}
