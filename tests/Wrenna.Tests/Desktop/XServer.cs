/*
 * Gives window tests an X display: Start launches a private Xvfb when that program is on PATH, and
 * otherwise borrows the display that DISPLAY names. Callers check Unavailable before Start, which
 * relies on one of the two being there. Whoever holds the object connects to Display and disposes
 * it at the end, which stops the server only where Start launched one.
 */
using System.Diagnostics;

namespace Wrenna.Tests.Desktop;

/// <summary>An X display for tests that open the real window: a private Xvfb, or else the desktop's own display.</summary>
internal sealed class XServer : IDisposable
{
    /// <summary>
    /// Null when the desktop's own display is borrowed, so that Dispose leaves it running.
    /// </summary>
    private readonly Process? xvfb;

    private XServer(string display, Process? xvfb)
    {
        Display = display;
        this.xvfb = xvfb;
    }

    public string Display { get; }

    /// <summary>Why no X server can be had here, or null when one can.</summary>
    public static string? Unavailable { get; } = FindProblem();

    public static XServer Start()
    {
        if (FindOnPath("Xvfb") is not { } binary)
        {
            return new XServer(Environment.GetEnvironmentVariable("DISPLAY")!, null);
        }

        // -displayfd makes the server pick a free display and print its number when it is ready.
        var info = new ProcessStartInfo(binary) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1400x800x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(arg);
        }

        var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        // Standard error is redirected, so it has to be drained, or a full pipe would block the
        // server.
        process.BeginErrorReadLine();
        // Descriptor 1 is standard output, so the first line is the number: "99" becomes ":99". A
        // stream closed early gives null, which fails the parse below.
        var line = process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        if (!int.TryParse(line, out var number))
        {
            process.Kill();
            throw new InvalidOperationException($"Xvfb did not report its display (it said \"{line}\").");
        }

        return new XServer($":{number}", process);
    }

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            // An empty PATH entry would make the candidate a bare name, looked up in the current
            // directory, so it is passed over.
            if (dir.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    public void Dispose()
    {
        if (xvfb is { HasExited: false })
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
        }

        xvfb?.Dispose();
    }

    private static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "The window test drives an X display, which this system does not have.";
        }

        if (FindOnPath("xdotool") is null)
        {
            return "The window test needs xdotool to click (./test.sh installs it on Debian).";
        }

        if (FindOnPath("Xvfb") is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return "No X server can be had: Xvfb is not installed and there is no display (./test.sh installs Xvfb).";
        }

        return null;
    }
}
