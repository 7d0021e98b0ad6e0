namespace Stagio;

/// <summary>
/// A span of a track: where it starts and how long it lasts, how it eases in and out, and the clip asset whose
/// behaviour plays during it. Overlapping clips of a track blend over their overlap.
/// </summary>
public sealed class SequenceClip
{
    public string displayName = "";

    /// <summary>Seconds from the sequence's start.</summary>
    public double start;

    public double duration = 1;

    /// <summary>Seconds over which the weight rises from 0 at the start.</summary>
    public double easeIn;

    /// <summary>Seconds over which the weight falls to 0 at the end.</summary>
    public double easeOut;

    /// <summary>The local time at the clip's start.</summary>
    public double clipIn;

    public double timeScale = 1;

    /// <summary>What plays during the clip; its behaviour is made when the director builds the sequence.</summary>
    public SequenceClipAsset? asset;

    public double End => start + duration;
}
