namespace QM;

/// <summary>Which objects a trigger reacts to.</summary>
public enum TriggerDetects
{
    Player = 0,
    AnyObjectWithComponent = 1,
    AnyObject = 2,
    SetObject = 3,
    AnyObjectWithTag = 4,
}
