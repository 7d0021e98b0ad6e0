namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>
/// Writes files in the background, one after another in the order they were asked for, each into a temporary file
/// that then replaces the old one, so that a failed or interrupted write never leaves a file cut short.
/// </summary>
public static class FileWrites
{
    private static Task? last;
    private static object gate = new();

    /// <summary>Starts writing <paramref name="bytes"/> to <paramref name="path"/> after every earlier write.</summary>
    public static Task Enqueue(string path, byte[] bytes)
    {
        lock (gate)
        {
            Task previous = last ?? Task.CompletedTask;
            Task next = previous.ContinueWith(
                _ => Replace(path, bytes), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default)
                .Unwrap();
            last = next;
            return next;
        }
    }

    /// <summary>Blocks until every write started so far has ended; the process may then end.</summary>
    public static void WaitForAll()
    {
        Task? pending;
        lock (gate)
        {
            pending = last;
        }

        try
        {
            pending?.Wait();
        }
        catch (AggregateException)
        {
            // The write's own request reports its failure.
        }
    }

    // Before the engine's objects go, writes that were asked for must reach the disk.
    [BeforeFirstScene]
    private static void WaitAtQuit() => Engine.Quitting += WaitForAll;

    // The engine's writer: a unique temporary file, created exclusively, flushed, then moved over the old one.
    private static Task Replace(string path, byte[] bytes) => Task.Run(() => DataFiles.Write(path, bytes));
}
