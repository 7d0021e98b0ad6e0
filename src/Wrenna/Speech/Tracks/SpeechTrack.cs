namespace QM;

/// <summary>
/// A sequence track whose clips are lines spoken by one character: the track's mixer knows the speaker, and each
/// clip starts its line through the speech service when the sequence reaches it.
/// </summary>
public class SpeechTrack : SequenceTrack, ITranslatable
{
    public bool isPlayerLine;

    /// <summary>The template holding the speaker, for when no game is running to find it in.</summary>
    public SceneObject? speakerObject;

    /// <summary>The Constant ID of the speaking character in the scene; 0 for none (narration).</summary>
    public int speakerConstantID;

    public SpeechTrackPlaybackMode playbackMode = SpeechTrackPlaybackMode.Natural;

    public Char? SpeakerPrefab => speakerObject != null ? speakerObject.GetComponent<Char>() : null;

    public override SequenceMixer? CreateMixer(SequenceDirector director, int inputCount) =>
        CreateTrackMixer(director, inputCount);

    /// <summary>Prepares the clips, then makes the mixer that knows the track and its playback mode.</summary>
    public SpeechPlayableMixer CreateTrackMixer(SequenceDirector director, int inputCount)
    {
        PrepareClips();
        return new SpeechPlayableMixer { trackInstanceID = InstanceId, playbackMode = playbackMode };
    }

    /// <summary>Tells every clip its display name, its speaker, the playback mode and the track's ID.</summary>
    internal void PrepareClips()
    {
        Char? speaker = FindSpeaker();
        foreach (SequenceClip clip in clips)
        {
            if (clip.asset is SpeechPlayableClip speech)
            {
                speech.RefreshDisplayName();
                clip.displayName = speech.DisplayName;
                speech.speaker = speaker;
                speech.speechTrackPlaybackMode = playbackMode;
                speech.trackInstanceID = InstanceId;
            }
        }
    }

    /// <summary>The track's speech clips, in track order.</summary>
    public SpeechPlayableClip[] GetClipsArray() => [.. clips.Select(c => c.asset).OfType<SpeechPlayableClip>()];

    public SpeechPlayableClip? GetClip(int index)
    {
        SpeechPlayableClip[] all = GetClipsArray();
        return index >= 0 && index < all.Length ? all[index] : null;
    }

    public string GetTranslatableString(int index) => GetClip(index)?.speechPlayableData.messageText ?? "";

    public int GetTranslationID(int index) => GetClip(index)?.speechPlayableData.lineID ?? -1;

    private Char? FindSpeaker()
    {
        if (!SpeechPlayableMixer.GameIsRunning)
        {
            if (isPlayerLine)
            {
                return ZovuDededoz.settingsManager?.GetDefaultPlayer(false);
            }

            return SpeakerPrefab;
        }

        if (isPlayerLine)
        {
            return ZovuDededoz.player;
        }

        return speakerConstantID != 0 ? Serializer.returnComponent<Char>(speakerConstantID) : null;
    }
}
