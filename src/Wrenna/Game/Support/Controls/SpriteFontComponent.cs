namespace Wrenna;

/// <summary>The record of an authored bitmap font: its atlas, metrics and the place of each character in the atlas.
/// The game carries these records; it draws its text with its own fonts.</summary>
public class SpriteFontComponent : Component
{
    // The printable ASCII characters in code order, except that T comes before S.
    private const string Printable =
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRTSUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~";

    public string name = "";
    public Texture2D? sprite;
    public int fontBase;
    public int fontSize = 1;
    public int lineSpacing = 1;
    public Font? font;
    public string characters = Printable;
    public List<SpriteFontVector> vector = [];
    public List<KerningFontVector> kernings = [];
    public bool outlineFont;
}

/// <summary>Where one character of a bitmap font lies in its atlas, and how it is placed and advanced.</summary>
public class SpriteFontVector
{
    public int x;
    public int y;
    public int width;
    public int height;
    public int xOffset;
    public int yOffset;
    public int xAdvance;
}

/// <summary>A kerning pair of a bitmap font.</summary>
public class KerningFontVector
{
    public int first;
    public int second;
    public int amount;
}
