// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: a cursor icon that stands for one kind of interaction.</summary>
public partial class CursorIcon
{
    public int id;
    public string label = "";
    public int lineID = -1;
    public Texture2D? texture;
    public bool isAnimated;

    public string GetLabel(int language) => label;

    /// <summary>Copies another icon into this one.</summary>
    public void Copy(CursorIcon other, bool includeTranslation)
    {
        id = other.id;
        label = other.label;
        texture = other.texture;
        isAnimated = other.isAnimated;
        if (includeTranslation)
        {
            lineID = other.lineID;
        }
    }

    public void ClearCache()
    {
    }
}
