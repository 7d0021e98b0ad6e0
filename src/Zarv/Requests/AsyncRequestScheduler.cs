namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>
/// A queue of requests that its owner advances once per frame: strictly one at a time in queue order, finishing in
/// the same frame every request that completes at once.
/// </summary>
public sealed class AsyncRequestScheduler
{
    internal Queue<IAsyncRequest?> requestQueue = new();

    public delegate void RequestEventHandler(IAsyncRequest request);

    public event RequestEventHandler? OnRequestScheduled;

    public event RequestEventHandler? OnRequestStarted;

    public event RequestEventHandler? OnRequestCompleted;

    public event System.Action? OnQueueCompleted;

    public int Count => requestQueue.Count;

    public void Schedule(IAsyncRequest request)
    {
        requestQueue.Enqueue(request);
        OnRequestScheduled?.Invoke(request);
    }

    public void Update()
    {
        if (requestQueue.Count == 0)
        {
            return;
        }

        while (requestQueue.Count > 0)
        {
            IAsyncRequest? request = requestQueue.Peek();
            if (request is null)
            {
                requestQueue.Dequeue();
                continue;
            }

            if (request.State == AsyncRequestState.Idle)
            {
                (request as AsyncRequest)?.Start();
                OnRequestStarted?.Invoke(request);
            }

            request.MoveNext();
            if (request.State == AsyncRequestState.Running)
            {
                return;
            }

            requestQueue.Dequeue();
            OnRequestCompleted?.Invoke(request);
        }

        OnQueueCompleted?.Invoke();
    }

    /// <summary>Ends everything queued: an idle request runs its start step once, then whatever still runs is
    /// aborted.</summary>
    public void AbortAll()
    {
        while (requestQueue.Count > 0)
        {
            IAsyncRequest? request = requestQueue.Dequeue();
            if (request is null)
            {
                continue;
            }

            if (request.State == AsyncRequestState.Idle)
            {
                (request as AsyncRequest)?.Start();
                OnRequestStarted?.Invoke(request);
            }

            if (request is AsyncRequest { IsCompleted: false } running)
            {
                running.Abort();
            }

            OnRequestCompleted?.Invoke(request);
        }

        OnQueueCompleted?.Invoke();
    }
}
