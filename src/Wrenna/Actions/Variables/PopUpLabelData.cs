namespace QM;

/// <summary>A list of pop-up labels that several variables share.</summary>
public class PopUpLabelData : ITranslatable
{
    public int id = 1;
    public string[] labels = [];
    public int lineID = -1;
    public bool canTranslate;

    public PopUpLabelData()
    {
    }

    /// <summary>A new list with the lowest ID from 1 not taken, found in one pass over the given IDs.</summary>
    public PopUpLabelData(int[] idArray)
    {
        id = 1;
        foreach (int existing in idArray)
        {
            if (existing == id)
            {
                id++;
            }
        }
    }

    public int ID => id;

    public int LineID => lineID;

    public int Length => labels.Length;

    public string GetValue(int index) => index >= 0 && index < labels.Length ? labels[index] : "";

    public bool CanTranslate() => canTranslate && GetPopUpsString().Length > 0;

    public string GetPopUpsString() => string.Join("]", labels);

    public string GetTranslatableString(int index) => GetPopUpsString();

    public int GetTranslationID(int index) => lineID;
}
