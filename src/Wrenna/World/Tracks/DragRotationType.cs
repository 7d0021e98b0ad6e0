namespace QM;

/// <summary>How an object on a straight track turns as it moves.</summary>
public enum DragRotationType
{
    None = 0,
    Roll = 1,
    Screw = 2,
}
