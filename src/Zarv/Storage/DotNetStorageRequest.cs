namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>The base of the requests on local files: the open file and its background read or write.</summary>
public abstract class DotNetStorageRequest(StorageAccessMode access, string filePath)
    : BaseStorageRequest(access, filePath)
{
    protected FileStream? stream;
    protected Task? task;

    protected override void OnUpdate()
    {
        if (task is null || !task.IsCompleted)
        {
            return;
        }

        CloseStream();
        if (task.IsFaulted || task.IsCanceled)
        {
            Fail(task.Exception?.InnerException ?? new IOException("The file operation was cancelled."));
            return;
        }

        Finish();
    }

    protected override void OnCompleted() => CloseStream();

    protected abstract void Finish();

    private void CloseStream()
    {
        // An aborted read may still be under way: its task closes nothing, so close once it has ended.
        if (stream is not null && (task is null || task.IsCompleted))
        {
            stream.Dispose();
            stream = null;
        }
    }
}
