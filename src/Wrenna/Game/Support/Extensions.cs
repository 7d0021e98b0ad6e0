// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the game's extension helpers, as far as the language fonts use them.</summary>
public static partial class Extensions
{
    /// <summary>A colour from its 0xRRGGBB value, fully opaque.</summary>
    public static Color CreateColor(int hex) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, 1f);
}
