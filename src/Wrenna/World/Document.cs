// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class Document
{
    public int ID;

    // Members the menus call.
    public string title = "";
    public int titleLineID = -1;
    public Texture2D? texture;
    public List<JournalPage> pages = [];
}
