/*
 * Plays one short click through different reverb presets, each time in a game of its own, and
 * compares the resulting mixes, whole or from a late point on.
 */
namespace Stagio.Tests.Audio;

public sealed class AudioReverbFilterTests
{
    /// <summary>
    /// A null preset adds no filter at all, which gives the dry mix that the others are measured
    /// against.
    /// </summary>
    private static float[] Heard(ReverbPreset? preset)
    {
        using var game = AudioFixture.StartWithListener();
        // A click of 10 ms: a room makes it ring on after the clip has ended.
        var click = new float[480];
        for (var i = 0; i < click.Length; i++)
        {
            click[i] = MathF.Sin(i * 0.3f) * 0.5f;
        }
        var source = AudioFixture.Source(AudioClip.FromBytes("click", WavFile.Encode(click, 1, 48000, 32, 3))!);
        if (preset is { } p)
        {
            source.SceneObject.AddComponent<AudioReverbFilter>().ReverbPreset = p;
        }
        source.Play();
        game.Run(0.5);
        // The source counts as finished once its clip ends, even if the room still rings.
        Assert.False(source.IsPlaying);
        return AudioFixture.ReadMix();
    }

    [Fact]
    public void OffLetsTheSoundThroughUntouched() => Assert.Equal(Heard(null), Heard(ReverbPreset.Off));

    [Theory]
    [InlineData(ReverbPreset.Bathroom)]
    [InlineData(ReverbPreset.Cave)]
    [InlineData(ReverbPreset.SmallRoom)]
    public void APresetMakesTheClickRingOn(ReverbPreset preset)
    {
        var dry = Heard(null);
        var wet = Heard(preset);

        // 0.1 s after the click, the dry mix is silent and the room still rings.
        var tail = 4800 * 2;
        Assert.Equal(0, AudioFixture.Peak(dry.AsSpan(tail)));
        Assert.True(AudioFixture.Peak(wet.AsSpan(tail)) > 1e-3);
    }

    [Fact]
    public void BiggerRoomsRingLonger()
    {
        var small = Heard(ReverbPreset.SmallRoom);
        var large = Heard(ReverbPreset.Cave);
        // Interleaved stereo: frame 20000 is about 0.42 s into the 0.5 s run, times 2 for the
        // array index.
        var late = 20000 * 2;

        Assert.True(AudioFixture.Peak(large.AsSpan(late)) > 4 * AudioFixture.Peak(small.AsSpan(late)));
    }
}
