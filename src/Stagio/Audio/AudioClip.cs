namespace Stagio;

/// <summary>
/// A decoded sound: its samples, interleaved, its channel count and its sample rate. Clips are read from WAV (integer
/// PCM of 8 to 32 bits, or floats) and Ogg Vorbis files, and kept as 16-bit PCM.
/// </summary>
public sealed class AudioClip : Asset
{
    internal short[] Data { get; private set; } = [];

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
        for (var i = 0; i < count; i++)
        {
            data[i] = source[i] * Pcm16.Scale;
        }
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
            return Create(name, DecodePcm16(bytes));
        }
        catch (AudioDecodeException e)
        {
            Log.Error($"Cannot decode the sound '{origin ?? name}': {e.Message}");
            return null;
        }
    }

    /// <summary>The file's samples as floats, at its own precision.</summary>
    internal static DecodedAudio Decode(byte[] bytes) =>
        ByFormat(bytes, wav => WavDecoder.Decode(wav), VorbisDecoder.Decode);

    /// <summary>The file's samples as a clip keeps them.</summary>
    internal static DecodedPcm DecodePcm16(byte[] bytes) =>
        ByFormat(bytes, wav => WavDecoder.DecodePcm16(wav), VorbisDecoder.DecodePcm16);

    private static T ByFormat<T>(byte[] bytes, Func<byte[], T> wav, Func<byte[], T> vorbis)
    {
        if (WavDecoder.Recognises(bytes))
        {
            return wav(bytes);
        }
        if (VorbisDecoder.Recognises(bytes))
        {
            return vorbis(bytes);
        }
        throw new AudioDecodeException("neither a WAV nor an Ogg Vorbis file");
    }

    /// <summary>Makes a clip of decoded samples.</summary>
    internal static AudioClip Create(string name, DecodedPcm decoded)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(decoded.Channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(decoded.Frequency, 1);
        return new AudioClip
        {
            Name = name,
            Data = decoded.Samples,
            Channels = decoded.Channels,
            Frequency = decoded.Frequency,
        };
    }
}
