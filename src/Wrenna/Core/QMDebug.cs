// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The framework's logger: every message carries its trailer.</summary>
public static class QMDebug
{
    private const string Trailer = "\n\n -> QM debug logger";

    public static void Log(string message, StagioObject? context = null) =>
        Stagio.Log.Info(message + Trailer, context);

    public static void LogWarning(string message, StagioObject? context = null) =>
        Stagio.Log.Warning(message + Trailer, context);

    public static void LogError(string message, StagioObject? context = null) =>
        Stagio.Log.Error(message + Trailer, context);
}
