namespace QM;

/// <summary>A character's standard animations.</summary>
public enum AnimStandard
{
    Idle = 0,
    Walk = 1,
    Run = 2,
    Talk = 3,
}
