namespace QM;

// Playing clips on the simple clip player (Animation), for characters and objects animated that way.
public static partial class DevIver
{
    private const string QueuedCloneSuffix = " - Queued Clone";

    /// <summary>Adds a clip under its own name and readies its state on a layer, optionally limited to a bone.
    /// </summary>
    public static void AddAnimClip(Animation? _animation, int layer, AnimationClip? clip, AnimationBlendMode blendMode,
        WrapMode wrapMode, Transform? mixingBone)
    {
        if (_animation == null || clip == null)
        {
            return;
        }

        _animation.AddClip(clip, clip.Name);
        AnimationState state = _animation[clip.Name]!;
        if (mixingBone != null)
        {
            state.AddMixingTransform(mixingBone);
        }

        state.Layer = layer;
        state.NormalizedTime = 0f;
        state.BlendMode = blendMode;
        state.WrapMode = wrapMode;
        state.Enabled = true;
    }

    /// <summary>Cross-fades to a clip, backwards when asked, and drops the clips that no longer play.</summary>
    public static void PlayAnimClip(Animation? _animation, int layer, AnimationClip? clip, AnimationBlendMode blendMode,
        WrapMode wrapMode, float fadeTime, Transform? mixingBone, bool reverse)
    {
        if (clip == null)
        {
            return;
        }

        AddAnimClip(_animation, layer, clip, blendMode, wrapMode, mixingBone);
        if (_animation == null)
        {
            return;
        }

        if (reverse && _animation[clip.Name] is { } state)
        {
            state.Speed *= -1f;
        }

        _animation.CrossFade(clip.Name, fadeTime);
        CleanUnusedClips(_animation);
    }

    /// <summary>Shows one moment of a clip, as a fraction of its length, without fading.</summary>
    public static void PlayAnimClipFrame(Animation? _animation, int layer, AnimationClip? clip,
        AnimationBlendMode blendMode, WrapMode wrapMode, float fadeTime, Transform? mixingBone, float normalisedFrame)
    {
        AddAnimClip(_animation, layer, clip, blendMode, wrapMode, mixingBone);
        if (_animation == null || clip == null || _animation[clip.Name] is not { } state)
        {
            return;
        }

        state.NormalizedTime = normalisedFrame;
        _animation.Play(clip.Name);
        // Play starts a state from its beginning; the frame asked for is put back.
        state.NormalizedTime = normalisedFrame;
        CleanUnusedClips(_animation);
    }

    /// <summary>Removes the clips of every state that does not play (a queued copy counts under its clip's name).
    /// </summary>
    public static void CleanUnusedClips(Animation? _animation)
    {
        if (_animation == null)
        {
            return;
        }

        var names = new List<string>();
        foreach (AnimationState state in _animation.States)
        {
            if (!state.Enabled)
            {
                string name = state.Name;
                int clone = name.IndexOf(QueuedCloneSuffix, StringComparison.Ordinal);
                names.Add(clone >= 0 ? name.Remove(clone, QueuedCloneSuffix.Length) : name);
            }
        }

        foreach (string name in names)
        {
            _animation.RemoveClip(name);
        }
    }
}
