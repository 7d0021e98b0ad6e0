namespace QM;

/// <summary>Whether a render action sets, releases or leaves a lock.</summary>
public enum RenderLock
{
    NoChange = 0,
    Set = 1,
    Release = 2,
}
