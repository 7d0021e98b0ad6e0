namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>
/// The base of every request: a small state machine started once, stepped by its scheduler, completed once.
/// </summary>
/// <remarks>Failures never escape to the caller: what <see cref="OnStarted"/> or <see cref="OnUpdate"/> throws
/// becomes the request's error.</remarks>
public abstract class AsyncRequest : IAsyncRequest
{
    /// <summary>Seconds of real time after which a running request fails; 0 for none.</summary>
    public float Timeout;

    /// <summary>Real seconds (the host's monotonic clock) when the request started.</summary>
    protected double timeStarted;

    public AsyncRequestState State { get; private set; } = AsyncRequestState.Idle;

    public Exception? Error { get; private set; }

    public event System.Action? OnComplete;

    /// <summary>Never set; a request yields nothing but its waiting.</summary>
    public object? Current => null;

    /// <summary>Whether a chain still runs this request after an earlier child failed.</summary>
    public virtual bool ExecuteIfPreviousFailed => false;

    public bool IsWaiting => State == AsyncRequestState.Idle;

    public bool IsCompleted => State is AsyncRequestState.Success or AsyncRequestState.Fail;

    /// <summary>This request, then <paramref name="callback"/> whether it succeeded or not.</summary>
    public virtual AsyncRequest ContinueWith(AsyncRequestCallback callback) =>
        Continue(new CallbackAsyncRequest(callback, this));

    /// <summary>This request, then <paramref name="next"/>.</summary>
    public virtual AsyncRequestChain Continue(IAsyncRequest next)
    {
        var chain = new AsyncRequestChain();
        chain.Continue(this);
        return chain.Continue(next);
    }

    public virtual void Reset() => throw new NotSupportedException("A request cannot be reset.");

    public void Start()
    {
        if (State != AsyncRequestState.Idle)
        {
            return;
        }

        State = AsyncRequestState.Running;
        timeStarted = Time.RealNow;
        try
        {
            OnStarted();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Advances the request; true while it still waits.</summary>
    public bool MoveNext()
    {
        switch (State)
        {
            case AsyncRequestState.Idle:
                return true;
            case AsyncRequestState.Success:
            case AsyncRequestState.Fail:
                return false;
        }

        if (Timeout > 0f && Time.RealNow - timeStarted > Timeout)
        {
            Fail(new AsyncRequestTimedOutException());
            return false;
        }

        try
        {
            OnUpdate();
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }

        return !IsCompleted;
    }

    /// <summary>Fails a running request; work already handed elsewhere goes on, and its answer is ignored.</summary>
    public void Abort()
    {
        if (State == AsyncRequestState.Running)
        {
            Fail(new AsyncRequestAbortException());
        }
    }

    public void Success() => Complete(AsyncRequestState.Success, null);

    public void Fail(Exception error) => Complete(AsyncRequestState.Fail, error);

    public void Fail(string message) => Fail(new Exception(message));

    protected virtual void OnStarted()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnCompleted()
    {
    }

    private void Complete(AsyncRequestState state, Exception? error)
    {
        if (IsCompleted)
        {
            return;
        }

        Error = error;
        State = state;
        OnCompleted();
        OnComplete?.Invoke();
    }
}

/// <summary>A request that ends with a result of type <typeparamref name="R"/>.</summary>
public abstract class AsyncRequest<R> : AsyncRequest, IAsyncRequest<R>
{
    public R Result { get; protected set; } = default!;

    /// <summary>This request, then <paramref name="callback"/> with it, whether it succeeded or not.</summary>
    public AsyncRequest ContinueWith(AsyncRequestCallback<R> callback) =>
        Continue(new CallbackAsyncRequest<R>(callback, this));

    public void Success(R result)
    {
        if (IsCompleted)
        {
            return;
        }

        Result = result;
        Success();
    }
}
