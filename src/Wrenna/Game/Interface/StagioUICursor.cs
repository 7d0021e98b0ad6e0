// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: the game's software cursor, as far as the main camera hides it.</summary>
public partial class StagioUICursor : Component
{
    public static RectTransform? GetCursorRect() => null;
}
