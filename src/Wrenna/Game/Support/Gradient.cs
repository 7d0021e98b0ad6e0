// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: a colour gradient over a text's glyphs; only the values that others set.</summary>
public partial class Gradient : Component
{
    public float Offset;
    public Color32 StartColor = new(255, 255, 255, 255);
    public Color32 EndColor = new(0, 0, 0, 255);
}
