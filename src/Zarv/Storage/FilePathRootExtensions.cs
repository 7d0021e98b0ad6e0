namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>Turns a configured root and suffix into a directory.</summary>
public static class FilePathRootExtensions
{
    /// <summary>The root's folder with the suffix appended as it stands (no separator is inserted), or the empty
    /// text for None.</summary>
    public static string Path(this FilePathRoot root, string? suffix)
    {
        string tail = (suffix ?? "").Replace('/', System.IO.Path.DirectorySeparatorChar);
        string folder = root switch
        {
            FilePathRoot.DataPath => AppContext.BaseDirectory.TrimEnd(System.IO.Path.DirectorySeparatorChar),
            FilePathRoot.PersistentDataPath => DataFolder.Path,
            FilePathRoot.StreamingAssetsPath => System.IO.Path.Combine(AppContext.BaseDirectory, "StreamingAssets"),
            _ => "",
        };
        return folder.Length == 0 ? "" : folder + tail;
    }
}
