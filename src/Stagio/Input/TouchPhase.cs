namespace Stagio;

/// <summary>Where a finger is in its life: it began, moved, stood still, was lifted, or was taken away by the system.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
