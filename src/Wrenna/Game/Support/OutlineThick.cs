// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: a thick outline around a UI text.</summary>
public partial class OutlineThick : Component
{
    public bool UseParentCanvasAlpha;
}
