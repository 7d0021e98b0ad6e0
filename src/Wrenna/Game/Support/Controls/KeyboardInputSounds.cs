namespace Wrenna;

/// <summary>The typing sounds: one for erasing, several for key presses.</summary>
public class KeyboardInputSounds : Asset
{
    public AudioClip? Erase;
    public List<AudioClip> Press = [];

    /// <summary>A press sound at random; the last of the list is never chosen unless it is the only one. An empty list
    /// gives none.</summary>
    public AudioClip? GetRandomPress() => Press.Count switch
    {
        0 => null,
        1 => Press[0],
        _ => Press[Rng.Range(0, Press.Count - 1)],
    };
}
