namespace QM;

/// <summary>Starts or stops the object's particle system, also when sent "TurnOn", "TurnOff" or "Interact".
/// </summary>
public class ParticleSwitch : Component
{
    public bool enableOnStart;
    public ParticleSystem? _particleSystem;

    protected override void WhenCreated()
    {
        _particleSystem = GetComponent<ParticleSystem>();
        Switch(enableOnStart);
    }

    public void TurnOn() => Switch(true);

    public void TurnOff() => Switch(false);

    public void Switch(bool on)
    {
        if (_particleSystem == null)
        {
            return;
        }

        if (on)
        {
            _particleSystem.Play();
        }
        else
        {
            _particleSystem.Stop();
        }
    }

    public void Pause()
    {
        if (_particleSystem != null && !_particleSystem.IsPaused)
        {
            _particleSystem.Pause();
        }
    }

    /// <summary>Emits a full burst at once: as many particles as the system holds.</summary>
    public void Interact()
    {
        if (_particleSystem != null)
        {
            _particleSystem.Emit(_particleSystem.MaxParticles);
        }
    }
}
