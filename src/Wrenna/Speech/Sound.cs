// TODO: stand-in until speech and audio is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class Sound : Component
{
    public SoundType soundType = SoundType.SFX;

    public Component? audioSource;

    public void _Update()
    {
    }

    public void SetMaxVolume()
    {
    }

    public void TryDestroy()
    {
    }

    public void AfterLoading()
    {
    }

    public bool loops;
    public bool isPlaying;

    public void Stop() => isPlaying = false;

    public void ChangeRelativeVolume(float relativeVolume, float changeTime)
    {
    }
}
