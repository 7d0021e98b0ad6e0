namespace Stagio;

/// <summary>
/// The ears of the scene, usually on the main camera. The mix is heard only while an enabled listener is active;
/// the global <see cref="Pause"/> and <see cref="Volume"/> act on every source.
/// </summary>
public sealed class AudioListener : Component
{
    private static bool pause;
    private static float volume = 1;

    /// <summary>
    /// Holds every source that does not ignore the pause; they stay "playing" and resume where they were.
    /// </summary>
    public static bool Pause
    {
        get => pause;
        set => pause = value;
    }

    /// <summary>The master volume of everything heard, 0 to 1.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0, 1);
    }

    protected internal override void WhenEnabled()
    {
        lock (AudioOutput.Gate)
        {
            AudioSystem.Instance?.Listeners.Add(this);
        }
    }

    protected internal override void WhenDisabled()
    {
        lock (AudioOutput.Gate)
        {
            AudioSystem.Instance?.Listeners.Remove(this);
        }
    }
}
