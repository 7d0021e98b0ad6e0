namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>Reads a whole local file in the background; a missing one fails with <see cref="FileNotFoundException"/>,
/// one that is there but cannot be read with a <see cref="DataFileException"/> that says why.</summary>
public sealed class DotNetLoadStorageRequest(string filePath)
    : DotNetStorageRequest(StorageAccessMode.Read, filePath)
{
    private byte[] buffer = [];

    protected override void OnStarted()
    {
        string path = FilePath;

        // Off the frame thread: the disk may be slow, and the file may be anything.
        task = Task.Run(() => buffer = ReadOrMissing(path));
    }

    protected override void Finish()
    {
        Bytes = buffer;
        Success();
    }

    /// <summary>The file's bytes, through the engine's guarded reader.</summary>
    public static byte[] ReadOrMissing(string path) =>
        DataFiles.Read(path) ?? throw new FileNotFoundException("The file " + path + " does not exist.", path);
}
