/*
 * Catalogues the action kinds and answers queries about them by index, category or class. Most
 * queries compare an action's class name, without the namespace, with each entry's fileName. The
 * default kind is stored by name; an older index form is converted by Upgrade, which runs each
 * time the default is asked for.
 */
namespace QM;

/// <summary>
/// The actions asset: every action kind authors may use. In play it names the kind of a new list's first action and
/// labels actions in logged comments.
/// </summary>
public class ActionsManager : Asset
{
    public bool displayActionsInInspector = true;
    public DisplayActionsInEditor displayActionsInEditor = DisplayActionsInEditor.ArrangedVertically;
    public bool allowMultipleActionListWindows;
    public ActionListEditorScrollWheel actionListEditorScrollWheel = ActionListEditorScrollWheel.PansWindow;
    public bool invertPanning;
    public float panSpeed = 1f;
    public bool autoPanNearWindowEdge = true;
    /// <summary>
    /// Index form of the default kind; -1 once Upgrade has moved it to defaultClassName.
    /// </summary>
    public int defaultClass;
    public string defaultClassName = "";
    public List<ActionType> AllActions = [];

    /// <summary>Converts the old index form of the default kind to its name.</summary>
    public void Upgrade()
    {
        // A valid index replaces any name already set: with 2 stored, the name becomes that of the
        // third entry. The index is then set to -1, so a later call leaves the name alone.
        if (defaultClass >= 0 && defaultClass < AllActions.Count)
        {
            defaultClassName = AllActions[defaultClass].fileName;
            defaultClass = -1;
        }

        // With no name and no usable index, the first kind becomes the default. An empty catalogue
        // leaves the name empty.
        if (string.IsNullOrEmpty(defaultClassName) && AllActions.Count > 0)
        {
            defaultClassName = AllActions[0].fileName;
            defaultClass = -1;
        }
    }

    public static string GetDefaultAction()
    {
        // The references' manager is preferred, and the running game's one is used only if that is
        // missing.
        ActionsManager? manager = DevIver.GetReferences() is { } references ? references.actionsManager : null;
        manager ??= ZovuDededoz.actionsManager;
        if (manager == null)
        {
            QMDebug.LogError("Cannot create Action - no Actions Manager found.");
            return "";
        }

        return manager._GetDefaultAction();
    }

    public string _GetDefaultAction()
    {
        Upgrade();
        if (string.IsNullOrEmpty(defaultClassName))
        {
            QMDebug.LogError("Cannot create default Action - no default set.");
            return "";
        }

        return defaultClassName;
    }

    /// <summary>
    /// Gives the form stored in fileName: "QM.ActionTemplate" becomes "ActionTemplate".
    /// </summary>
    private static string ClassName(Action action) =>
        (action.GetType().FullName ?? "").Replace("QM.", "", StringComparison.Ordinal);

    public int GetActionTypeIndex(Action action)
    {
        string className = ClassName(action);
        int index = AllActions.FindIndex(t => t.fileName == className);
        // An unlisted class falls back to the default index. That is -1 after Upgrade, so callers
        // must check the range, as the label and colour lookups do.
        return index >= 0 ? index : defaultClass;
    }

    public string GetActionTypeLabel(Action action)
    {
        int index = GetActionTypeIndex(action);
        return index >= 0 && index < AllActions.Count
            ? AllActions[index].GetFullTitle()
            : action.category + ": " + action.title;
    }

    public Color GetActionTypeColor(Action action)
    {
        int index = GetActionTypeIndex(action);
        if (index < 0 || index >= AllActions.Count)
        {
            return Color.White;
        }

        // The kind's colour also tints what the drawing pass draws next, as a list drawn on screen shows its kinds.
        Color color = AllActions[index].color;
        Paint.Color = color;
        return color;
    }

    public string GetActionName(int i) => AllActions[i].fileName;

    /// <summary>
    /// Accepts the class name with or without its namespace.
    /// </summary>
    public bool DoesActionExist(string name) =>
        AllActions.Any(t => t.fileName == name || "QM." + t.fileName == name);

    public int GetActionsSize() => AllActions.Count;

    public string[] GetActionTitles() => [.. AllActions.Select(t => t.title)];

    public ActionType[] GetActionTypesInCategory(ActionCategory category) =>
        [.. AllActions.Where(t => t.category == category)];

    public string[] GetActionSubCategories(ActionCategory category) =>
        [.. AllActions.Where(t => t.category == category && t.isEnabled).Select(t => t.title)];

    /// <summary>
    /// Turns a position among a category's enabled kinds into an index in the whole catalogue. If
    /// the enabled kinds of the category stand at 1, 4 and 6, position 1 gives 4. A position out of
    /// range gives 0.
    /// </summary>
    public int GetEnabledActionTypeIndex(ActionCategory category, int subCategoryIndex)
    {
        List<int> enabled = [.. AllActions.Select((t, i) => (t, i))
            .Where(p => p.t.category == category && p.t.isEnabled).Select(p => p.i)];
        return subCategoryIndex >= 0 && subCategoryIndex < enabled.Count ? enabled[subCategoryIndex] : 0;
    }

    public ActionCategory GetActionCategory(int number) =>
        number >= 0 && number < AllActions.Count ? AllActions[number].category : ActionCategory.ActionList;

    /// <summary>
    /// Finds the position of an action's kind within its category, counting disabled kinds too. If
    /// the category's entries stand at 1, 4 and 6 and the class is at 6, the result is 2. An
    /// unlisted class logs a warning and gives 0.
    /// </summary>
    public int GetActionSubCategory(Action action)
    {
        string className = ClassName(action);
        ActionCategory category = action.category;
        foreach (ActionType type in AllActions.Where(t => t.fileName == className))
        {
            // The catalogue's category takes precedence over the action's own, since the count
            // below goes by the catalogue.
            category = type.category;
        }

        int position = 0;
        foreach (ActionType type in AllActions.Where(t => t.category == category))
        {
            if (type.fileName == className)
            {
                return position;
            }

            position++;
        }

        QMDebug.LogWarning("Error building Action " + action);
        return 0;
    }

    public bool IsActionTypeEnabled(int index) => index >= 0 && index < AllActions.Count && AllActions[index].isEnabled;
}
