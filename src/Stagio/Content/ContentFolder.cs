namespace Stagio;

/// <summary>
/// The files of a content folder by resource path: the path below the folder with '/' and without the extension,
/// case-sensitive. A picture's sprite sheet (<c>NAME.sprites.yaml</c>) travels with the picture and is no
/// resource of its own; so do the scene list, the scenes (they load as scenes) and the packs (they load as packs).
/// </summary>
internal sealed class ContentFolder
{
    public const string SheetSuffix = ".sprites.yaml";
    public const string SceneListFile = "scenes.yaml";
    public const string ScenesFolder = "scenes";
    public const string PacksFolder = "packs";

    private readonly Dictionary<string, List<ContentEntry>> byPath = new(StringComparer.Ordinal);

    public ContentFolder(string root, bool isPack = false)
    {
        Root = Path.GetFullPath(root);
        if (!Directory.Exists(Root))
        {
            throw new ContentException(root, 0, 0, "the content folder does not exist.");
        }

        foreach (string file in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string relative = Path.GetRelativePath(Root, file).Replace('\\', '/');
            if (!IsResource(relative, isPack))
            {
                continue;
            }

            string extension = Path.GetExtension(relative);
            string path = relative[..^extension.Length];
            string sheet = file[..^extension.Length] + SheetSuffix;
            var entry = new ContentEntry(path, relative, file, extension.ToLowerInvariant(),
                System.IO.File.Exists(sheet) ? sheet : null);
            if (!byPath.TryGetValue(path, out List<ContentEntry>? entries))
            {
                byPath[path] = entries = [];
            }

            entries.Add(entry);
        }
    }

    /// <summary>The folder's full path.</summary>
    public string Root { get; }

    /// <summary>Every resource path, in ordinal order.</summary>
    public IEnumerable<string> Paths => byPath.Keys.Order(StringComparer.Ordinal);

    /// <summary>The files with this resource path (several when only their extensions differ).</summary>
    public IReadOnlyList<ContentEntry> Find(string path) =>
        byPath.TryGetValue(path, out List<ContentEntry>? entries) ? entries : [];

    /// <summary>The resource paths under a folder ("" for all), in ordinal order.</summary>
    public IEnumerable<string> Under(string folder)
    {
        string prefix = folder.Trim('/');
        return prefix.Length == 0 ? Paths : Paths.Where(p => p.StartsWith(prefix + "/", StringComparison.Ordinal));
    }

    /// <summary>The display path ("scenes/Shed.yaml") and full path of a file below the folder.</summary>
    public string FullPath(string relative) => Path.Combine(Root, relative);

    private static bool IsResource(string relative, bool isPack)
    {
        if (relative.EndsWith(SheetSuffix, StringComparison.Ordinal) || Path.GetFileName(relative).StartsWith('.'))
        {
            return false;
        }

        return isPack || (relative != SceneListFile && !relative.StartsWith(ScenesFolder + "/", StringComparison.Ordinal)
            && !relative.StartsWith(PacksFolder + "/", StringComparison.Ordinal));
    }
}

/// <summary>One resource file: its resource path, its path for messages, where it is, and its sprite sheet if any.</summary>
internal sealed record ContentEntry(string Path, string DisplayPath, string FullPath, string Extension, string? SheetPath);
