namespace Stagio;

/// <summary>
/// A stored setting of a mixer's group volumes, which the mixer can move to or blend with others. Elsewhere in
/// content a snapshot is named by its mixer's path and its name, as in "audio/Main#Quiet".
/// </summary>
public sealed class AudioMixerSnapshot : IContentScalar
{
    private AudioMixerSnapshot? resolved;
    private bool isResolved;

    /// <summary>The snapshot's name, unique within its mixer.</summary>
    public string Name = "Snapshot";

    /// <summary>
    /// Group name to volume in decibels; groups left out keep their own <see cref="AudioMixerGroup.Volume"/>.
    /// </summary>
    public Dictionary<string, float> Volumes = [];

    // Public and settable, so that a copy of an object that holds this snapshot still knows the mixer.
    /// <summary>
    /// The mixer that holds this snapshot (set by the mixer); a snapshot that is not one of its own stands for the
    /// mixer's snapshot of the same name.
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

    /// <summary>
    /// The mixer's own snapshot that this one stands for: itself, or (for a snapshot named in content, or a copy)
    /// the snapshot of its name in its mixer; none when the mixer has no such snapshot.
    /// </summary>
    internal AudioMixerSnapshot? Resolved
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

    /// <summary>Moves the mixer to this snapshot over <paramref name="timeToReach"/> real seconds.</summary>
    public void TransitionTo(float timeToReach)
    {
        if (AudioMixer == null)
        {
            Log.Warning($"The snapshot '{Name}' belongs to no mixer.");
            return;
        }
        AudioMixer.TransitionToSnapshots([this], [1f], timeToReach);
    }

    void IContentScalar.SetFromContent(string text)
    {
        (AudioMixer, Name) = MixerPart.Find(text, (mixer, name) => mixer.FindSnapshot(name) != null, "snapshot");
    }

    public override string ToString() => Name;
}
