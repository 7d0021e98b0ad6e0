// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Stand-in: only the members that sounds fill.</summary>
public partial class SoundData
{
    public bool isPlaying;
    public bool isLooping;
    public int samplePoint;
    public string clipID = "";
    public float relativeVolume;
    public float maxVolume;
    public float smoothVolume;
    public float fadeTime;
    public float originalFadeTime;
    public int fadeType;
    public float otherVolume;
    public float targetRelativeVolume;
    public float originalRelativeVolume;
    public float relativeChangeTime;
    public float originalRelativeChangeTime;
}
