namespace Wrenna.Desktop;

/// <summary>What the command line asked of the program.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 1284;
    public const int DefaultHeight = 720;

    public string? DataDir { get; init; }

    public string? Scene { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool Touch { get; init; }

    /// <summary>Frames to run before quitting; 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Prints every device event on standard output (WRENNA_TRACE_EVENTS=1), for the window test.</summary>
    public bool TraceEvents { get; init; }

    /// <summary>Why the data folder cannot be used, once looked at; none when it can, or when nobody looks.</summary>
    internal Task<string?>? DataFolderProblem { get; init; }

    /// <summary>Runs the frames as fast as they come, with no pacing and no vertical sync (for measuring).</summary>
    internal bool Uncapped { get; init; }

    /// <summary>Watches the frames from outside (for measuring); null for play.</summary>
    internal IFrameProbe? Probe { get; init; }

    /// <summary>Reads "WxH", such as "1284x720"; null with an error message when it is not a size.</summary>
    public static (int Width, int Height)? ParseSize(string text, out string? error)
    {
        error = null;
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, null, out var w)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, null, out var h)
            && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
        {
            return (w, h);
        }

        error = $"--size takes WIDTHxHEIGHT in pixels, each from 64 to 16384, such as 1284x720; \"{text}\" is not one.";
        return null;
    }

    /// <summary>Reads a number of frames from 1 to <see cref="int.MaxValue"/>; null with an error message otherwise.
    /// </summary>
    public static int? ParseFrames(string text, out string? error)
    {
        error = null;
        if (int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture,
                out var n) && n >= 1)
        {
            return n;
        }

        error = $"--frames takes a whole number of frames from 1 to {int.MaxValue}; \"{text}\" is not one.";
        return null;
    }

    /// <summary>Why the picture cannot be written at the path (a folder there, no folder for it); none when it can.
    /// </summary>
    public static string? CheckScreenshotPath(string text)
    {
        string full;
        try
        {
            full = Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot takes a file to write; \"{text}\" is no path: {e.Message}";
        }

        if (Directory.Exists(full) || text.EndsWith('/') || text.EndsWith(Path.DirectorySeparatorChar))
        {
            return $"--screenshot takes a file to write; \"{text}\" is a folder.";
        }

        string? folder = Path.GetDirectoryName(full);
        if (folder is not null && !Directory.Exists(folder))
        {
            return $"--screenshot takes a file to write in a folder that exists; {folder} does not.";
        }

        return null;
    }
}
