namespace QM;

/// <summary>The base of every step that an action list runs.</summary>
// TODO: the action-list run-time replaces this stand-in.
[Stagio.ContentKind]
public abstract class Action
{
    /// <summary>Runs the step; the seconds to wait before it runs again, 0 when it is done.</summary>
    public virtual float Run() => 0f;
}
