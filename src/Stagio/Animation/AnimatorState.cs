namespace Stagio;

/// <summary>A named state of an animator layer: the clip it plays, at a speed, and its ways out.</summary>
public sealed class AnimatorState
{
    public string name = "";

    public AnimationClip? clip;

    public float speed = 1f;

    /// <summary>A label for grouping states (tested with <see cref="AnimatorStateInfo.IsTag"/>).</summary>
    public string tag = "";

    public List<AnimatorStateTransition> transitions = [];

    /// <summary>Seconds of one play-through: the clip's length, or 1 for a state without a clip.</summary>
    public float Length => clip != null && clip.Length > 0 ? clip.Length : 1f;

    public bool Loops => clip != null && clip.IsLooping;
}
