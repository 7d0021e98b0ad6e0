/*
 * Checks how an AudioMixer turns group volumes, snapshots and exposed parameters into loudness.
 * The tests on a sound mixer share one layout but build it anew each time. Where sound is judged,
 * a source is routed to a group, the game runs for a moment and the mix is measured; elsewhere the
 * exposed parameter is read back through GetFloat.
 */
namespace Stagio.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// Builds a new mixer on each call, since tests edit snapshots and parameters in place. Only
    /// Music exposes a parameter, and the order of the snapshots matters because one test takes
    /// Normal by index.
    /// </summary>
    private static AudioMixer Mixer() => new()
    {
        Name = "Main",
        Groups =
        [
            new AudioMixerGroup { Name = "Master" },
            new AudioMixerGroup { Name = "Music", Parent = "Master", VolumeParameter = "MusicVolume" },
            new AudioMixerGroup { Name = "Sfx", Parent = "Master", Volume = -6 },
        ],
        Snapshots =
        [
            new AudioMixerSnapshot { Name = "Normal", Volumes = { ["Music"] = 0 } },
            new AudioMixerSnapshot { Name = "Quiet", Volumes = { ["Music"] = -40, ["Master"] = -20 } },
        ],
    };

    [Fact]
    public void GroupVolumesInDecibelsScaleTheSourcesRoutedThroughThem()
    {
        using var game = AudioFixture.StartWithListener();
        var mixer = Mixer();
        var source = AudioFixture.Source(AudioFixture.ToneClip(500, 2, amplitude: 0.8f));
        source.OutputAudioMixerGroup = mixer.FindGroup("Sfx");
        source.Play();

        game.Run(0.1);
        // -6 dB on Sfx is a factor of 10^(-6/20), about 0.501, and Master leaves the level alone,
        // so 0.8 is heard as about 0.40.
        Assert.Equal(0.8 * 0.501, AudioFixture.Peak(AudioFixture.ReadMix()), tolerance: 0.01);

        // The change is made on the parent only, so the silence shows that a source in Sfx also
        // follows Master.
        mixer.Snapshots[0].Volumes["Master"] = -80;
        mixer.FindSnapshot("Normal")!.TransitionTo(0);
        game.Run(0.1);
        Assert.Equal(0, AudioFixture.SettledPeak());
    }

    [Fact]
    public void ACopyOfARoutedSourceIsHeardThroughTheSameGroup()
    {
        using var game = AudioFixture.StartWithListener();
        var mixer = Mixer();
        var original = AudioFixture.Source(AudioFixture.ToneClip(500, 2, amplitude: 0.8f));
        original.OutputAudioMixerGroup = mixer.FindGroup("Music");

        var copy = StagioObject.Instantiate(original);
        copy.Play();
        game.Run(0.1);
        // The original never plays, so this level comes from the copy alone.
        Assert.Equal(0.8, AudioFixture.Peak(AudioFixture.ReadMix()), tolerance: 0.01);

        mixer.SetFloat("MusicVolume", -80);
        game.Run(0.1);
        Assert.Equal(0, AudioFixture.SettledPeak());
        Assert.Same(mixer, copy.OutputAudioMixerGroup!.AudioMixer);
    }

    [Fact]
    public void AnExposedParameterOverridesTheSnapshotsUntilCleared()
    {
        using var game = AudioFixture.StartEngine();
        var mixer = Mixer();

        Assert.True(mixer.GetFloat("MusicVolume", out var start));
        Assert.Equal(0, start);
        Assert.True(mixer.SetFloat("MusicVolume", -12));
        mixer.FindSnapshot("Quiet")!.TransitionTo(0);
        Assert.True(mixer.GetFloat("MusicVolume", out var set));
        // Quiet asks for -40 here, but the value set by hand wins while it stands.
        Assert.Equal(-12, set);

        Assert.True(mixer.ClearFloat("MusicVolume"));
        Assert.True(mixer.GetFloat("MusicVolume", out var cleared));
        // The snapshot took hold underneath the override, so clearing reveals -40 and not the
        // earlier 0.
        Assert.Equal(-40, cleared);

        Assert.False(mixer.SetFloat("Nothing", 0));
        Assert.False(mixer.GetFloat("Nothing", out _));
        Assert.False(mixer.ClearFloat("Nothing"));
    }

    [Fact]
    public void SnapshotsBlendByWeightOverRealTime()
    {
        using var game = AudioFixture.StartEngine();
        var mixer = Mixer();
        var normal = mixer.FindSnapshot("Normal")!;
        var quiet = mixer.FindSnapshot("Quiet")!;

        quiet.TransitionTo(1);
        game.Run(0.5);
        mixer.GetFloat("MusicVolume", out var halfway);
        // Half of a one-second move from 0 to -40; the tolerance of 1 dB allows for time advancing
        // in frames.
        Assert.Equal(-20, halfway, tolerance: 1);
        game.Run(0.6);
        mixer.GetFloat("MusicVolume", out var arrived);
        Assert.Equal(-40, arrived, tolerance: 1e-4);

        // Three parts normal to one part quiet; the game's time scale does not slow it.
        Time.TimeScale = 0;
        mixer.TransitionToSnapshots([normal, quiet], [3, 1], 0.5f);
        game.Run(0.6);
        mixer.GetFloat("MusicVolume", out var blended);
        // Weights count as shares of their sum: (3 * 0 + 1 * -40) / 4 = -10.
        Assert.Equal(-10, blended, tolerance: 1e-4);

        // An empty blend leaves the mixer where it is.
        mixer.TransitionToSnapshots([], [], 0.1f);
        game.Run(0.2);
        mixer.GetFloat("MusicVolume", out var unchanged);
        Assert.Equal(-10, unchanged, tolerance: 1e-4);
    }

    [Fact]
    public void ABrokenGroupTreeIsReportedByName()
    {
        using var game = AudioFixture.StartEngine();
        var mixer = new AudioMixer
        {
            Name = "Broken",
            Groups =
            [
                new AudioMixerGroup { Name = "A", Parent = "B" },
                new AudioMixerGroup { Name = "B", Parent = "A" },
                new AudioMixerGroup { Name = "C", Parent = "Z" },
            ],
        };

        // A and B name each other as parent, yet the lookup must return instead of circling; the
        // broken links show up as logged errors.
        Assert.NotNull(mixer.FindGroup("A"));
        Assert.True(game.LoggedError("names an unknown parent 'Z'"));
        Assert.True(game.LoggedError("is its own ancestor"));
    }
}
