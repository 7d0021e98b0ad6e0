namespace Stagio;

/// <summary>
/// A decoded sound: its samples, interleaved, its channel count and its sample rate. Clips are read from WAV (integer
/// PCM of 8 to 32 bits, or floats) and Ogg Vorbis files, and kept as 16-bit PCM. A 16-bit WAV file of the content holds
/// nothing in memory until it plays: a long one (music, ambience) is read from the file a window at a time as it plays,
/// and a short one (an effect, a footstep) is read whole when it first plays and kept from then on. A room's clips that
/// are never played in it then take none of its memory.
/// </summary>
public sealed class AudioClip : Asset
{
    internal ClipSamples Data { get; private set; } = new HeldSamples([]);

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
        var first = offsetSamples * Channels;
        var count = Math.Min(Data.Length - first, data.Length);
        lock (Data)
        {
            for (var done = 0; done < count;)
            {
                var window = Data.Window(first + done, out var start);
                var from = first + done - start;
                var n = Math.Min(window.Length - from, count - done);
                for (var i = 0; i < n; i++)
                {
                    data[done + i] = window[from + i] * Pcm16.Scale;
                }
                done += n;
            }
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
            Data = new HeldSamples(decoded.Samples),
            Channels = decoded.Channels,
            Frequency = decoded.Frequency,
        };
    }

    /// <summary>
    /// A clip that reads its samples from the file as they play, when the file's first bytes
    /// (<paramref name="head"/>) show 16-bit PCM WAV; none for any other file, which is decoded whole.
    /// </summary>
    internal static AudioClip? Streamed(string name, string path, ReadOnlySpan<byte> head, long fileLength)
    {
        if (WavDecoder.Pcm16Layout(head, fileLength) is not { } layout)
        {
            return null;
        }
        var frames = Math.Min(layout.Bytes / sizeof(short) / layout.Channels, int.MaxValue / layout.Channels);
        var samples = (int)frames * layout.Channels;
        return new AudioClip
        {
            Name = name,
            Data = new StreamedSamples(path, layout.Offset, samples, layout.Channels),
            Channels = layout.Channels,
            Frequency = layout.Frequency,
        };
    }
}
