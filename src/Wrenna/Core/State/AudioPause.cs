namespace QM;

/// <summary>The engine's global audio pause as the framework sets it.</summary>
// TODO: forward to the engine's listener pause once the audio layer lands on main.
public static class AudioPause
{
    public static bool Paused { get; set; }
}
