/*
 * Saves a particle system's play state and time and restores both, setting the time before the
 * system is played, paused or stopped. Without a live ParticleSystem the record is still written,
 * with those fields at their defaults, and loading changes nothing.
 */
namespace QM;

/// <summary>Remembers whether a particle system plays or is paused, and its time.</summary>
public class RememberParticleSystem : Remember
{
    public override string SaveData()
    {
        ParticleSystemData data = NewRecord<ParticleSystemData>();
        if (GetComponent<ParticleSystem>().Live() is { } particles)
        {
            data.isPlaying = particles.IsPlaying;
            data.isPaused = particles.IsPaused;
            data.currentTime = particles.Time;
        }

        return Serializer.SaveScriptData<ParticleSystemData>(data);
    }

    public override void LoadData(string stringData)
    {
        ParticleSystemData? data = LoadRecord<ParticleSystemData>(stringData);
        if (data == null || GetComponent<ParticleSystem>().Live() is not { } particles)
        {
            return;
        }

        particles.Time = data.currentTime;
        // Playing is tested first, so it wins if both flags are set; neither flag means stop.
        if (data.isPlaying)
        {
            particles.Play();
        }
        else if (data.isPaused)
        {
            particles.Pause();
        }
        else
        {
            particles.Stop();
        }
    }
}
