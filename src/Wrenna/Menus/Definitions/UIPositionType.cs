namespace QM;

/// <summary>Where a canvas menu is placed.</summary>
public enum UIPositionType
{
    Manual = 0,
    FollowCursor = 1,
    AppearAtCursorAndFreeze = 2,
    OnHotspot = 3,
    AboveSpeakingCharacter = 4,
    AbovePlayer = 5,
}
