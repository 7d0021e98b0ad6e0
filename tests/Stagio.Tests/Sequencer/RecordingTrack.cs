namespace Stagio.Tests.Sequencer;

/// <summary>A custom track, as the framework's camera and speech tracks are: its mixer writes down what the
/// director hands it.</summary>
public sealed class RecordingTrack : SequenceTrack
{
    public RecordingMixer? Mixer { get; private set; }

    public override SequenceMixer? CreateMixer(SequenceDirector director, int inputCount) => Mixer = new RecordingMixer();
}

public sealed class RecordingMixer : SequenceMixer
{
    public List<string> Notices { get; } = [];

    public List<(float Weight, double Local, double Duration)[]> Frames { get; } = [];

    public override void ProcessFrame(SceneObject? binding) =>
        Frames.Add([.. Enumerable.Range(0, InputCount).Select(i => (GetInputWeight(i), GetInputLocalTime(i), GetInputDuration(i)))]);

    public override void WhenGraphStart() => Notices.Add("start");

    public override void WhenGraphStop() => Notices.Add("stop");
}

/// <summary>A clip whose behaviour reports its play and pause notices to the track's mixer.</summary>
public sealed class ShotClip : SequenceClipAsset
{
    public string shot = "";

    public override SequenceBehaviour? CreateBehaviour(SequenceDirector director) => new Shot(shot);

    private sealed class Shot(string name) : SequenceBehaviour
    {
        public override void WhenPlay(SequenceMixer mixer) => ((RecordingMixer)mixer).Notices.Add("play " + name);

        public override void WhenPause(SequenceMixer mixer) => ((RecordingMixer)mixer).Notices.Add("pause " + name);
    }
}
