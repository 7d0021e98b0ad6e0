namespace QM;

/// <summary>The base of every step that an action list runs.</summary>
// TODO: the action-list run-time replaces this stand-in.
[Stagio.ContentKind]
public abstract class Action
{
    public bool isRunning;
    public bool willWait;
}
