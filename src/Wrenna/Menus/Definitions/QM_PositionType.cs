namespace QM;

/// <summary>Where an own-drawn menu is placed.</summary>
public enum QM_PositionType
{
    Centred = 0,
    Aligned = 1,
    Manual = 2,
    FollowCursor = 3,
    AppearAtCursorAndFreeze = 4,
    OnHotspot = 5,
    AboveSpeakingCharacter = 6,
    AbovePlayer = 7,
}
