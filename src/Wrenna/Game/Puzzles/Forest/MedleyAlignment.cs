/*
 * Picks a screen corner for the medley from the forest's local variables. FindVariables caches the
 * enter direction, the leave direction and the entry-screen flag on start and on each enabling;
 * Align turns them into the aligner's corner and then updates it. The entry screen outranks the
 * directions.
 */
namespace Wrenna;

/// <summary>Moves the forest's medley into the corner away from the two sides of the screen in use.</summary>
public sealed class MedleyAlignment : Component
{
    public GVar? enterDirection;
    public GVar? targetLeaveDirection;
    public GVar? isInEntryScene;

    protected override void WhenStarted() => FindVariables();

    // The medley lives on a menu that outlasts the forest scene whose variables it reads: each time it is shown it
    // reads the current scene's.
    protected override void WhenEnabled() => FindVariables();

    private void FindVariables()
    {
        enterDirection = LocalVariables.GetVariable("EnterDirection");
        targetLeaveDirection = LocalVariables.GetVariable("TargetLeaveDirection");
        isInEntryScene = LocalVariables.GetVariable("IsInEntryScene");
    }

    public void Align()
    {
        if (GetComponent<AutoAlignAspectWithPivot>().Live() is not { } aligner)
        {
            return;
        }

        // A missing variable reads as empty text, which matches no pair; the aligner then keeps
        // its last corner but is still updated.
        string from = enterDirection == null ? "" : enterDirection.textVal;
        string to = targetLeaveDirection == null ? "" : targetLeaveDirection.textVal;
        // The order of the two sides doesn't matter: NORTH to EAST and EAST to NORTH both give the
        // lower left corner.
        bool Pair(string a, string b) => (from == a && to == b) || (from == b && to == a);

        if (isInEntryScene != null && isInEntryScene.BooleanValue)
        {
            aligner.align = AutoAlignAspectWithPivot.Align.AlignDownRight;
        }
        else if (Pair("NORTH", "EAST"))
        {
            aligner.align = AutoAlignAspectWithPivot.Align.AlignDownLeft;
        }
        else if (Pair("EAST", "SOUTH"))
        {
            aligner.align = AutoAlignAspectWithPivot.Align.AlignUpLeft;
        }
        else if (Pair("SOUTH", "WEST"))
        {
            aligner.align = AutoAlignAspectWithPivot.Align.AlignUpRight;
        }
        else if (Pair("WEST", "NORTH"))
        {
            aligner.align = AutoAlignAspectWithPivot.Align.AlignDownRight;
        }
        else if (Pair("WEST", "EAST"))
        {
            aligner.align = Rng.Range(0, 2) == 0
                ? AutoAlignAspectWithPivot.Align.AlignDownLeft
                : AutoAlignAspectWithPivot.Align.AlignDownRight;
        }
        else if (Pair("NORTH", "SOUTH"))
        {
            // The upper bound is exclusive, so the draw is 0 to 3 and rests on those being the
            // enum's corner values.
            aligner.align = (AutoAlignAspectWithPivot.Align)Rng.Range(0, 4);
        }

        aligner.UpdateAspect();
    }
}
