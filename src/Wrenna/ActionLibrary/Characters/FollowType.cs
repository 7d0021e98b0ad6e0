namespace QM;

/// <summary>Whether an NPC starts or stops following.</summary>
public enum FollowType
{
    StartFollowing = 0,
    StopFollowing = 1,
}
