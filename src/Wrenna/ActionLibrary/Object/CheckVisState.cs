namespace QM;

/// <summary>What "Check visibility" asks: whether the object is drawn at all, or seen by a camera.</summary>
public enum CheckVisState
{
    InScene = 0,
    InCamera = 1,
}
