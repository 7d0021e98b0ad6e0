namespace QM;

/// <summary>The record of RememberSound, written and read by the sound object itself.</summary>
public partial class SoundData : RememberData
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
