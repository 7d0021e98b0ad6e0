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
                    // Kept rather than thrown: a request aborted meanwhile leaves no failure that nobody saw.
                    Log.Warning("Unable to read file " + path + ", skipping it. Reason: " + e.Message);
                    read.Error = e;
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
            if (read.Error is not null)
            {
                read.Bytes = [];
            }
        }

        if (fileReads.Count > 0 && fileReads.All(r => r.Error is not null))
        {
            Fail(fileReads[0].Error ?? new IOException("Reading failed."));
            return;
        }

        Success();
    }

    /// <summary>One file's read: its buffer, its task and why it failed, if it did.</summary>
    public sealed class FileRead
    {
        public byte[] Bytes = [];
        public Exception? Error;
        public Task Task = Task.CompletedTask;
    }
}
