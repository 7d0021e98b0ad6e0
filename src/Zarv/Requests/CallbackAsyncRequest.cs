namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>
/// Runs a callback with a finished parent request and ends as the parent did; it runs even after an earlier failure
/// in its chain.
/// </summary>
public sealed class CallbackAsyncRequest(AsyncRequestCallback callback, IAsyncRequest parent) : AsyncRequest
{
    public override bool ExecuteIfPreviousFailed => true;

    protected override void OnStarted()
    {
        callback(parent);
        CallbackOutcome.Follow(this, parent);
    }
}

/// <summary>Runs a callback with a finished parent request that carries a result, and ends as the parent did.</summary>
public sealed class CallbackAsyncRequest<R>(AsyncRequestCallback<R> callback, IAsyncRequest<R> parent) : AsyncRequest
{
    public override bool ExecuteIfPreviousFailed => true;

    protected override void OnStarted()
    {
        callback(parent);
        CallbackOutcome.Follow(this, parent);
    }
}

/// <summary>How a callback request ends: as its parent.</summary>
internal static class CallbackOutcome
{
    public static void Follow(AsyncRequest request, IAsyncRequest parent)
    {
        if (parent.State == AsyncRequestState.Success)
        {
            request.Success();
        }
        else
        {
            // A parent that never ran (skipped after an earlier failure) has no error of its own to hand on.
            request.Fail(parent.Error ?? new Exception("The previous request did not succeed."));
        }
    }
}
