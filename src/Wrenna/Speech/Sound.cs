// TODO: stand-in until sound is built.
namespace QM;

/// <summary>A sound object of the scene.</summary>
public partial class Sound : Component
{
    public SoundType soundType = SoundType.SFX;
    public bool loops;
    public bool isPlaying;

    public bool HasAudioSource => true;

    public void Stop() => isPlaying = false;
}
