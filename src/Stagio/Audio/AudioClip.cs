namespace Stagio;

/// <summary>
/// A decoded sound: its samples as interleaved floats in [-1, 1], its channel count and its sample rate. Clips are
/// read from WAV (integer PCM of 8 to 32 bits, or floats) and Ogg Vorbis files.
/// </summary>
public sealed class AudioClip : Asset
{
    internal float[] Data { get; private set; } = [];

    /// <summary>The number of interleaved channels.</summary>
    public int Channels { get; private set; } = 1;

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; private set; } = AudioOutput.SampleRate;

    /// <summary>The length in sample frames (samples per channel).</summary>
    public int Samples => Data.Length / Channels;

    /// <summary>The length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>
    /// Copies interleaved samples from sample frame <paramref name="offsetSamples"/> on into <paramref name="data"/>;
    /// what lies past the clip's end is left as zeros. False for an offset outside the clip.
    /// </summary>
    public bool GetData(Span<float> data, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples > Samples)
        {
            return false;
        }
        var source = Data.AsSpan(offsetSamples * Channels);
        var count = Math.Min(source.Length, data.Length);
        source[..count].CopyTo(data);
        data[count..].Clear();
        return true;
    }

    /// <summary>
    /// Decodes a WAV or Ogg Vorbis file; a file that is missing or damaged is a logged error and no clip.
    /// </summary>
    public static AudioClip? FromFile(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the sound file '{path}': {e.Message}");
            return null;
        }
        return FromBytes(Path.GetFileNameWithoutExtension(path), bytes, path);
    }

    /// <summary>Decodes the bytes of a WAV or Ogg Vorbis file; damaged data is a logged error and no clip.</summary>
    public static AudioClip? FromBytes(string name, byte[] bytes, string? origin = null)
    {
        try
        {
            var decoded = Decode(bytes);
            return Create(name, decoded.Samples, decoded.Channels, decoded.Frequency);
        }
        catch (AudioDecodeException e)
        {
            Log.Error($"Cannot decode the sound '{origin ?? name}': {e.Message}");
            return null;
        }
    }

    internal static DecodedAudio Decode(byte[] bytes)
    {
        if (WavDecoder.Recognises(bytes))
        {
            return WavDecoder.Decode(bytes);
        }
        if (VorbisDecoder.Recognises(bytes))
        {
            return VorbisDecoder.Decode(bytes);
        }
        throw new AudioDecodeException("neither a WAV nor an Ogg Vorbis file");
    }

    /// <summary>Makes a clip of samples that are already in memory (interleaved, in [-1, 1]).</summary>
    internal static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        return new AudioClip { Name = name, Data = samples, Channels = channels, Frequency = frequency };
    }
}
