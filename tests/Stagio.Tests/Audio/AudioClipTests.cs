/*
 * Tests the decoding of WAV and Ogg Vorbis bytes and the reading back of a clip's samples. WavFile
 * synthesizes the WAV input, so expected values are known sample by sample, while the Ogg file is
 * judged by its length and its strongest frequency. AudioClip.Decode gives the samples as decoded;
 * AudioClip.FromBytes makes the playable clip, or logs an error and returns null.
 */
namespace Stagio.Tests.Audio;

public sealed class AudioClipTests
{
    /// <summary>
    /// In a WAV header format 1 is integer PCM and 3 is floating point. The tolerances follow the
    /// step size: 8 bits step by 1/128, about 0.008, and 16 bits by 1/32768, about 0.00003.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 1e-2)]
    [InlineData(1, 16, 1e-4)]
    [InlineData(1, 24, 1e-6)]
    [InlineData(1, 32, 1e-6)]
    [InlineData(3, 32, 1e-7)]
    [InlineData(3, 64, 1e-7)]
    public void EveryWavSampleFormatReadsBackAsTheSameStereoTone(int format, int bits, double tolerance)
    {
        var tone = WavFile.Tone(440, 0.1, 22050, channels: 2);
        var bytes = WavFile.Encode(tone, channels: 2, rate: 22050, bits, format);

        var decoded = AudioClip.Decode(bytes);

        Assert.Equal(2, decoded.Channels);
        Assert.Equal(22050, decoded.Frequency);
        Assert.Equal(tone.Length, decoded.Samples.Length);
        for (var i = 0; i < tone.Length; i++)
        {
            Assert.True(Math.Abs(tone[i] - decoded.Samples[i]) <= tolerance,
                $"sample {i}: {tone[i]} read as {decoded.Samples[i]}");
        }
    }

    /// <summary>A clip keeps its samples as 16-bit PCM: what an 8- or 16-bit file holds plays back exactly, finer
    /// samples within half a 16-bit step, and a sample past full scale is clipped rather than wrapped.</summary>
    [Theory]
    [InlineData(1, 8, 0)]
    [InlineData(1, 16, 0)]
    [InlineData(1, 24, 0.5 / 32768)]
    [InlineData(3, 32, 0.5 / 32768)]
    [InlineData(3, 64, 0.5 / 32768)]
    public void AClipPlaysBackItsFileToSixteenBitPrecision(int format, int bits, double tolerance)
    {
        using var engine = AudioFixture.StartEngine();
        var tone = WavFile.Tone(440, 0.05, 22050, channels: 2);
        var bytes = WavFile.Encode(tone, channels: 2, rate: 22050, bits, format);
        // The reference is the decoded file and not the tone, so rounding done when the file was
        // encoded does not count against the clip.
        var exact = AudioClip.Decode(bytes).Samples;

        var clip = AudioClip.FromBytes("tone", bytes)!;
        var heard = new float[exact.Length];
        clip.GetData(heard, 0);

        // A clip counts samples per channel, while the decoded array interleaves both channels,
        // hence the half.
        Assert.Equal(exact.Length / 2, clip.Samples);
        for (var i = 0; i < exact.Length; i++)
        {
            Assert.True(Math.Abs(exact[i] - heard[i]) <= tolerance + 1e-9,
                $"sample {i}: {exact[i]} played back as {heard[i]}");
        }

        // Float samples can exceed full scale. The top 16-bit value is 32767, so 1.5 and even 1
        // come back as 32767/32768, while -1.5 stops at -32768, which is exactly -1.
        var loud = AudioClip.FromBytes("loud", WavFile.Encode([1.5f, -1.5f, 1f], 1, 8000, 32, 3))!;
        var clipped = new float[3];
        loud.GetData(clipped, 0);
        Assert.Equal([32767 / 32768f, -1f, 32767 / 32768f], clipped);
    }

    [Fact]
    public void AnOggVorbisFileGivesItsLengthRateAndTone()
    {
        var decoded = AudioClip.Decode(File.ReadAllBytes(AudioFixture.Path("tone1000.ogg")));

        Assert.Equal(1, decoded.Channels);
        Assert.Equal(44100, decoded.Frequency);
        Assert.InRange(decoded.Frames / 44100.0, 0.49, 0.51);
        // The window skips the start of the sound. 8192 samples at 44100 Hz resolve about 5.4 Hz,
        // so the tolerance is roughly two steps.
        Assert.Equal(1000, Spectrum.PeakHertz(decoded.Samples.AsSpan(4096, 8192), 44100), tolerance: 10);
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var good = WavFile.Encode(WavFile.Tone(440, 0.05, 8000), 1, 8000);
        var ogg = File.ReadAllBytes(AudioFixture.Path("tone1000.ogg"));
        var twelveBits = (byte[])good.Clone();
        // Byte 34 of a plain WAV header holds the bits per sample. The header's format chunk ends
        // at byte 36, where the data chunk would begin.
        twelveBits[34] = 12;
        var noData = good[..36];
        var oggGarbled = (byte[])ogg.Clone();
        // Starting at byte 30 leaves the Ogg signature intact, so the damage is met inside the
        // stream. XOR with a nonzero value changes each byte it touches.
        for (var i = 30; i < oggGarbled.Length; i += 7)
        {
            oggGarbled[i] ^= 0x5A;
        }
        return new()
        {
            { "empty", [] },
            { "not a sound", "hello, this is text"u8.ToArray() },
            { "cut short", good[..(good.Length - 100)] },
            { "twelve-bit samples", twelveBits },
            { "no data chunk", noData },
            { "ogg header only", ogg[..40] },
            { "garbled ogg", oggGarbled },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsALoggedErrorAndNoClip(string what, byte[] bytes)
    {
        using var engine = AudioFixture.StartEngine();

        var clip = AudioClip.FromBytes(what, bytes);

        Assert.Null(clip);
        Assert.True(engine.LoggedError($"Cannot decode the sound '{what}'"));
    }

    [Fact]
    public void GetDataCopiesInterleavedSamplesFromAnOffsetAndPadsWithSilence()
    {
        using var engine = AudioFixture.StartEngine();
        var clip = AudioClip.FromBytes("stereo", WavFile.Encode([0.5f, -0.5f, 0.25f, -0.25f], 2, 8000, 32, 3))!;
        var data = new float[4];

        // The offset counts frames, not floats: 1 skips the first left and right pair. One frame
        // remains for a buffer of two, so the rest is zeroed and the call still succeeds; offset 3
        // lies past the end and fails.
        Assert.True(clip.GetData(data, 1));
        Assert.Equal([0.25f, -0.25f, 0, 0], data);
        Assert.False(clip.GetData(data, 3));
        Assert.Equal(2, clip.Samples);
        Assert.Equal(2 / 8000f, clip.Length);
    }
}
