namespace Stagio;

/// <summary>
/// A way out of a state: to <see cref="destination"/> when all its conditions hold and, with an exit time, once the
/// state's normalised time has reached it; it blends over <see cref="duration"/> seconds.
/// </summary>
public sealed class AnimatorStateTransition
{
    /// <summary>The name of the state it leads to, in the same layer.</summary>
    public string destination = "";

    public List<AnimatorCondition> conditions = [];

    public bool hasExitTime;

    /// <summary>The normalised time at which it may fire; below 1 in a looping state, once in every loop.</summary>
    public float exitTime = 1f;

    /// <summary>Seconds of blending into the destination; 0 switches at once.</summary>
    public float duration;

    /// <summary>The destination's normalised start time.</summary>
    public float offset;
}
