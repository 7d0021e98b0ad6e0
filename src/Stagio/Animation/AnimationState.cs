namespace Stagio;

/// <summary>One clip of an <see cref="Animation"/> player under its name: its layer, weight, speed, wrap mode and
/// time, all writable.</summary>
public sealed class AnimationState
{
    private readonly List<Transform> mixingTransforms = [];

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.wrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Whether it plays; a state that is not enabled neither advances nor poses.</summary>
    public bool Enabled { get; set; }

    /// <summary>Higher layers pose over lower ones.</summary>
    public int Layer { get; set; }

    public float Weight { get; set; }

    public float Speed { get; set; } = 1f;

    public WrapMode WrapMode { get; set; }

    public AnimationBlendMode BlendMode { get; set; }

    /// <summary>Seconds played; may run past the length.</summary>
    public float Time { get; set; }

    public float Length => Clip.Length;

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>The bones this state is limited to; stored state.</summary>
    public IReadOnlyList<Transform> MixingTransforms => mixingTransforms;

    internal float TargetWeight { get; set; }

    internal float FadeSpeed { get; set; }

    internal bool FreshStart { get; set; }

    public void AddMixingTransform(Transform bone)
    {
        if (!mixingTransforms.Contains(bone))
        {
            mixingTransforms.Add(bone);
        }
    }

    internal bool Loops => WrapMode is WrapMode.Loop or WrapMode.PingPong ||
        (WrapMode == WrapMode.Default && Clip.IsLooping);
}
