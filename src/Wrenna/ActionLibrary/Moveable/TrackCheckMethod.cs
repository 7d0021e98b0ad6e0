namespace QM;

/// <summary>What "Check track position" tests: a position along the track, or a snap region.</summary>
public enum TrackCheckMethod
{
    PositionValue = 0,
    WithinSnapRegion = 1,
}
