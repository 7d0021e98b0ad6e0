namespace Stagio;

/// <summary>The folder where the game keeps what it writes: preferences, saves and the achievements record.</summary>
public static class DataFolder
{
    private static string? overridePath;

    /// <summary>The name of the program's own folder inside the user's data folder. The host gives it before the
    /// engine starts: the engine knows no program by name.</summary>
    public static string Name { get; set; } = "";

    /// <summary>
    /// The folder chosen with <see cref="Use"/>, else the user's own data folder by the system's convention
    /// ($XDG_DATA_HOME or ~/.local/share on Linux, Application Support on macOS, local app data on Windows),
    /// with <see cref="Name"/> below it. It is created when first asked for.
    /// </summary>
    public static string Path
    {
        get
        {
            var path = overridePath ?? ConventionalPath();
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>The folder as <see cref="Path"/> names it, without making it; none while the host has named no
    /// folder.</summary>
    public static string? Root
    {
        get
        {
            if (overridePath is not null)
            {
                return overridePath;
            }

            try
            {
                return ConventionalPath();
            }
            catch (InvalidOperationException)
            {
                return null;
            }
        }
    }

    /// <summary>Why the folder cannot be used, in one line that names it; none when it can. It can be used when it is
    /// a folder (made if missing) that can be listed, reached through no dangling or looping link, and whose
    /// preferences, if any, can be read. A folder that cannot be written can still be played in: each failed write
    /// is told when it happens.</summary>
    public static string? Problem()
    {
        string? root = Root;
        if (root is null)
        {
            return "no data folder is named.";
        }

        string why;
        try
        {
            string real = DataFiles.RealPath(root);
            if (File.Exists(real))
            {
                return $"the data folder {root} is a file, not a folder.";
            }

            if (!Directory.Exists(real) && new FileInfo(root).LinkTarget is not null)
            {
                return $"the data folder {root} is a link to {real}, which does not exist.";
            }

            Directory.CreateDirectory(real);
            _ = Directory.GetFileSystemEntries(real);
            _ = DataFiles.Read(System.IO.Path.Combine(real, Prefs.FileName));
            return null;
        }
        catch (DataFileException e) when (e.Problem == DataFileProblem.TooLarge)
        {
            // Kept aside as damaged when the preferences are read.
            return null;
        }
        catch (DataFileException e)
        {
            why = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
        }

        return $"the data folder {root} cannot be used: {why}";
    }

    /// <summary>Puts the data somewhere else (the program's --data-dir, a test's temporary folder); null restores.</summary>
    public static void Use(string? path)
    {
        // What is pending belongs to the old folder.
        Prefs.Forget();
        overridePath = path is null ? null : System.IO.Path.GetFullPath(path);
    }

    internal static string ConventionalPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = OperatingSystem.IsLinux() && !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
        {
            root = System.IO.Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        if (string.IsNullOrWhiteSpace(Name))
        {
            throw new InvalidOperationException(
                "The host has named no data folder: set DataFolder.Name, or choose a folder with DataFolder.Use.");
        }

        return System.IO.Path.Combine(root, Name);
    }
}
