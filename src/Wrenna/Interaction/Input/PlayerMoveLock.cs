namespace QM;

/// <summary>Whether the player may choose to walk or run.</summary>
public enum PlayerMoveLock
{
    Free = 0,
    AlwaysWalk = 1,
    AlwaysRun = 2,
    NoChange = 3,
}
