namespace QM;

/// <summary>The run-time side of a speech clip: the first frame after its clip starts, it starts the line.</summary>
public class SpeechPlayableBehaviour : SequenceBehaviour
{
    public SpeechPlayableData? speechPlayableData;
    public SpeechTrackPlaybackMode speechTrackPlaybackMode;
    public Char? speaker;
    public bool isPlaying;
    public int trackInstanceID;

    public bool IsValid => speechPlayableData != null && !string.IsNullOrEmpty(speechPlayableData.messageText);

    public void Init(SpeechPlayableData data, Char? newSpeaker, SpeechTrackPlaybackMode mode, int instanceID)
    {
        speechPlayableData = data;
        speaker = newSpeaker;
        speechTrackPlaybackMode = mode;
        trackInstanceID = instanceID;
    }

    public override void WhenPlay(SequenceMixer mixer) => OnBehaviourPlay();

    /// <summary>The clip has started: a valid line speaks on the next frame.</summary>
    public void OnBehaviourPlay() => isPlaying = IsValid;

    public override void ProcessFrame(SequenceMixer mixer, SceneObject? binding)
    {
        if (!isPlaying || speechPlayableData == null)
        {
            return;
        }

        isPlaying = false;
        if (!SpeechPlayableMixer.GameIsRunning)
        {
            QMDebug.Log("Playing speech line with track ID: " + trackInstanceID);
            return;
        }

        string text = speechPlayableData.messageText;
        int language = Options.GetLanguage();
        if (language > 0 && ZovuDededoz.runtimeLanguages is { } languages)
        {
            text = languages.GetTranslation(text, speechPlayableData.lineID, language);
        }

        // A held line never ends by itself: the mixer ends it when its clip ends.
        if (speechTrackPlaybackMode == SpeechTrackPlaybackMode.ClipDuration)
        {
            text += "[hold]";
        }

        ZovuDededoz.dialog!.StartDialog(speaker, text, false, speechPlayableData.lineID, false, true);
    }
}
