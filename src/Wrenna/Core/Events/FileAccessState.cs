namespace QM;

/// <summary>The phase of a save, load or import.</summary>
public enum FileAccessState
{
    Before = 0,
    After = 1,
    Fail = 2,
}
