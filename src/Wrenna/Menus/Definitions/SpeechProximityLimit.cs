namespace QM;

/// <summary>The distance filter of a subtitle menu.</summary>
public enum SpeechProximityLimit
{
    NoLimit = 0,
    LimitByDistanceToPlayer = 1,
    LimitByDistanceToCamera = 2,
}
