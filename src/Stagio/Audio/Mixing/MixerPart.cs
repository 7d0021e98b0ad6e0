namespace Stagio;

/// <summary>
/// Reads the group or snapshot that content names as "mixer path#name" (as in "audio/Main#Music"), since those
/// live inside their mixer's file rather than in files of their own.
/// </summary>
internal static class MixerPart
{
    /// <summary>The mixer and the part's name; a fault is logged, and leaves no mixer.</summary>
    public static (AudioMixer? Mixer, string Name) Find(string reference, Func<AudioMixer, string, bool> has,
        string kind)
    {
        var hash = reference.LastIndexOf('#');
        if (hash <= 0 || hash == reference.Length - 1)
        {
            Log.Error($"The mixer {kind} '{reference}' should be written as 'mixer path#{kind} name'.");
            return (null, reference);
        }
        var path = reference[..hash];
        var name = reference[(hash + 1)..];
        var mixer = Resources.Load<AudioMixer>(path);
        if (mixer == null)
        {
            Log.Error($"The mixer {kind} '{reference}' names no mixer at '{path}'.");
            return (null, name);
        }
        if (!has(mixer, name))
        {
            Log.Error($"The mixer '{path}' has no {kind} '{name}' (named by '{reference}').", mixer);
            return (null, name);
        }
        return (mixer, name);
    }
}
