namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>Lists the files under a local directory, relative to it; a missing directory lists nothing.</summary>
public sealed class DotNetListFiles(string rootPath, bool recursive) : AsyncRequest<IList<string>>
{
    public readonly string rootPath = rootPath;
    public readonly bool recursive = recursive;

    protected override void OnStarted() => Success(List(rootPath, recursive));

    /// <summary>The files below <paramref name="directory"/>, each without the directory and leading separators.
    /// </summary>
    public static List<string> List(string directory, bool recursive)
    {
        if (!Directory.Exists(directory))
        {
            return [];
        }

        SearchOption option = recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
        return Directory.GetFiles(directory, "*", option)
            .Where(path => !IsTemporary(path))
            .Select(path => path[directory.Length..].TrimStart('\\', '/'))
            .ToList();
    }

    // A write in progress is no file of the container's yet.
    private static bool IsTemporary(string path) => DataFiles.IsTemporary(path);
}
