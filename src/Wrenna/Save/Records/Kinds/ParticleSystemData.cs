namespace QM;

/// <summary>The record of RememberParticleSystem: paused, playing and the time.</summary>
public class ParticleSystemData : RememberData
{
    public bool isPaused;
    public bool isPlaying;
    public float currentTime;
}
