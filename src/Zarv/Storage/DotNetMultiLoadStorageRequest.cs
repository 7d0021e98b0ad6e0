namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>
/// Reads several local files at once; an unreadable one is skipped with a warning and reads as empty, and the
/// request fails only when every file failed.
/// </summary>
public sealed class DotNetMultiLoadStorageRequest(List<string> filePaths)
    : AsyncRequest, IAsyncRequest<List<byte[]>>, IAsyncRequest<List<string>>
{
    public readonly List<string> filePaths = filePaths;
    public readonly List<FileRead> fileReads = [];

    List<byte[]> IAsyncRequest<List<byte[]>>.Result => fileReads.Select(r => r.Bytes).ToList();

    List<string> IAsyncRequest<List<string>>.Result =>
        fileReads.Select(r => BaseStorageRequest.ConvertBytesToText(r.Bytes)).ToList();

    protected override void OnStarted()
    {
        foreach (string path in filePaths)
        {
            var read = new FileRead();
            read.Task = Task.Run(() =>
            {
                try
                {
                    read.Bytes = DotNetLoadStorageRequest.ReadOrMissing(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or
                    NotSupportedException)
                {
                    Log.Warning("Unable to read file " + path + ", skipping it. Reason: " + e.Message);
                    throw;
                }
            });
            fileReads.Add(read);
        }
    }

    protected override void OnUpdate()
    {
        if (fileReads.Any(r => !r.Task.IsCompleted))
        {
            return;
        }

        foreach (FileRead read in fileReads)
        {
            if (!read.Task.IsCompletedSuccessfully)
            {
                read.Bytes = [];
            }
        }

        if (fileReads.Count > 0 && fileReads.All(r => !r.Task.IsCompletedSuccessfully))
        {
            Fail(fileReads[0].Task.Exception?.InnerException ?? new IOException("Reading failed."));
            return;
        }

        Success();
    }

    /// <summary>One file's read: its buffer and its task.</summary>
    public sealed class FileRead
    {
        public byte[] Bytes = [];
        public Task Task = Task.CompletedTask;
    }
}
