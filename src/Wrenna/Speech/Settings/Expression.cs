namespace QM;

/// <summary>One of a character's expressions, with the portrait that shows it.</summary>
public sealed class Expression
{
    /// <summary>The ID that stands for no expression.</summary>
    public const int NoneID = 99;

    public int ID;
    public string label = "New expression";
    public CursorIconBase portraitIcon = new();

    public Expression()
    {
    }

    /// <summary>A new expression with the smallest ID that <paramref name="idArray"/> does not hold.</summary>
    public Expression(int[] idArray) => ID = FirstFreeID(idArray);

    public Expression(int id, string label)
    {
        ID = id;
        this.label = label;
    }

    /// <summary>
    /// One forward pass over the array, raising the candidate each time it meets it; authored IDs are mostly in
    /// order, and a gap left behind is reused on a later pass.
    /// </summary>
    internal static int FirstFreeID(int[] idArray)
    {
        var id = 0;
        foreach (var existing in idArray ?? [])
        {
            if (existing == id)
            {
                id++;
            }
        }
        return id;
    }
}
