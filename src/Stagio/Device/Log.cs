/*
 * Collects messages with their severity in one static in-memory list, in the order logged.
 */
namespace Stagio;

// TODO: stand-in until the engine's own log lands; delete this file then.
internal enum LogSeverity
{
    Info,
    Warning,
    Error,
}

internal sealed record LogEntry(LogSeverity Severity, string Message);

internal static class Log
{
    private static readonly List<LogEntry> List = [];

    /// <summary>
    /// The live list, not a copy: later messages and Clear show through it, and logging inside a
    /// foreach over it makes the loop throw.
    /// </summary>
    public static IReadOnlyList<LogEntry> Entries => List;

    public static void Info(string message) => List.Add(new LogEntry(LogSeverity.Info, message));

    public static void Warning(string message) => List.Add(new LogEntry(LogSeverity.Warning, message));

    public static void Error(string message) => List.Add(new LogEntry(LogSeverity.Error, message));

    internal static void Clear() => List.Clear();
}
