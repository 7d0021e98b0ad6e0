namespace QM;

/// <summary>What the sprite engines ask of an animator about the states and clips it plays.</summary>
internal static class AnimatorQueries
{
    private static List<AnimatorClipInfo> Clips = [];

    /// <summary>Whether the layer plays the state or is blending into it.</summary>
    public static bool IsPlayingOrEntering(this Animator animator, string stateName, int layer) =>
        animator.GetCurrentAnimatorStateInfo(layer).IsName(stateName) ||
        (animator.IsInTransition(layer) && animator.GetNextAnimatorStateInfo(layer).IsName(stateName));

    public static float GetNormalizedTime(this Animator animator, int layer) =>
        animator.GetCurrentAnimatorStateInfo(layer).NormalizedTime;

    public static float GetStateLength(this Animator animator, int layer) =>
        animator.GetCurrentAnimatorStateInfo(layer).Length;

    /// <summary>The name of the clip the layer plays now; empty without one.</summary>
    public static string GetCurrentClipName(this Animator animator, int layer) =>
        CurrentClip(animator, layer) is { } clip ? clip.Name : "";

    public static float GetCurrentClipFrameRate(this Animator animator, int layer) =>
        CurrentClip(animator, layer) is { } clip ? clip.frameRate : 0f;

    private static AnimationClip? CurrentClip(Animator animator, int layer)
    {
        // Asked in every frame: the list is kept rather than an array made each time.
        animator.GetCurrentAnimatorClipInfo(layer, Clips);
        AnimationClip? clip = Clips.Count > 0 ? Clips[0].Clip : null;
        Clips.Clear();
        return clip;
    }
}
