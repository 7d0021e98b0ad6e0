namespace QM;

/// <summary>One snapshot of a mixer blend and its weight.</summary>
public class SnapshotMix
{
    public AudioMixerSnapshot? snapshot;
    public float weight = 1f;
}
