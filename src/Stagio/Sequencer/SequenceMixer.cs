namespace Stagio;

/// <summary>
/// A custom track's run-time mixer: each frame the director hands it every clip's weight, local time and duration,
/// and tells it when the sequence starts and stops.
/// </summary>
public abstract class SequenceMixer
{
    private SequenceBehaviour?[] behaviours = [];
    private float[] weights = [];
    private double[] localTimes = [];
    private double[] durations = [];

    public SequenceDirector Director { get; private set; } = null!;

    public SequenceTrack Track { get; private set; } = null!;

    public int InputCount => behaviours.Length;

    /// <summary>Playing while the director plays, paused while it pauses.</summary>
    public SequencePlayState PlayState { get; internal set; }

    public float GetInputWeight(int input) => weights[input];

    /// <summary>The clip's behaviour, or none.</summary>
    public SequenceBehaviour? GetInput(int input) => behaviours[input];

    public T? GetInput<T>(int input)
        where T : SequenceBehaviour => behaviours[input] as T;

    /// <summary>Seconds into the clip, from its clip-in time, at its time scale.</summary>
    public double GetInputLocalTime(int input) => localTimes[input];

    public double GetInputDuration(int input) => durations[input];

    /// <summary>Each evaluated frame, after the clips' behaviours.</summary>
    public virtual void ProcessFrame(SceneObject? binding)
    {
    }

    /// <summary>The director starts playing the sequence.</summary>
    public virtual void WhenGraphStart()
    {
    }

    /// <summary>The director stops, or lets go of the sequence.</summary>
    public virtual void WhenGraphStop()
    {
    }

    internal void Attach(SequenceDirector director, SequenceTrack track, SequenceBehaviour?[] inputs)
    {
        Director = director;
        Track = track;
        behaviours = inputs;
        weights = new float[inputs.Length];
        localTimes = new double[inputs.Length];
        durations = new double[inputs.Length];
    }

    internal void SetInput(int input, float weight, double localTime, double duration)
    {
        weights[input] = weight;
        localTimes[input] = localTime;
        durations[input] = duration;
    }
}
