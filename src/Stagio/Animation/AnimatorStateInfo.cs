namespace Stagio;

/// <summary>What a layer of an animator is playing: the state's hashes, normalised time and length.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(int shortNameHash, int fullPathHash, int tagHash, float normalizedTime, float length,
        float speed, bool loop)
    {
        ShortNameHash = shortNameHash;
        FullPathHash = fullPathHash;
        TagHash = tagHash;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
        Loop = loop;
    }

    /// <summary>The hash of the state's name alone; what saves keep.</summary>
    public int ShortNameHash { get; }

    /// <summary>The hash of "Layer.State".</summary>
    public int FullPathHash { get; }

    public int TagHash { get; }

    /// <summary>Play-throughs so far: 0 at the start, 1 at the end of the first, growing on past 1.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of one play-through.</summary>
    public float Length { get; }

    public float Speed { get; }

    public bool Loop { get; }

    /// <summary>Whether this is the state of that name, alone or as "Layer.State".</summary>
    public bool IsName(string name)
    {
        int hash = Animator.StringToHash(name);
        return hash == ShortNameHash || hash == FullPathHash;
    }
}
