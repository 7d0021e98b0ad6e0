using NVorbis;

namespace Stagio;

/// <summary>Reads Ogg Vorbis files whole into memory.</summary>
internal static class VorbisDecoder
{
    public static bool Recognises(ReadOnlySpan<byte> data) => data.Length >= 4 && data[..4].SequenceEqual("OggS"u8);

    /// <summary>Reads the samples as floats.</summary>
    public static DecodedAudio Decode(byte[] data)
    {
        var samples = new List<float>();
        var (channels, frequency) = Read(data, expected => samples.Capacity = expected,
            piece => samples.AddRange(piece));
        return new DecodedAudio([.. samples], channels, frequency);
    }

    /// <summary>Reads the samples as 16-bit PCM, a piece at a time, so that the floats are never held whole.</summary>
    public static DecodedPcm DecodePcm16(byte[] data)
    {
        var samples = Array.Empty<short>();
        var count = 0;
        var (channels, frequency) = Read(data, expected => samples = new short[expected], piece =>
        {
            if (count + piece.Length > samples.Length)
            {
                Array.Resize(ref samples, Math.Max(samples.Length * 2, count + piece.Length));
            }
            for (var i = 0; i < piece.Length; i++)
            {
                samples[count + i] = Pcm16.From(piece[i]);
            }
            count += piece.Length;
        });
        if (count != samples.Length)
        {
            Array.Resize(ref samples, count);
        }
        return new DecodedPcm(samples, channels, frequency);
    }

    /// <summary>
    /// Decodes the stream: <paramref name="start"/> hears how many interleaved samples to expect,
    /// <paramref name="take"/> each decoded piece in order. Returns the channels and the rate.
    /// </summary>
    private static (int Channels, int Frequency) Read(byte[] data, Action<int> start, ReadPiece take)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            var frequency = reader.SampleRate;
            if (channels < 1 || frequency < 1)
            {
                throw new AudioDecodeException("the Vorbis stream has no channels or no sample rate");
            }

            start((int)(reader.TotalSamples > 0 ? Math.Min(reader.TotalSamples * channels, 1 << 28) : 1 << 16));
            var buffer = new float[4096 * channels];
            int read;
            var total = 0L;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                take(buffer.AsSpan(0, read));
                total += read;
            }
            if (total == 0)
            {
                throw new AudioDecodeException("the Vorbis stream holds no samples");
            }
            return (channels, frequency);
        }
        catch (AudioDecodeException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new AudioDecodeException($"damaged Ogg Vorbis data ({e.Message})", e);
        }
    }

    private delegate void ReadPiece(ReadOnlySpan<float> piece);
}
