namespace Wrenna;

/// <summary>
/// The story's 64 puzzle flags, packed as bits 0 to 30 of the global integer variables 2, 3 and 71, so that they are
/// saved with the other variables. A set flag is never cleared here.
/// </summary>
public static class PuzzleFlags
{
    private const int BitsPerVariable = 31;

    /// <summary>The flags' descriptions in index order.</summary>
    public static List<string> GetLabels()
    {
        var labels = new List<string>((int)ePuzzleFlag.TOTAL_PUZZLE_FLAGS);
        for (int i = 0; i < (int)ePuzzleFlag.TOTAL_PUZZLE_FLAGS; i++)
        {
            labels.Add(Utility.GetEnumDesc((ePuzzleFlag)i));
        }

        return labels;
    }

    public static void SetSolved(int flag)
    {
        int[] values = ReadAll();
        int slot = flag / BitsPerVariable;
        GlobalVariables.SetIntegerValue(VariableID(slot), values[slot] | Bit(flag), true);
    }

    /// <summary>Sets every flag of that description; an unknown one sets nothing.</summary>
    public static void SetSolved(string description)
    {
        List<string> labels = GetLabels();
        for (int i = 0; i < labels.Count; i++)
        {
            if (labels[i] == description)
            {
                SetSolved(i);
            }
        }
    }

    public static bool IsSolved(int flag) => (ReadAll()[flag / BitsPerVariable] & Bit(flag)) > 0;

    /// <exception cref="ArgumentException">No flag has that description.</exception>
    public static bool IsSolved(string description)
    {
        int index = GetLabels().IndexOf(description);
        return index >= 0 ? IsSolved(index) : throw new ArgumentException("Puzzle " + description + " doesn't exist!");
    }

    private static int VariableID(int slot) => slot switch
    {
        0 => 2,
        1 => 3,
        _ => 71,
    };

    private static int Bit(int flag) => 1 << (flag % BitsPerVariable);

    private static int[] ReadAll()
    {
        var values = new int[3];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = GlobalVariables.GetIntegerValue(VariableID(i), true);
        }

        return values;
    }
}
