namespace QM;

/// <summary>The inventory asset: every item definition, the categories, properties, recipes and documents, and the
/// lists that run when a combination or a use finds nothing to do.</summary>
public class InventoryManager : Asset
{
    public List<InvItem> items = [];
    public List<InvBin> bins = [];
    public List<InvVar> invVars = [];
    public ActionListAsset? unhandledCombine;
    public ActionListAsset? unhandledHotspot;
    public bool passUnhandledHotspotAsParameter;
    public ActionListAsset? unhandledGive;
    public List<Recipe> recipes = [];
    public List<Document> documents = [];

    public InvItem? GetItem(int id) => items.FirstOrDefault(i => i != null && i.id == id);

    /// <summary>The label of the definition with that ID; the last one when several share it.</summary>
    public string GetLabel(int id) => items.LastOrDefault(i => i != null && i.id == id)?.label ?? "";

    public bool CanCarryMultiple(int itemID) => GetItem(itemID)?.canCarryMultiple ?? false;

    public InvItem[] GetItemsInCategory(int categoryID) => items.Where(i => i != null && i.binID == categoryID).ToArray();

    public InvBin? GetCategory(int categoryID) => bins.FirstOrDefault(b => b != null && b.id == categoryID);

    public Recipe? GetRecipe(int id) => recipes.FirstOrDefault(r => r != null && r.id == id);

    public Document? GetDocument(int ID) => documents.FirstOrDefault(d => d != null && d.ID == ID);

    /// <summary>The property definition with that ID.</summary>
    public InvVar? GetProperty(int ID) => invVars.FirstOrDefault(v => v != null && v.id == ID);
}
