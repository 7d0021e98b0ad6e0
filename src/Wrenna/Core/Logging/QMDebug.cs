/*
 * Filters framework messages and passes them to the engine's log. Each method asks CanDisplay
 * first, then builds the text, adds the note about the calling action in the overloads that take
 * one, and ends with the trailer. The filter setting comes from the locator's settings manager.
 */
namespace QM;

/// <summary>The framework's one logger: adds its trailer, filters by the settings and writes to the engine's log.
/// </summary>
public static class QMDebug
{
    /// <summary>The trailer that ends every framework message.</summary>
    public const string hr = "\n\n -> QM debug logger";

    /// <summary>Whether a message of that kind is written now; read afresh on every call.</summary>
    public static bool CanDisplay(bool isInfo)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // Without settings everything is written, so start-up errors about missing managers still
        // show.
        if (settings == null)
        {
            return true;
        }

        // With OnlyWarningsOrErrors, Log passes true and is dropped, while LogWarning and LogError
        // pass false and are written. Never silences errors too.
        return settings.showDebugLogs switch
        {
            ShowDebugLogs.OnlyWarningsOrErrors => !isInfo,
            ShowDebugLogs.Never => false,
            _ => true,
        };
    }

    public static void Log(object? message, StagioObject? context = null)
    {
        if (CanDisplay(true))
        {
            Stagio.Log.Info(Text(message) + hr, context);
        }
    }

    public static void LogWarning(object? message, StagioObject? context = null)
    {
        if (CanDisplay(false))
        {
            Stagio.Log.Warning(Text(message) + hr, context);
        }
    }

    public static void LogError(object? message, StagioObject? context = null)
    {
        if (CanDisplay(false))
        {
            Stagio.Log.Error(Text(message) + hr, context);
        }
    }

    public static void Log(object? message, ActionList? actionList, Action? action, StagioObject? context = null)
    {
        if (CanDisplay(true))
        {
            // An explicit context wins; otherwise the action list itself becomes the log entry's
            // context.
            Stagio.Log.Info(Text(message) + GetActionListSuffix(actionList, action) + hr, context ?? ListContext(actionList));
        }
    }

    public static void LogWarning(object? message, ActionList? actionList, Action? action,
        StagioObject? context = null)
    {
        if (CanDisplay(false))
        {
            Stagio.Log.Warning(Text(message) + GetActionListSuffix(actionList, action) + hr,
                context ?? ListContext(actionList));
        }
    }

    public static void LogError(object? message, ActionList? actionList, Action? action,
        StagioObject? context = null)
    {
        if (CanDisplay(false))
        {
            Stagio.Log.Error(Text(message) + GetActionListSuffix(actionList, action) + hr,
                context ?? ListContext(actionList));
        }
    }

    /// <summary>The note that names the action that logged: empty when the action is not in the list.</summary>
    public static string GetActionListSuffix(ActionList? actionList, Action? action)
    {
        if (actionList == null || action is null || actionList.actions is null)
        {
            return "";
        }

        // The index counts from 0, so the first action is reported as #0; if an action occurs
        // twice, the first position is given.
        int index = actionList.actions.IndexOf(action);
        if (index < 0)
        {
            return "";
        }

        return "\n(From Action #" + index + " in ActionList '" + actionList.SceneObject.Name + "')";
    }

    /// <summary>
    /// A null message, or one whose ToString returns null, becomes empty text, so the trailer is
    /// still written.
    /// </summary>
    private static string Text(object? message) => message?.ToString() ?? "";

    private static StagioObject? ListContext(ActionList? actionList) => actionList == null ? null : actionList;
}
