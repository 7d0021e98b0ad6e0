/*
 * Checks the volume, pausing and load behaviour of Sound components against real output. Playing
 * builds a sound that is already running, and Heard measures the loudest point of the mix over a
 * settled tenth of a second. Tests of volume options read each source's own volume, while those
 * for focus and pausing compare mix peaks, because there the question is what can be heard.
 */
namespace Wrenna.Tests.Speech;

public sealed class SoundTests
{
    private static Sound Playing(string name, SoundType type, float amplitude, bool playWhilePaused = false)
    {
        var sound = new SceneObject(name, typeof(AudioSource)).AddComponent<Sound>();
        sound.soundType = type;
        sound.playWhilePaused = playWhilePaused;
        // The type and the pause flag are set before Initialise, and the clip is played after it,
        // so the sound starts out with its final settings.
        sound.Initialise();
        sound.Play(SpeechWorld.Tone(name, 5, type == SoundType.Music ? 220 : 330, amplitude), true);
        return sound;
    }

    /// <summary>The peak of the mix over a tenth of a second, after a tenth to settle.</summary>
    private static float Heard(SpeechWorld world)
    {
        world.Run(0.1f);
        // Drops the peak collected while the sound was settling, so the value returned covers the
        // second tenth alone.
        SpeechWorld.MixPeak();
        world.Run(0.1f);
        return SpeechWorld.MixPeak();
    }

    [Fact]
    public void AVolumeOptionChangesOnlyThatChannelsPlayingSoundsAndMasterChangesAll()
    {
        using var world = SpeechWorld.Start();
        var effect = Playing("Drip", SoundType.SFX, 0.3f);
        var tune = Playing("Tune", SoundType.Music, 0.3f);
        world.Run(0.2f);
        var music = Options.GetMusicVolume();
        Assert.Equal(music, tune.audioSource!.Volume, 2);

        ZovuDededoz.options!.SetVolume(SoundType.SFX, 0.25f);
        world.Run(0.1f);
        Assert.Equal(0.25f, effect.audioSource!.Volume, 2);
        Assert.Equal(music, tune.audioSource.Volume, 2);

        ZovuDededoz.options.SetVolume(SoundType.Master, 0.5f);
        world.Run(0.5f);
        // The two settings multiply: 0.25 for effects times 0.5 for the master is 0.125.
        Assert.Equal(0.125f, effect.audioSource.Volume, 2);
        Assert.Equal(music * 0.5f, tune.audioSource.Volume, 2);
    }

    [Fact]
    public void LosingFocusSilencesEverySoundUntilItReturns()
    {
        using var world = SpeechWorld.Start();
        Playing("Drip", SoundType.SFX, 0.3f);
        Playing("Tune", SoundType.Music, 0.3f);
        var before = Heard(world);
        // Shows first that there is something to hear; otherwise the silence checked next would
        // prove nothing.
        Assert.True(before > 0.2f, before.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Engine.Post(DeviceEvent.FocusLost());
        Assert.True(Heard(world) < 0.001f);

        Engine.Post(DeviceEvent.FocusGained());
        Assert.InRange(Heard(world), before * 0.9f, before * 1.1f);
    }

    [Fact]
    public void OnlySoundsMarkedToPlayWhilePausedAreHeardInThePause()
    {
        using var world = SpeechWorld.Start();
        Playing("Rain", SoundType.SFX, 0.4f);
        var clock = Playing("Clock", SoundType.SFX, 0.1f, playWhilePaused: true);
        Assert.True(Heard(world) > 0.3f);

        ZovuDededoz.sceneSettings!.PauseGame();
        var paused = Heard(world);
        // The rain plays at 0.4 and the clock at 0.1, so a peak near 0.1 means that the clock is
        // heard alone; with the rain it would be far above 0.15, and in silence below 0.05.
        Assert.InRange(paused, 0.05f, 0.15f);
        Assert.True(clock.audioSource!.IsPlaying);

        ZovuDededoz.sceneSettings.UnpauseGame(GameState.Normal);
        Assert.True(Heard(world) > 0.3f);
    }

    /// <summary>
    /// A null survivor means that either may stay: when both or neither play, the test asks just
    /// that one is left. In the second case B must win although A is handled first.
    /// </summary>
    [Theory]
    [InlineData(true, false, "A")]
    [InlineData(false, true, "B")]
    [InlineData(false, false, null)]
    [InlineData(true, true, null)]
    public void OfTwoSoundsWithOneConstantIDAfterALoadExactlyOneIsLeftAndAPlayingOneWins(bool aPlays, bool bPlays,
        string? survivor)
    {
        using var world = SpeechWorld.Start();
        var sounds = new[] { ("A", aPlays), ("B", bPlays) }.Select(s =>
        {
            var sound = Playing(s.Item1, SoundType.SFX, 0.2f);
            if (!s.Item2)
            {
                sound.Stop();
            }
            sound.SceneObject.AddComponent<ConstantID>().constantID = 900;
            // The ToList after this matters: Select is lazy, so without it each pass over the
            // sounds would build new ones.
            return sound;
        }).ToList();

        foreach (var sound in sounds)
        {
            sound.AfterLoad();
        }
        // Gives the removal a frame to take effect before the survivors are counted.
        world.Host.RunFrames(1);

        // The list still holds both references, so a removed sound is recognised by comparing
        // equal to null.
        var left = Assert.Single(sounds, s => s != null);
        if (survivor != null)
        {
            Assert.Equal(survivor, left.SceneObject.Name);
        }
    }
}
