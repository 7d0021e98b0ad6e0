using NVorbis;

namespace Stagio;

/// <summary>Reads Ogg Vorbis files whole into memory.</summary>
internal static class VorbisDecoder
{
    public static bool Recognises(ReadOnlySpan<byte> data) => data.Length >= 4 && data[..4].SequenceEqual("OggS"u8);

    public static DecodedAudio Decode(byte[] data)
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

            var expected = reader.TotalSamples > 0 ? Math.Min(reader.TotalSamples * channels, 1 << 28) : 1 << 16;
            var samples = new List<float>((int)expected);
            var buffer = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                samples.AddRange(buffer.AsSpan(0, read));
            }
            if (samples.Count == 0)
            {
                throw new AudioDecodeException("the Vorbis stream holds no samples");
            }
            return new DecodedAudio([.. samples], channels, frequency);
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
}
