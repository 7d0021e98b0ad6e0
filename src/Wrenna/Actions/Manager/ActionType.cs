/*
 * Describes one action class for the actions asset, which matches entries to actions by fileName.
 * The description can be built from a live action or copied from another entry.
 */
namespace QM;

/// <summary>One action kind as the actions asset lists it: its class, category, title and colour.</summary>
public class ActionType
{
    public string fileName = "";
    public ActionCategory category;
    public string title = "";
    public string description = "";
    public bool isEnabled = true;
    public Color color = Color.White;

    public ActionType()
    {
    }

    public ActionType(string fileName, Action action)
    {
        this.fileName = fileName;
        category = action.category;
        title = action.title;
        description = action.description;
        isEnabled = true;
        color = Color.White;
    }

    public ActionType(ActionType other)
    {
        fileName = other.fileName;
        category = other.category;
        title = other.title;
        description = other.description;
        isEnabled = other.isEnabled;
        color = other.color;
    }

    /// <summary>
    /// Compares only what an author sees; fileName, colour and the enabled flag may differ.
    /// </summary>
    public bool IsMatch(ActionType? other) =>
        other is not null && description == other.description && title == other.title && category == other.category;

    /// <summary>
    /// A custom kind titled "Template" displays as "Custom: Template" but sorts as "ZZTemplate",
    /// which moves it towards the end of an alphabetical order.
    /// </summary>
    public string GetFullTitle(bool forSorting = false) =>
        forSorting && category == ActionCategory.Custom ? "ZZ" + title : category + ": " + title;
}
