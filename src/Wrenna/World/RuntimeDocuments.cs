// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class RuntimeDocuments : Component
{
    // Members the menus call.
    public Document? activeDocument;
    public Dictionary<int, int> lastOpenPages = [];

    public int GetLastOpenPage(Document document) => lastOpenPages.TryGetValue(document.ID, out int page) ? page : 1;

    public void SetLastOpenPage(Document document, int page) => lastOpenPages[document.ID] = page;

    public void OnStart()
    {
    }

    public void ClearCollection()
    {
    }

    public void CloseDocument()
    {
    }
}
