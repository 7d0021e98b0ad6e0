// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The framework's logger: a fixed trailer on every message, filtered by the settings.</summary>
public static class QMDebug
{
    public const string hr = "\n\n -> QM debug logger";

    public static void Log(object? message, StagioObject? context = null)
    {
        if (CanDisplay(true))
        {
            Stagio.Log.Info(message + hr, context);
        }
    }

    public static void LogWarning(object? message, StagioObject? context = null)
    {
        if (CanDisplay(false))
        {
            Stagio.Log.Warning(message + hr, context);
        }
    }

    public static void LogError(object? message, StagioObject? context = null)
    {
        if (CanDisplay(false))
        {
            Stagio.Log.Error(message + hr, context);
        }
    }

    public static void Log(object? message, ActionList? actionList, Action? action, StagioObject? context = null)
    {
        if (CanDisplay(true))
        {
            Stagio.Log.Info(message + GetActionListSuffix(actionList, action) + hr, context);
        }
    }

    public static void LogWarning(object? message, ActionList? actionList, Action? action,
        StagioObject? context = null)
    {
        if (CanDisplay(false))
        {
            Stagio.Log.Warning(message + GetActionListSuffix(actionList, action) + hr, context);
        }
    }

    public static void LogError(object? message, ActionList? actionList, Action? action,
        StagioObject? context = null)
    {
        if (CanDisplay(false))
        {
            Stagio.Log.Error(message + GetActionListSuffix(actionList, action) + hr, context);
        }
    }

    public static bool CanDisplay(bool isInfo)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null)
        {
            return true;
        }

        return settings.showDebugLogs switch
        {
            ShowDebugLogs.Always => true,
            ShowDebugLogs.OnlyWarningsOrErrors => !isInfo,
            _ => false,
        };
    }

    public static string GetActionListSuffix(ActionList? actionList, Action? action)
    {
        if (actionList == null || action is null)
        {
            return "";
        }

        return "\n(From Action #" + actionList.actions.IndexOf(action) + " in ActionList '" + actionList.Name + "')";
    }
}
