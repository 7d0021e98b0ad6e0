namespace Stagio;

/// <summary>The playing state of one layer of an animator: its current state, a transition under way, its weight.
/// </summary>
internal sealed class AnimatorLayerState
{
    public AnimatorLayerState(AnimatorControllerLayer source, int index)
    {
        Source = source;
        Weight = index == 0 ? 1f : source.defaultWeight;
        NameHashes = source.states.Select(s => Animator.StringToHash(s.name)).ToArray();
        FullPathHashes = source.states.Select(s => Animator.StringToHash(source.name + "." + s.name)).ToArray();
    }

    public AnimatorControllerLayer Source { get; }

    public int[] NameHashes { get; }

    public int[] FullPathHashes { get; }

    public float Weight { get; set; }

    public int Current { get; set; } = -1;

    /// <summary>Seconds played in the current state, scaled by its speed; not wrapped.</summary>
    public float Time { get; set; }

    /// <summary>Events at the very start of the current state are still due (it has just begun from 0).</summary>
    public bool FreshStart { get; set; }

    public int Next { get; set; } = -1;

    public float NextTime { get; set; }

    public bool NextFreshStart { get; set; }

    public float TransitionElapsed { get; set; }

    public float TransitionDuration { get; set; }

    public bool InTransition => Next >= 0;

    /// <summary>The state with this short or full hash, or -1.</summary>
    public int IndexOf(int hash)
    {
        int i = Array.IndexOf(NameHashes, hash);
        return i >= 0 ? i : Array.IndexOf(FullPathHashes, hash);
    }

    public AnimatorState State(int index) => Source.states[index];
}
