namespace Stagio;

/// <summary>Samples of a decoded sound file: interleaved floats in [-1, 1] with their layout.</summary>
internal readonly record struct DecodedAudio(float[] Samples, int Channels, int Frequency)
{
    public int Frames => Samples.Length / Channels;
}
