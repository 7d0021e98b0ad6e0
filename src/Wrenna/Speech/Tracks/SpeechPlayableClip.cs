namespace QM;

/// <summary>A clip of a speech track: one line, and what the track tells it of the speaker and how long it lasts.
/// </summary>
public class SpeechPlayableClip : SequenceClipAsset
{
    public Char? speaker;
    public SpeechPlayableData speechPlayableData = new();
    public SpeechTrackPlaybackMode speechTrackPlaybackMode = SpeechTrackPlaybackMode.Natural;
    public int trackInstanceID;

    public string DisplayName { get; private set; } = "Speech text";

    public void RefreshDisplayName() =>
        DisplayName = string.IsNullOrEmpty(speechPlayableData.messageText) ? "Speech text" : speechPlayableData.messageText;

    public override SequenceBehaviour? CreateBehaviour(SequenceDirector director)
    {
        // The director makes the clips' behaviours before the track's mixer, so the track tells its clips first.
        director.sequence?.tracks.OfType<SpeechTrack>().FirstOrDefault(t => t.clips.Any(c => c.asset == this))
            ?.PrepareClips();
        return CreatePlayable();
    }

    public SpeechPlayableBehaviour CreatePlayable()
    {
        var behaviour = new SpeechPlayableBehaviour();
        behaviour.Init(speechPlayableData, speaker, speechTrackPlaybackMode, trackInstanceID);
        return behaviour;
    }
}
