namespace Stagio;

/// <summary>
/// A bus of an <see cref="AudioMixer"/>: sources routed to it are heard at its volume (in decibels) and its parents'.
/// Elsewhere in content a group is named by its mixer's path and its name, as in "audio/Main#Music".
/// </summary>
public sealed class AudioMixerGroup : IContentScalar
{
    private AudioMixerGroup? resolved;
    private bool isResolved;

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

    // Public and settable, so that a copy of a component that routes to this group still knows the mixer.
    /// <summary>
    /// The mixer that holds this group (set by the mixer); a group that is not one of its own stands for the
    /// mixer's group of the same name.
    /// </summary>
    public AudioMixer? AudioMixer
    {
        get;
        set
        {
            field = value;
            isResolved = false;
        }
    }

    internal int Index;
    internal AudioMixerGroup? ParentGroup;

    /// <summary>The linear gain of this group and all its parents, as the mixer stands now.</summary>
    internal float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = Resolved; group != null; group = group.ParentGroup)
            {
                gain *= Decibels.ToGain(group.AudioMixer?.CurrentVolume(group.Index) ?? group.Volume);
            }
            return gain;
        }
    }

    /// <summary>
    /// The mixer's own group that this one stands for: itself, or (for a group named in content, or a copy made
    /// with a copied object) the group of its name in its mixer; none when the mixer has no such group.
    /// </summary>
    internal AudioMixerGroup? Resolved
    {
        get
        {
            if (!isResolved)
            {
                resolved = AudioMixer == null ? this : AudioMixer.Own(this);
                isResolved = true;
            }
            return resolved;
        }
    }

    void IContentScalar.SetFromContent(string text)
    {
        (AudioMixer, Name) = MixerPart.Find(text, (mixer, name) => mixer.FindGroup(name) != null, "group");
    }

    public override string ToString() => Name;
}
