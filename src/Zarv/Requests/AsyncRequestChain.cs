/*
 * Holds child requests in a queue and works on the front one at each step. StepNormally runs
 * children until one fails; from then on StepAfterFailure drops ordinary children and runs only
 * those that allow it. The chain succeeds when the queue empties without a failure.
 */
namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>
/// Requests run one after another, one child per frame at most. After a failure only callback children still run,
/// and the chain fails with the first failure's error.
/// </summary>
public sealed class AsyncRequestChain : AsyncRequest
{
    internal Queue<IAsyncRequest> childRequests = new();
    internal bool failed;
    internal Exception? error;
    /// <summary>
    /// Kept apart from the queue because the last child may already have been dequeued when a
    /// callback is appended.
    /// </summary>
    private IAsyncRequest? lastChild;

    /// <summary>
    /// Appends to this chain, where the base method would wrap the request in a new one.
    /// </summary>
    public override AsyncRequestChain Continue(IAsyncRequest next)
    {
        childRequests.Enqueue(next);
        lastChild = next;
        return this;
    }

    /// <summary>Appends a callback whose parent is the last child appended so far.</summary>
    public override AsyncRequest ContinueWith(AsyncRequestCallback callback) =>
        Continue(new CallbackAsyncRequest(callback, lastChild ?? this));

    protected override void OnUpdate()
    {
        if (failed)
        {
            StepAfterFailure();
        }
        else
        {
            StepNormally();
        }
    }

    private void StepNormally()
    {
        // Reached when the chain was started with no children: it succeeds at once.
        if (childRequests.Count == 0)
        {
            Success();
            return;
        }

        IAsyncRequest child = childRequests.Peek();
        // Only an AsyncRequest can be started from here; another implementation of the interface
        // is merely stepped.
        if (child is AsyncRequest { IsWaiting: true } idle)
        {
            idle.Start();
        }

        if (child.MoveNext())
        {
            return;
        }

        childRequests.Dequeue();
        if (child.State == AsyncRequestState.Fail)
        {
            failed = true;
            error = child.Error;
            // With children left, the chain stays running so that a later step can still reach
            // their callbacks.
            if (childRequests.Count == 0)
            {
                Fail(StoredError());
            }

            return;
        }

        if (childRequests.Count == 0)
        {
            Success();
        }
    }

    private void StepAfterFailure()
    {
        // The last child is left for the check below. If A fails before B, callback C and D, B is
        // dropped and C runs; on the next step D is no callback, so the chain fails with A's error
        // and D never starts.
        while (childRequests.Count > 1 && !RunsAfterFailure(childRequests.Peek()))
        {
            childRequests.Dequeue();
        }

        if (childRequests.Count > 0 && childRequests.Peek() is AsyncRequest callback && RunsAfterFailure(callback))
        {
            if (callback.IsWaiting)
            {
                callback.Start();
            }

            callback.MoveNext();
            if (callback.IsCompleted)
            {
                childRequests.Dequeue();
            }

            if (childRequests.Count > 0)
            {
                return;
            }
        }

        Fail(StoredError());
    }

    private static bool RunsAfterFailure(IAsyncRequest request) =>
        request is AsyncRequest { ExecuteIfPreviousFailed: true };

    private Exception StoredError() => error ?? new Exception("A request of the chain failed.");
}
