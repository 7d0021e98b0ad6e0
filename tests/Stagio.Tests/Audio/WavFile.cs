/*
 * Builds sound data for test clips in memory. Tone computes a sine wave as interleaved samples,
 * and Encode turns such samples into little-endian bytes of the chosen format and puts a RIFF
 * header in front. The two meet only in a plain float array, so hand-made samples can be encoded
 * as well.
 */
using System.Buffers.Binary;

namespace Stagio.Tests.Audio;

/// <summary>Writes WAV files of synthesised tones, in any of the sample formats that clips read.</summary>
internal static class WavFile
{
    public static float[] Tone(double hertz, double seconds, int rate, int channels = 1, float amplitude = 0.5f)
    {
        var frames = (int)(seconds * rate);
        var samples = new float[frames * channels];
        for (var i = 0; i < frames; i++)
        {
            for (var c = 0; c < channels; c++)
            {
                // Channels are interleaved and carry the same value: with two, frame 3 fills
                // samples 6 and 7.
                samples[i * channels + c] = amplitude * (float)Math.Sin(2 * Math.PI * hertz * i / rate);
            }
        }
        return samples;
    }

    /// <summary>Encodes samples; <paramref name="format"/> is 1 for integer PCM, 3 for floats.</summary>
    public static byte[] Encode(float[] samples, int channels, int rate, int bits = 16, int format = 1)
    {
        var width = bits / 8;
        var data = new byte[samples.Length * width];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = data.AsSpan(i * width, width);
            // Without the limit, values beyond 1 would overflow the integer formats; floats are
            // limited as well.
            var v = Math.Clamp(samples[i], -1f, 1f);
            switch (format, bits)
            {
                // 8-bit WAV is unsigned around 128: -1, 0 and 1 become 1, 128 and 255.
                case (1, 8): s[0] = (byte)Math.Round(v * 127 + 128); break;
                case (1, 16): BinaryPrimitives.WriteInt16LittleEndian(s, (short)Math.Round(v * 32767)); break;
                case (1, 24):
                    var i24 = (int)Math.Round(v * 8388607);
                    // Low byte first; 1 becomes 8388607, stored as FF FF 7F.
                    s[0] = (byte)i24; s[1] = (byte)(i24 >> 8); s[2] = (byte)(i24 >> 16);
                    break;
                // The factor is a double because a float would round it to 2147483648, which does
                // not fit an int.
                case (1, 32): BinaryPrimitives.WriteInt32LittleEndian(s, (int)Math.Round(v * 2147483647.0)); break;
                case (3, 32): BinaryPrimitives.WriteSingleLittleEndian(s, v); break;
                case (3, 64): BinaryPrimitives.WriteDoubleLittleEndian(s, v); break;
                default: throw new ArgumentException("unknown format");
            }
        }

        var file = new MemoryStream();
        var w = new BinaryWriter(file);
        w.Write("RIFF"u8);
        w.Write(36 + data.Length);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(rate);
        // Bytes per second: 48000 Hz mono in 32 bits gives 192000.
        w.Write(rate * channels * width);
        w.Write((short)(channels * width));
        w.Write((short)bits);
        // An unknown chunk of odd length before the samples, which a reader must skip with its padding.
        w.Write("note"u8);
        w.Write(3);
        w.Write("abc\0"u8);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return file.ToArray();
    }
}
