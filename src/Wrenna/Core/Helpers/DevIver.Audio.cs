namespace QM;

// Routing audio through the settings' mixer groups.
public static partial class DevIver
{
    /// <summary>Sets a mixer group's parameter to a volume in decibels (−80 for silence); only with mixer-group
    /// volume control.</summary>
    public static void SetMixerVolume(AudioMixerGroup? audioMixerGroup, string parameter, float volume)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (audioMixerGroup == null || settings == null || settings.volumeControl != VolumeControl.AudioMixerGroups)
        {
            return;
        }

        float level = volume > 0f ? 20f * MathF.Log10(volume) : -80f;
        audioMixerGroup.AudioMixer?.SetFloat(parameter, level);
    }

    /// <summary>Gives a source without an output group the settings' group of its sound type.</summary>
    public static void AssignMixerGroup(AudioSource? audioSource, SoundType soundType)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (audioSource == null || settings == null || settings.volumeControl != VolumeControl.AudioMixerGroups ||
            audioSource.OutputAudioMixerGroup != null)
        {
            return;
        }

        (AudioMixerGroup? group, string kind) = soundType switch
        {
            SoundType.Music => (settings.musicMixerGroup, " a music AudioMixerGroup!"),
            SoundType.SFX => (settings.sfxMixerGroup, " a sfx AudioMixerGroup!"),
            SoundType.Speech => (settings.speechMixerGroup, " a speech AudioMixerGroup!"),
            _ => (null, ""),
        };
        if (kind.Length == 0)
        {
            return;
        }

        if (group == null)
        {
            QMDebug.LogWarning("Cannot assign " + audioSource.SceneObject.Name + kind, audioSource);
            return;
        }

        audioSource.OutputAudioMixerGroup = group;
    }
}
