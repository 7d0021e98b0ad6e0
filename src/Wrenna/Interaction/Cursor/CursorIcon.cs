namespace QM;

/// <summary>A cursor icon that stands for one kind of interaction.</summary>
public class CursorIcon
{
    public int id;
    public string label = "";
    public int lineID = -1;

    // TODO: the icon's picture and animation are a later step of the cursor; the inventory already reads them.
    public Texture2D? texture;
    public bool isAnimated;

    /// <summary>The input button that chooses this icon: "Icon_" and the label without spaces.</summary>
    public string GetButtonName() => "Icon_" + label.Replace(" ", "", StringComparison.Ordinal);

    public string GetLabel(int language) => label;

    /// <summary>Takes another icon's ID, label and line.</summary>
    public void Copy(CursorIcon other, bool includeAnimation)
    {
        id = other.id;
        label = other.label;
        lineID = other.lineID;
        texture = other.texture;
        isAnimated = other.isAnimated;
    }

    /// <summary>Forgets the frames cut from the picture, after it changed.</summary>
    public void ClearCache()
    {
    }
}
