// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that speech calls.</summary>
public partial class CursorIconBase
{
    public Texture2D? texture;

    public bool isAnimated;

    public void Copy(CursorIconBase other)
    {
        texture = other.texture;
        isAnimated = other.isAnimated;
    }
}
