namespace QM;

/// <summary>A mouth frame and the game time at which it shows.</summary>
public readonly struct LipSyncShape
{
    public readonly int frame;
    public readonly float timeIndex;

    /// <summary>
    /// From a position in text or file units: <paramref name="t"/> / 15 / speed / frames per second seconds after
    /// now.
    /// </summary>
    public LipSyncShape(int frame, float t, float speed, float fps)
    {
        this.frame = frame;
        timeIndex = t / 15f / speed / fps + Time.GameTime;
    }
}
