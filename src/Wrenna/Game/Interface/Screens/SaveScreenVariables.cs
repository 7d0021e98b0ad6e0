namespace Wrenna;

/// <summary>The save and load screen's variables, read and written by name in the menu's variables component.
/// </summary>
internal static class SaveScreenVariables
{
    public static GVar? Get(Variables? variables, string name) => variables == null ? null : variables.GetVariable(name);

    public static string Text(Variables? variables, string name) => Get(variables, name)?.TextValue ?? "";

    public static int Integer(Variables? variables, string name, int fallback = -1) =>
        Get(variables, name)?.IntegerValue ?? fallback;

    public static void Set(Variables? variables, string name, string value)
    {
        if (Get(variables, name) is { } variable)
        {
            variable.TextValue = value;
        }
    }

    public static void Set(Variables? variables, string name, int value)
    {
        if (Get(variables, name) is { } variable)
        {
            variable.IntegerValue = value;
        }
    }

    public static void Set(Variables? variables, string name, bool value)
    {
        if (Get(variables, name) is { } variable)
        {
            variable.BooleanValue = value;
        }
    }

    /// <summary>The saves list "SavesList" of the menu "SaveLoad", when there is one.</summary>
    public static MenuSavesList? SavesList() => PlayerMenus.GetElementWithName("SaveLoad", "SavesList") as MenuSavesList;

    public static bool UsingController() =>
        ZovuDededoz.settingsManager?.inputMethod == InputMethod.KeyboardOrController;
}
