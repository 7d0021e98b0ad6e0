/*
 * Checks that music keeps sounding where a gap or a restart would be heard: at a loop with an
 * overlap, across a scene change and after loading a save. StartMusic registers test tones with
 * the settings manager and so needs a started world. The tests then look both at the player's
 * position in its clip and at the peaks of the actual mix, which Peaks samples every tenth of a
 * second.
 */
namespace Wrenna.Tests.Speech;

public sealed class MusicTests
{
    private static Music StartMusic(params float[] lengths)
    {
        var music = SpeechWorld.MusicPlayer();
        // IDs run from 0 in step with the arguments, so Play(1, ...) means the second length
        // given.
        for (var i = 0; i < lengths.Length; i++)
        {
            ZovuDededoz.settingsManager!.musicStorages.Add(new MusicStorage
            {
                ID = i,
                audioClip = SpeechWorld.Tone("Track" + i, lengths[i], 200 + 100 * i, 0.4f),
            });
        }

        return music;
    }

    /// <summary>The mix's peak in each tenth of a second over the time given.</summary>
    private static List<float> Peaks(SpeechWorld world, float seconds)
    {
        var peaks = new List<float>();
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            world.Run(0.1f);
            peaks.Add(SpeechWorld.MixPeak());
        }

        return peaks;
    }

    [Fact]
    public void ALoopWithAnOverlapRestartsBeforeItsEndWithNoGap()
    {
        using var world = SpeechWorld.Start();
        var music = StartMusic(3);
        music.Play(0, true, false, 0, false, 0, 1);
        world.Run(0.5f);
        // Reading the peak throws away what was gathered so far, so the first tenth measured below
        // starts fresh.
        SpeechWorld.MixPeak();

        var peaks = Peaks(world, 1.6f);
        Assert.True(music.crossfade!.IsPlaying(), "the tail fades out on the cross-fader");
        // By now 2.1 seconds have passed. The three-second track, with one second of overlap,
        // began again at about 2, so its position is near 0.1.
        Assert.InRange(music.audioSource!.Time, 0f, 0.5f);
        peaks.AddRange(Peaks(world, 2.4f));

        var steady = peaks[0];
        // The peaks run to about 4.5 seconds and so take in the second restart too. A dip to under
        // a third of the steady level counts as a gap.
        Assert.All(peaks, p => Assert.True(p > steady * 0.3f, string.Join(", ", peaks)));
        Assert.True(music.audioSource.IsPlaying);
    }

    [Fact]
    public void MusicGoesOnThroughASceneChangeWithoutRestarting()
    {
        using var world = SpeechWorld.Start();
        var music = StartMusic(20);
        world.World.Scene("Hall", _ => new SceneObject("HallEars").AddComponent<AudioListener>());
        music.Play(0, true, false, 0);
        world.Run(1f);

        world.World.Load("Hall");
        world.Run(0.5f);
        SpeechWorld.MixPeak();

        Assert.Equal("Hall", SceneLoader.ActiveScene.Name);
        Assert.True(music.audioSource!.IsPlaying);
        // One second before the change and a half after it make about 1.5; a restarted track could
        // not have got past 0.5.
        Assert.InRange(music.audioSource.Time, 1.4f, 2f);
        Assert.True(Peaks(world, 0.3f).All(p => p > 0.1f));
    }

    [Fact]
    public void AfterALoadTheSavedQueueResumesAtTheSavedSample()
    {
        using var world = SpeechWorld.Start();
        var music = StartMusic(10, 10);
        music.Play(1, true, false, 0);
        world.Run(0.5f);

        // The queue text starts with track 0 while track 1 is playing, so the load has to switch
        // clips. At 48000 samples a second the position is four seconds in.
        music.LoadMainData(new MainData { musicQueueData = "0:1:0:0:0", musicTimeSamples = 48000 * 4 });
        world.Host.RunFrames(1);

        Assert.Equal("Track0", music.audioSource!.Clip!.Name);
        Assert.InRange(music.audioSource.Time, 4f, 4.1f);
        Assert.True(Peaks(world, 0.3f).All(p => p > 0.1f));
    }
}
