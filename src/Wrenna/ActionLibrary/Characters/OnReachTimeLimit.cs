namespace QM;

/// <summary>What "Move to point" does when its time limit runs out.</summary>
public enum OnReachTimeLimit
{
    TeleportToDestination = 0,
    StopMoving = 1,
}
