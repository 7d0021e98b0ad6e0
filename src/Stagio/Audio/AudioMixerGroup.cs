namespace Stagio;

/// <summary>
/// A bus of an <see cref="AudioMixer"/>: sources routed to it are heard at its volume (in decibels) and its parents'.
/// </summary>
public sealed class AudioMixerGroup
{
    /// <summary>The group's name, unique within its mixer.</summary>
    public string Name = "Master";

    /// <summary>The name of the parent group; none for the mixer's master group.</summary>
    public string? Parent;

    /// <summary>Volume in decibels when no snapshot says otherwise (-80 is silence).</summary>
    public float Volume;

    /// <summary>
    /// The name under which <see cref="AudioMixer.SetFloat"/> reaches this group's volume; none when not exposed.
    /// </summary>
    public string? VolumeParameter;

    /// <summary>The mixer that holds this group.</summary>
    public AudioMixer? AudioMixer { get; internal set; }

    internal int Index;
    internal AudioMixerGroup? ParentGroup;

    /// <summary>The linear gain of this group and all its parents, as the mixer stands now.</summary>
    internal float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group != null; group = group.ParentGroup)
                gain *= Decibels.ToGain(group.AudioMixer?.CurrentVolume(group.Index) ?? group.Volume);
            return gain;
        }
    }

    public override string ToString() => Name;
}
