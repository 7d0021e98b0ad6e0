namespace Stagio;

/// <summary>
/// An authored cutscene of timed tracks, played by a <see cref="SequenceDirector"/>; its tracks are bound to
/// scene objects in order.
/// </summary>
public sealed class Sequence : Asset
{
    public List<SequenceTrack> tracks = [];

    /// <summary>Seconds; 0 or less takes the end of the last clip.</summary>
    public double duration;

    public double Duration
    {
        get
        {
            if (duration > 0)
            {
                return duration;
            }

            double end = 0;
            foreach (SequenceTrack track in tracks)
            {
                foreach (SequenceClip clip in track.clips)
                {
                    end = Math.Max(end, clip.End);
                }
            }

            return end;
        }
    }

    /// <summary>The tracks that take a binding, in their order.</summary>
    public IReadOnlyList<SequenceTrack> OutputTracks => tracks;
}
