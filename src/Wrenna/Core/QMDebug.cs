// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The framework's logger: every message carries the framework's trailer.</summary>
public static partial class QMDebug
{
    private const string Trailer = "\n\n -> QM debug logger";

    public static void Log(object message, StagioObject? context = null) =>
        Stagio.Log.Info(message + Trailer, context);

    public static void LogWarning(object message, StagioObject? context = null) =>
        Stagio.Log.Warning(message + Trailer, context);

    public static void LogError(object message, StagioObject? context = null) =>
        Stagio.Log.Error(message + Trailer, context);
}
