using System.Collections.Concurrent;

namespace Stagio;

/// <summary>
/// Runs <c>await</c> continuations on the engine's main thread, at the start of the next frame.
/// </summary>
internal sealed class MainThreadContext(Thread mainThread) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Thread.CurrentThread == mainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what those post in turn waits for the next frame.</summary>
    public void RunPending()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out (SendOrPostCallback Callback, object? State) item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                // An async void method's failure arrives here.
                Log.Exception(e);
            }
        }
    }
}
