namespace Stagio;

/// <summary>
/// Work that completes over frames, such as a scene load; it reports progress and can be waited for.
/// </summary>
public class AsyncOperation
{
    private System.Action<AsyncOperation>? completed;

    /// <summary>From 0 to 1. A scene load held by <see cref="AllowSceneActivation"/> waits at 0.9.</summary>
    public float Progress { get; protected internal set; }

    public bool IsDone { get; private set; }

    /// <summary>True once <see cref="Cancel"/> ended the operation before it finished.</summary>
    public bool IsCancelled { get; private set; }

    /// <summary>When false, a scene load stops at 0.9 until it is set true again.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the operation is done; a handler added afterwards runs at once.</summary>
    public event System.Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                Notify(value);
            }
            else
            {
                completed += value;
            }
        }

        remove => completed -= value;
    }

    /// <summary>Ends the operation without its effect; it counts as done.</summary>
    public virtual void Cancel()
    {
        if (IsDone)
        {
            return;
        }

        IsCancelled = true;
        Finish();
    }

    /// <summary>Marks the operation done and raises <see cref="Completed"/>.</summary>
    protected internal void Finish()
    {
        if (IsDone)
        {
            return;
        }

        if (!IsCancelled)
        {
            Progress = 1f;
        }

        IsDone = true;
        System.Action<AsyncOperation>? handlers = completed;
        completed = null;
        if (handlers is not null)
        {
            Notify(handlers);
        }
    }

    private void Notify(System.Action<AsyncOperation> handlers)
    {
        try
        {
            handlers(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
