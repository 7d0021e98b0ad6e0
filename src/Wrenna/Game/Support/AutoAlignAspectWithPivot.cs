// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: keeps a screen element in a chosen corner of the view.</summary>
public partial class AutoAlignAspectWithPivot : Component
{
    public enum Align
    {
        AlignDownLeft = 0,
        AlignDownRight = 1,
        AlignUpLeft = 2,
        AlignUpRight = 3,
    }

    public Align align;

    public void UpdateAspect()
    {
    }
}
