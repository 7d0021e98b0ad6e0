namespace QM;

/// <summary>A readable item the player collects beside the inventory and reads page by page.</summary>
public class Document : ITranslatable
{
    public int ID;
    public string title = "";
    public int titleLineID = -1;
    public bool rememberLastOpenPage;
    public bool carryOnStart;
    public Texture2D? texture;
    public List<JournalPage> pages = [];
    public int binID;

    public Document()
    {
    }

    /// <summary>A new definition with the first ID not in a list of used IDs.</summary>
    public Document(int[] idArray)
        : this(InvItem.FirstFreeID(idArray))
    {
    }

    public Document(int id)
    {
        ID = id;
    }

    /// <summary>The title, or "(Untitled)" when it is empty; an empty title is replaced by that text.</summary>
    public string Title
    {
        get
        {
            if (string.IsNullOrEmpty(title))
            {
                title = "(Untitled)";
            }

            return title;
        }
    }

    public string GetTranslatableString(int index)
    {
        if (index == 0)
        {
            return title;
        }

        return index >= 1 && index <= pages.Count ? pages[index - 1].text : "";
    }

    public int GetTranslationID(int index)
    {
        if (index == 0)
        {
            return titleLineID;
        }

        return index >= 1 && index <= pages.Count ? pages[index - 1].lineID : -1;
    }
}
