namespace Stagio;

/// <summary>What the UI's events share: authored calls, copied with their objects, and listeners added at run time,
/// which a copy does not take.</summary>
public abstract class UIEventBase
{
    /// <summary>The authored listeners, called first, in order.</summary>
    public List<UIPersistentCall> Calls = [];

    private protected List<Delegate> Listeners { get; } = [];

    /// <summary>The run-time listeners.</summary>
    public int ListenerCount => Listeners.Count;

    public void RemoveAllListeners() => Listeners.Clear();

    private protected void Raise(object? argument, Action<Delegate> call)
    {
        foreach (UIPersistentCall persistent in Calls)
        {
            persistent.Invoke(argument);
        }

        // A copy, since a listener may add or remove listeners.
        Delegate[] listeners = [.. Listeners];
        foreach (Delegate listener in listeners)
        {
            try
            {
                call(listener);
            }
            catch (Exception e)
            {
                Log.Exception(e, listener.Target as StagioObject);
            }
        }
    }
}
