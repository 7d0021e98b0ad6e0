namespace QM;

/// <summary>One numbered track of the music or ambience list: its clip, or the clip's name in the asset pack.</summary>
public sealed class MusicStorage
{
    public int ID;
    public AudioClip? audioClip;
    public string audioClipName = "";
    public float relativeVolume = 1;

    public MusicStorage()
    {
    }

    /// <summary>A new track with the smallest ID that <paramref name="idArray"/> does not hold.</summary>
    public MusicStorage(int[] idArray) => ID = Expression.FirstFreeID(idArray);
}
