namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>Reads a whole local file in the background; a missing one fails with <see cref="FileNotFoundException"/>,
/// one that is there but cannot be read with a <see cref="DataFileException"/> that says why.</summary>
public sealed class DotNetLoadStorageRequest(string filePath)
    : DotNetStorageRequest(StorageAccessMode.Read, filePath)
{
    private byte[] buffer = [];
    private Exception? error;

    protected override void OnStarted()
    {
        string path = FilePath;

        // Off the frame thread: the disk may be slow, and the file may be anything. The task itself never fails, so
        // that a request aborted before its answer leaves no failure that nobody saw.
        task = Task.Run(() =>
        {
            try
            {
                buffer = ReadOrMissing(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or
                NotSupportedException)
            {
                error = e;
            }
        });
    }

    protected override void Finish()
    {
        if (error is not null)
        {
            Fail(error);
            return;
        }

        Bytes = buffer;
        Success();
    }

    /// <summary>The file's bytes, through the engine's guarded reader.</summary>
    public static byte[] ReadOrMissing(string path) =>
        DataFiles.Read(path) ?? throw new FileNotFoundException("The file " + path + " does not exist.", path);
}
