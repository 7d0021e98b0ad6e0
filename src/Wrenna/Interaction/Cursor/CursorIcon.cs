namespace QM;

/// <summary>A cursor icon that stands for one kind of interaction.</summary>
public class CursorIcon : CursorIconBase
{
    public bool dontCycle;
    public string label = "Icon 1";
    public int lineID = -1;
    public int id;

    public CursorIcon()
    {
        size = 0.04f;
    }

    /// <summary>A new icon whose ID comes from one forward pass over the IDs in use.</summary>
    public CursorIcon(int[] idArray)
        : this()
    {
        foreach (int used in idArray)
        {
            if (id == used)
            {
                id++;
            }
        }

        label = "Icon " + (id + 1);
    }

    /// <summary>The input button that chooses this icon: "Icon_" and the label without spaces, or the ID.</summary>
    public string GetButtonName() => string.IsNullOrEmpty(label)
        ? "Icon_" + id
        : "Icon_" + label.Replace(" ", "", StringComparison.Ordinal);

    public string GetLabel(int language)
    {
        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        return language > 0 && languages != null
            ? languages.GetTranslation(label, lineID, language)
            : label;
    }

    /// <summary>Takes another icon's label, ID, cycling switch and graphic; its line only when asked.</summary>
    public void Copy(CursorIcon other, bool includeTranslation)
    {
        label = other.label;
        if (includeTranslation)
        {
            lineID = other.lineID;
        }

        id = other.id;
        dontCycle = other.dontCycle;
        Copy(other);
    }

    public string GetTranslatableString(int index) => label;

    public int GetTranslationID(int index) => lineID;
}
