namespace QM;

/// <summary>The mixer of a speech track: it ends a ClipDuration line when no clip of the track is active, and the
/// speaker's line when the sequence stops.</summary>
public class SpeechPlayableMixer : SequenceMixer
{
    public int trackInstanceID;
    public SpeechTrackPlaybackMode playbackMode;
    public Char? speaker;
    public bool speakerSet;

    /// <summary>Lines are spoken only while the framework runs; without it a track only reports its clips.</summary>
    internal static bool GameIsRunning => ZovuDededoz.dialog != null;

    public override void ProcessFrame(SceneObject? binding)
    {
        if (!speakerSet && InputCount > 0)
        {
            speaker = GetInput<SpeechPlayableBehaviour>(0)?.speaker;
            speakerSet = true;
        }

        for (int i = 0; i < InputCount; i++)
        {
            if (GetInputWeight(i) > 0f)
            {
                return;
            }
        }

        if (playbackMode == SpeechTrackPlaybackMode.ClipDuration || !GameIsRunning)
        {
            StopSpeaking();
        }
    }

    public override void WhenGraphStop() => OnGraphStop();

    /// <summary>The sequence has stopped: the speaker's line ends with it.</summary>
    public void OnGraphStop()
    {
        if (speakerSet && InputCount > 0)
        {
            StopSpeaking();
        }
    }

    public void StopSpeaking()
    {
        if (GameIsRunning)
        {
            ZovuDededoz.dialog!.EndSpeechByCharacter(speaker);
        }
    }
}
