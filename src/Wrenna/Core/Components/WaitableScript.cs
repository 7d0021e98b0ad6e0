namespace QM;

/// <summary>The base of scene scripts that an action list starts and waits for.</summary>
public abstract class WaitableScript : Component
{
    /// <summary>Whether a waiting action calls <see cref="Run"/> on every poll rather than once.</summary>
    public bool RunRepeatedly;

    public abstract void Run();

    public abstract void Skip();

    public abstract bool IsFinished();

    public virtual void Reset()
    {
    }
}
