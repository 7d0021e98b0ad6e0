// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the puzzle flags, packed as bits into three global integer variables.</summary>
public static partial class PuzzleFlags
{
    private static (int VariableID, int Bit) Slot(int flag) => flag switch
    {
        < 31 => (2, flag),
        < 62 => (3, flag - 31),
        _ => (71, flag - 62),
    };

    public static void SetSolved(int flag)
    {
        (int id, int bit) = Slot(flag);
        GlobalVariables.SetIntegerValue(id, GlobalVariables.GetIntegerValue(id) | (1 << bit), true);
    }

    public static bool IsSolved(int flag)
    {
        (int id, int bit) = Slot(flag);
        return (GlobalVariables.GetIntegerValue(id) & (1 << bit)) > 0;
    }
}
