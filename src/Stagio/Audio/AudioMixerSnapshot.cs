namespace Stagio;

/// <summary>A stored setting of a mixer's group volumes, which the mixer can move to or blend with others.</summary>
public sealed class AudioMixerSnapshot
{
    /// <summary>The snapshot's name, unique within its mixer.</summary>
    public string Name = "Snapshot";

    /// <summary>
    /// Group name to volume in decibels; groups left out keep their own <see cref="AudioMixerGroup.Volume"/>.
    /// </summary>
    public Dictionary<string, float> Volumes = [];

    /// <summary>The mixer that holds this snapshot.</summary>
    public AudioMixer? AudioMixer { get; internal set; }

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

    public override string ToString() => Name;
}
