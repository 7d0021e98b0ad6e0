// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class RuntimeDocuments : Component
{
    // Members the menus call.
    public Document? activeDocument;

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
