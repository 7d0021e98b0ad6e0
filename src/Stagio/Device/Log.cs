namespace Stagio;

// TODO: stand-in until the engine's own log lands; delete this file then.
internal static class Log
{
    public static readonly List<string> Lines = [];

    public static void Info(string message) => Lines.Add("info: " + message);

    public static void Warning(string message) => Lines.Add("warning: " + message);

    public static void Error(string message) => Lines.Add("error: " + message);
}
