namespace Stagio;

/// <summary>Samples of a decoded sound file: interleaved floats in [-1, 1] with their layout.</summary>
internal readonly record struct DecodedAudio(float[] Samples, int Channels, int Frequency)
{
    public int Frames => Samples.Length / Channels;
}

/// <summary>
/// Samples of a decoded sound file as a clip keeps them: interleaved 16-bit PCM, half the memory of floats and all
/// the precision of the 16-bit files that the game ships.
/// </summary>
internal readonly record struct DecodedPcm(short[] Samples, int Channels, int Frequency);

internal static class Pcm16
{
    /// <summary>A float sample in [-1, 1] as the nearest 16-bit value; what lies outside is clipped.</summary>
    public static short From(float value) =>
        float.IsNaN(value) ? (short)0 : (short)Math.Clamp(MathF.Round(value * 32768f), short.MinValue, short.MaxValue);

    public const float Scale = 1f / 32768f;
}
