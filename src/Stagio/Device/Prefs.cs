namespace Stagio;

/// <summary>
/// The preferences store: strings and integers under names, kept in a file in the <see cref="DataFolder"/>.
/// </summary>
/// <remarks>
/// Changes are written at the end of the frame in which they were made, when <see cref="Save"/> is called, and when
/// the engine quits or shuts down. A write goes to a temporary file that then replaces the old one, so that a crash
/// mid-write leaves the previous preferences whole.
/// </remarks>
public static class Prefs
{
    public const string FileName = "prefs.json";

    private static Dictionary<string, object>? values;
    private static string? loadedFrom;

    // The last write failed; the next change tries again.
    private static bool writeFailed;

    // A failed write has been told since the last one that succeeded.
    private static bool toldFailure;

    /// <summary>Whether there are changes not yet written.</summary>
    public static bool IsDirty { get; private set; }

    /// <summary>Why the last write failed, while no write has succeeded since; none otherwise.</summary>
    public static string? WriteFailure { get; private set; }

    /// <summary>Why the stored preferences could not be read, when they are there but could not be: nothing is written
    /// over them in this run. None when they were read or there were none.</summary>
    public static string? ReadFailure { get; private set; }

    /// <summary>Raised with the reason when a write fails: once for each change that could not be written, since a
    /// failed write waits for the next change to try again.</summary>
    public static event System.Action<string>? WriteFailed;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public static void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Set(key, value);
    }

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key))
        {
            Changed();
        }
    }

    /// <summary>Writes the preferences now (whether or not they changed); the write has finished when this returns.</summary>
    public static void Save()
    {
        var values = Values;
        var path = loadedFrom ?? FilePath;
        if (ReadFailure is { } failure)
        {
            // The stored preferences were not read: writing these would replace them with this run's alone.
            throw new IOException($"the stored preferences could not be read ({failure}), so they are not written over");
        }

        DataFiles.WriteText(path, JsonText.WriteObject(values));
        IsDirty = false;
        toldFailure = false;
        WriteFailure = null;
    }

    /// <summary>Writes pending changes; the engine calls this at each frame's end and on quitting. After a failed
    /// write it waits for the next change, rather than failing again at every frame's end.</summary>
    internal static void Flush()
    {
        if (!IsDirty || writeFailed)
        {
            return;
        }

        try
        {
            Save();
        }
        catch (IOException e)
        {
            Failed(e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Failed(e.Message);
        }
    }

    private static void Failed(string reason)
    {
        writeFailed = true;
        WriteFailure = reason;
        if (!toldFailure)
        {
            toldFailure = true;
            Log.Error($"Could not write the preferences to {FilePath}: {reason}");
        }

        WriteFailed?.Invoke(reason);
    }

    /// <summary>Drops what is in memory (after writing pending changes), so that the next read loads the file.</summary>
    internal static void Forget()
    {
        if (values is not null && loadedFrom is not null && IsDirty)
        {
            // The last chance for changes that a failed write kept: the disk may have room now.
            writeFailed = false;
            Flush();
        }

        values = null;
        loadedFrom = null;
        ReadFailure = null;
        IsDirty = false;
        writeFailed = false;
        toldFailure = false;
        WriteFailure = null;
    }

    private static string FilePath => Path.Combine(DataFolder.Path, FileName);

    private static Dictionary<string, object> Values => values ??= Load();

    private static void Set(string key, object value)
    {
        if (Values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        Values[key] = value;
        Changed();
    }

    private static void Changed()
    {
        IsDirty = true;
        writeFailed = false;
    }

    private static Dictionary<string, object> Load()
    {
        var path = FilePath;
        loadedFrom = path;
        ReadFailure = null;
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        string? text;
        try
        {
            text = DataFiles.ReadText(path);
        }
        catch (DataFileException e) when (e.Problem == DataFileProblem.TooLarge)
        {
            return KeepDamaged(path, e.Reason);
        }
        catch (DataFileException e)
        {
            ReadFailure = e.Reason;
            Log.Error($"The preferences file {path} could not be read ({e.Reason}); the game runs with the default " +
                      "preferences and leaves the file as it is.");
            return result;
        }

        if (text is null)
        {
            return result;
        }

        // A name given twice, as a file edited by hand may have it, makes the file no record rather than stopping the
        // game; so does a number that is no int, or a value that is neither an int nor a string.
        try
        {
            if (JsonText.Parse(text) is not Dictionary<string, object?> root)
            {
                return KeepDamaged(path, "it is no preferences record");
            }

            foreach (var (key, node) in root)
            {
                if (node is JsonText.Number number && number.TryGetInt32(out int i))
                {
                    result[key] = i;
                }
                else if (node is string value)
                {
                    result[key] = value;
                }
                else
                {
                    return KeepDamaged(path, "it is no preferences record");
                }
            }

            return result;
        }
        catch (FormatException)
        {
            // The message quotes the file, which is the player's, not the log's.
            return KeepDamaged(path, "it is no preferences record");
        }
    }

    // Keep the damaged file for a person to look at rather than overwriting it with the next write.
    private static Dictionary<string, object> KeepDamaged(string path, string reason)
    {
        var kept = path + ".broken";
        try
        {
            DataFiles.Follow(kept);
            File.Move(path, kept, overwrite: true);
            Log.Error($"The preferences file {path} could not be read ({reason}); it was kept as {kept}.");
        }
        catch (IOException e)
        {
            ReadFailure = reason;
            Log.Error($"The preferences file {path} could not be read ({reason}), nor be kept aside ({e.Message}); " +
                      "the game runs with the default preferences and leaves the file as it is.");
        }
        catch (UnauthorizedAccessException e)
        {
            ReadFailure = reason;
            Log.Error($"The preferences file {path} could not be read ({reason}), nor be kept aside ({e.Message}); " +
                      "the game runs with the default preferences and leaves the file as it is.");
        }

        return new Dictionary<string, object>(StringComparer.Ordinal);
    }
}
