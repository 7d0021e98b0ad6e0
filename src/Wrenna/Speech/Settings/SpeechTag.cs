namespace QM;

/// <summary>A label that catalogue lines can carry, such as the voice actor who records them.</summary>
public sealed class SpeechTag
{
    public int ID;
    public string label = "";

    public SpeechTag()
    {
    }

    /// <summary>A new tag with the smallest ID that <paramref name="idArray"/> does not hold.</summary>
    public SpeechTag(int[] idArray) => ID = Expression.FirstFreeID(idArray);

    public SpeechTag(int id, string label)
    {
        ID = id;
        this.label = label;
    }
}
