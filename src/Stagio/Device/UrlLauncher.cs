using System.Diagnostics;

namespace Stagio;

/// <summary>Hands a checked web address to the desktop's opener as a single argument, without a shell.</summary>
public static class UrlLauncher
{
    /// <summary>The process that opens <paramref name="url"/> on this system.</summary>
    public static ProcessStartInfo StartInfo(string url)
    {
        var info = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            // "explorer" takes the address as its one argument and hands it to the default browser.
            info.FileName = "explorer.exe";
        }
        else
        {
            info.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }

        info.ArgumentList.Add(url);
        return info;
    }

    /// <summary>Starts the opener; a system without one gets a warning in the log.</summary>
    public static void Open(string url)
    {
        if (!Device.IsOpenableUrl(url))
        {
            throw new ArgumentException($"\"{url}\" is not an http, https or mailto address.", nameof(url));
        }

        try
        {
            using var process = Process.Start(StartInfo(url));
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Warning($"Could not open {url}: {e.Message}");
        }
    }
}
