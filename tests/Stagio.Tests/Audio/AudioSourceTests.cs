/*
 * Exercises AudioSource from play to silence: position, pausing, looping, one-shots, copies,
 * destruction, panning and freedom from clicks. Tests start a game with a listener, make a source
 * from a synthesised or loaded clip, and advance time with game.Run, which also renders the mix.
 * They then check the source's own state or the sound from ReadMix. Reading the mix takes out what
 * was rendered so far, so a test that cares only about later sound reads once first and drops the
 * result.
 */
namespace Stagio.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void AWavAndAnOggClipAtDifferentPitchesAreBothInTheMix()
    {
        using var game = AudioFixture.StartWithListener();
        var wav = AudioFixture.Source(AudioFixture.ToneClip(600, 1, rate: 22050), "Wav");
        var ogg = AudioFixture.Source(AudioClip.FromFile(AudioFixture.Path("tone1000.ogg"))!, "Ogg");
        ogg.Pitch = 1.5f;

        wav.Play();
        ogg.Play();
        game.Run(0.2);

        var left = AudioFixture.Channel(AudioFixture.ReadMix(), 0);
        Assert.InRange(left.Length, 9000, 10200);
        // The Vorbis tone of 1000 Hz is heard at 1500 Hz, the WAV tone as it is.
        Assert.True(Spectrum.Share(left, AudioOutput.SampleRate, 600) > 0.5);
        Assert.True(Spectrum.Share(left, AudioOutput.SampleRate, 1500) > 0.5);
        // Pitch must move the tone, not add a second one, so little may be left at 1000 Hz.
        Assert.True(Spectrum.Share(left, AudioOutput.SampleRate, 1000) < 0.05);
    }

    [Fact]
    public void WithoutADeviceThePositionFollowsRealTimeAndTheClipEnds()
    {
        using var game = AudioFixture.StartWithListener();
        var slow = AudioFixture.Source(AudioFixture.ToneClip(440, 0.5, rate: 44100));
        var fast = AudioFixture.Source(AudioClip.FromFile(AudioFixture.Path("tone1000.ogg"))!);
        fast.Pitch = 2;

        slow.Play();
        fast.Play();
        Assert.True(slow.IsPlaying);
        Assert.True(fast.IsPlaying);
        game.Run(0.2);

        Assert.Equal(0.2, slow.Time, tolerance: 0.005);
        // Counted in the clip's own samples: 0.2 s at 44100 Hz is 8820, though the mix runs at
        // 48000.
        Assert.Equal(0.2 * 44100, slow.TimeSamples, tolerance: 250);
        Assert.Equal(0.4, fast.Time, tolerance: 0.01);

        game.Run(0.1);
        // At pitch 2, 0.3 s of real time is 0.6 s of clip, past its end; the position then goes
        // back to 0.
        Assert.False(fast.IsPlaying);
        Assert.Equal(0, fast.Time);
        Assert.True(slow.IsPlaying);

        game.Run(0.25);
        Assert.False(slow.IsPlaying);
        Assert.Equal(0, slow.TimeSamples);
    }

    /// <summary>
    /// Own is paused itself, held only by the listener, and free ignores the listener's pause. Held
    /// still reports IsPlaying because a global pause leaves the source's own state alone.
    /// </summary>
    [Fact]
    public void PausingStopsThePositionAndAGlobalPauseKeepsTheSourcePlaying()
    {
        using var game = AudioFixture.StartWithListener();
        var clip = AudioFixture.ToneClip(440, 2);
        var own = AudioFixture.Source(clip, "Own");
        var held = AudioFixture.Source(clip, "Held");
        var free = AudioFixture.Source(clip, "Free");
        free.IgnoreListenerPause = true;
        own.Play();
        held.Play();
        free.Play();
        game.Run(0.1);

        own.Pause();
        AudioListener.Pause = true;
        game.Run(0.2);

        Assert.False(own.IsPlaying);
        Assert.True(held.IsPlaying);
        Assert.Equal(0.1, own.Time, tolerance: 0.005);
        Assert.Equal(0.1, held.Time, tolerance: 0.005);
        Assert.Equal(0.3, free.Time, tolerance: 0.005);

        // Drops free's tone so that the next check sees only what follows the stop.
        AudioFixture.ReadMix();
        free.Stop();
        game.Run(0.1);
        // Silent once the stop's few milliseconds of fade are over.
        Assert.Equal(0, AudioFixture.SettledPeak());

        AudioListener.Pause = false;
        own.UnPause();
        game.Run(0.1);
        Assert.True(own.IsPlaying);
        // Both go on from 0.1, not from where real time has got to: 0.1 + 0.1 = 0.2.
        Assert.Equal(0.2, own.Time, tolerance: 0.005);
        Assert.Equal(0.2, held.Time, tolerance: 0.005);
    }

    [Fact]
    public void APositionSetBeforePlayIsKeptAndStopRewinds()
    {
        using var game = AudioFixture.StartWithListener();
        var source = AudioFixture.Source(AudioFixture.ToneClip(440, 2));

        source.Time = 1.5f;
        source.Play();
        game.Run(0.1);
        Assert.Equal(1.6, source.Time, tolerance: 0.005);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);

        source.TimeSamples = 24000;
        source.Play();
        // 24000 samples at 48000 Hz; no time has run since Play, so the tolerance can be tight.
        Assert.Equal(0.5, source.Time, tolerance: 1e-6);

        // Playing again restarts, unless a position was set in between.
        game.Run(0.1);
        source.Play();
        Assert.Equal(0, source.Time);
        source.Time = 1;
        source.Play();
        Assert.Equal(1, source.Time, tolerance: 1e-6);
    }

    [Fact]
    public void ALoopingSourceWrapsAndChangingTheClipStopsIt()
    {
        using var game = AudioFixture.StartWithListener();
        var source = AudioFixture.Source(AudioFixture.ToneClip(440, 0.25));
        source.Loop = true;

        source.Play();
        game.Run(0.6);
        Assert.True(source.IsPlaying);
        // 0.6 s is two full rounds of 0.25 s and 0.1 s of the third.
        Assert.Equal(0.1, source.Time, tolerance: 0.01);

        source.Clip = AudioFixture.ToneClip(220, 1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
    }

    [Fact]
    public void OneShotsOverlapAndAreLouderTogether()
    {
        using var game = AudioFixture.StartWithListener();
        var clip = AudioFixture.ToneClip(500, 0.3, amplitude: 0.25f);
        var source = AudioFixture.Source(clip);

        source.PlayOneShot(clip);
        Assert.True(source.IsPlaying);
        game.Run(0.1);
        var alone = AudioFixture.Peak(AudioFixture.ReadMix());
        source.PlayOneShot(clip, volumeScale: 1);
        game.Run(0.1);
        var together = AudioFixture.Peak(AudioFixture.ReadMix());

        Assert.Equal(0.25, alone, tolerance: 0.01);
        // Two tones of 0.25 reach at most 0.5; the lower bound leaves room for them being out of
        // step, yet one alone could not pass it.
        Assert.InRange(together, 0.3, 0.5);
        game.Run(0.25);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void MuteVolumeAndADisabledListenerSilenceTheMix()
    {
        using var game = AudioFixture.StartWithListener();
        var source = AudioFixture.Source(AudioFixture.ToneClip(500, 2, amplitude: 0.8f));
        source.Volume = 0.5f;
        source.Play();
        game.Run(0.1);
        Assert.Equal(0.4, AudioFixture.Peak(AudioFixture.ReadMix()), tolerance: 0.01);

        AudioListener.Volume = 0.5f;
        game.Run(0.1);
        // Source and listener volumes multiply: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.2, AudioFixture.SettledPeak(), tolerance: 0.01);

        source.Mute = true;
        game.Run(0.1);
        Assert.Equal(0, AudioFixture.SettledPeak());

        // Sound is switched back on first; otherwise the mute would hide whether the disabled
        // listener silences the mix.
        source.Mute = false;
        game.Listener!.Enabled = false;
        game.Run(0.1);
        Assert.Equal(0, AudioFixture.SettledPeak());
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void ASourceGivesItsLatestOutputAndItsSpectrum()
    {
        using var game = AudioFixture.StartWithListener();
        var source = AudioFixture.Source(AudioFixture.ToneClip(1500, 1, amplitude: 1));
        source.Volume = 0.5f;
        source.Play();
        game.Run(0.2);

        var output = new float[1024];
        source.GetOutputData(output, 0);
        Assert.Equal(0.5, AudioFixture.Peak(output), tolerance: 0.01);

        var spectrum = new float[512];
        source.GetSpectrumData(spectrum, 0, FftWindow.BlackmanHarris);
        var peak = Array.IndexOf(spectrum, spectrum.Max());
        // 512 bands cover 0 to 24 kHz, so 1500 Hz lies in band 32.
        Assert.Equal(32, peak);
        // Bands are scaled to amplitude, so the tone of 0.5 shows as about 0.5.
        Assert.Equal(0.5, spectrum[peak], tolerance: 0.05);
        Assert.Throws<ArgumentException>(() => source.GetSpectrumData(new float[100], 0, FftWindow.Rectangular));
    }

    [Fact]
    public void AOneShotAtAPointIsATemporaryFindableSource()
    {
        using var game = AudioFixture.StartWithListener();
        var clip = AudioFixture.ToneClip(500, 0.2);

        AudioSource.PlayClipAtPoint(clip, new Vector3(3, 4, 0), 0.5f);
        var holder = SceneObject.Find("One shot audio");

        Assert.NotNull(holder);
        Assert.Equal(new Vector3(3, 4, 0), holder!.Transform.Position);
        Assert.True(holder.GetComponent<AudioSource>()!.IsPlaying);
        game.Run(0.35);
        Assert.Null(SceneObject.Find("One shot audio"));
    }

    [Fact]
    public void PlayOnAwakeStartsTheSourceWhenItIsEnabled()
    {
        using var game = AudioFixture.StartWithListener();
        var holder = new SceneObject("Radio");
        // The object is inactive while the clip is set, so enabling it is what starts the sound.
        // Added to an active object, the source would be enabled before it had a clip. Nothing
        // here sets PlayOnAwake, so the test relies on it being on by default.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = AudioFixture.ToneClip(500, 1);

        holder.SetActive(true);

        Assert.True(source.IsPlaying);
        holder.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ACopyOfASourceKeepsItsSettingsAndPlaysOnItsOwn()
    {
        using var game = AudioFixture.StartWithListener();
        var original = AudioFixture.Source(AudioFixture.ToneClip(500, 1));
        original.Volume = 0.25f;
        original.Pitch = 1.5f;
        original.Loop = true;
        original.SceneObject.AddComponent<AudioReverbFilter>().ReverbPreset = ReverbPreset.Cave;
        original.Play();
        game.Run(0.1);

        // Only the source is passed in, yet the filter beside it must come along, so the copy
        // covers the object's other components too.
        var copy = StagioObject.Instantiate(original);

        Assert.Same(original.Clip, copy.Clip);
        Assert.Equal((0.25f, 1.5f, true), (copy.Volume, copy.Pitch, copy.Loop));
        Assert.Equal(ReverbPreset.Cave, copy.GetComponent<AudioReverbFilter>()!.ReverbPreset);
        Assert.False(copy.IsPlaying);
        copy.Play();
        game.Run(0.1);
        // 0.1 s at pitch 1.5. Had the copy taken over the original's position of 0.15, it would
        // stand at 0.3.
        Assert.Equal(0.15, copy.Time, tolerance: 0.01);
    }

    [Fact]
    public void ASourceOrClipDestroyedWhilePlayingLeavesTheMixQuietly()
    {
        using var game = AudioFixture.StartWithListener();
        var doomed = AudioFixture.Source(AudioFixture.ToneClip(500, 2), "Doomed");
        doomed.SceneObject.AddComponent<AudioReverbFilter>();
        var orphan = AudioFixture.Source(AudioFixture.ToneClip(700, 2), "Orphan");
        doomed.Play();
        orphan.Play();
        game.Run(0.1);

        StagioObject.Destroy(doomed.SceneObject);
        // Only the clip goes here; the source lives on and must stop by itself.
        StagioObject.Destroy(orphan.Clip);
        game.Run(0.2);
        // Throws away the sound and fade from around the destruction, so the next stretch must be
        // wholly silent, with no settling time skipped.
        AudioFixture.ReadMix();
        game.Run(0.1);

        Assert.False(orphan.IsPlaying);
        Assert.Equal(0, AudioFixture.Peak(AudioFixture.ReadMix()));
    }

    /// <summary>
    /// Each case ends a steady level of 0.5 in a different way. Cutting it dead would show as a
    /// step of 0.5; the mix must glide down instead.
    /// </summary>
    [Theory]
    [InlineData("volume")]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("destroy")]
    [InlineData("clip")]
    public void ASourceFallsSilentWithoutAClick(string how)
    {
        using var game = AudioFixture.StartWithListener();
        var source = SteadySource();
        source.Play();
        game.Run(0.1);

        switch (how)
        {
            case "volume":
                source.Volume = 0;
                break;
            case "stop":
                source.Stop();
                break;
            case "pause":
                source.Pause();
                break;
            case "destroy":
                StagioObject.Destroy(source.SceneObject);
                break;
            default:
                source.Clip = AudioClip.FromBytes("silence", WavFile.Encode(new float[4800], 1, 48000, 32, 3))!;
                source.Play();
                break;
        }
        game.Run(0.1);

        var mix = AudioFixture.Channel(AudioFixture.ReadMix(), 0);
        // Nothing was read before, so the mix holds both the level and its end. Passing its own
        // first sample adds no step for what came before.
        var jump = LargestStep(mix, mix[0]);
        // With steps below 0.01, going from 0.5 to 0 takes more than 50 samples, about 1 ms.
        Assert.True(jump < 0.01, $"a jump of {jump}");
        Assert.Equal(0, mix[^1]);
    }

    // A clip that holds one level throughout: any step in what is heard comes from the mix.
    private static AudioSource SteadySource()
    {
        // One second, longer than the tests play it, so the clip's own end never shows up as a
        // step. 32-bit floats hold 0.5 exactly.
        var steady = new float[48000];
        Array.Fill(steady, 0.5f);
        return AudioFixture.Source(AudioClip.FromBytes("steady", WavFile.Encode(steady, 1, 48000, 32, 3))!);
    }

    /// <summary>The largest step between two samples heard one after the other, from <paramref name="before"/> on.</summary>
    private static float LargestStep(float[] mix, float before)
    {
        // Without this the join to the previous stretch would be missed: 0.5, 0.5 after a 0 has no
        // step inside it but jumps by 0.5 at the start. The array must hold at least one sample.
        var jump = Math.Abs(mix[0] - before);
        for (var i = 1; i < mix.Length; i++)
        {
            jump = Math.Max(jump, Math.Abs(mix[i] - mix[i - 1]));
        }
        return jump;
    }

    /// <summary>A clip that starts, or resumes, mid-wave glides up from silence instead of stepping there.</summary>
    [Theory]
    [InlineData("play")]
    [InlineData("unpause")]
    public void ASourceStartsWithoutAClick(string how)
    {
        using var game = AudioFixture.StartWithListener();
        var source = SteadySource();
        if (how == "unpause")
        {
            source.Play();
            game.Run(0.1);
            // Pausing fades out too; the run and the ReadMix below clear that away, so the resumed
            // sound is measured against silence.
            source.Pause();
        }
        game.Run(0.1);
        AudioFixture.ReadMix();

        if (how == "play")
        {
            source.Play();
        }
        else
        {
            source.UnPause();
        }
        game.Run(0.1);

        // From the silence before.
        var mix = AudioFixture.Channel(AudioFixture.ReadMix(), 0);
        var jump = LargestStep(mix, 0);
        Assert.True(jump < 0.01, $"a jump of {jump}");
        Assert.Equal(0.5f, mix[^1], 0.001f);
    }

    /// <summary>
    /// The x value is the offset from the listener, not a world position, and null stands for both
    /// sides being equal.
    /// </summary>
    [Theory]
    [InlineData(-6, 1, true)]   // placed on the left of the picture
    [InlineData(6, 1, false)]   // on the right
    [InlineData(-6, 0, null)]   // heard flat wherever it stands
    [InlineData(0, 1, null)]    // placed in the middle
    public void APlacedSourceIsHeardFromItsSideOfThePicture(float x, float spatialBlend, bool? louderOnTheLeft)
    {
        using var game = AudioFixture.StartWithListener();
        // With the listener away from the origin, panning by world position alone would fail: an
        // offset of 0 puts the source at x = 2, yet it must sound centred.
        game.Listener!.SceneObject.Transform.Position = new Vector3(2, 0, -10);
        var source = AudioFixture.Source(AudioFixture.ToneClip(500, 1, amplitude: 0.5f));
        source.SceneObject.Transform.Position = new Vector3(x + 2, -3, 0);
        source.SpatialBlend = spatialBlend;
        source.Play();
        game.Run(0.2);

        var mix = AudioFixture.ReadMix();
        // Skips the first 512 samples, about 11 ms, so that the start of the sound does not count.
        var left = AudioFixture.Peak(AudioFixture.Channel(mix, 0).AsSpan(512));
        var right = AudioFixture.Peak(AudioFixture.Channel(mix, 1).AsSpan(512));
        if (louderOnTheLeft is null)
        {
            Assert.Equal(0.5, left, tolerance: 0.01);
            Assert.Equal(0.5, right, tolerance: 0.01);
        }
        else
        {
            var (near, far) = louderOnTheLeft.Value ? (left, right) : (right, left);
            // Clearly from that side, yet still heard on the other, at about the same loudness in all.
            Assert.InRange(near / far, 2, 6);
            // Squares add up to power, and 0.5 equals the centred case, 0.5 * 0.5 twice. A near
            // side of 0.63 and a far side of 0.32 fit, at a ratio of about 2.
            Assert.InRange(near * near + far * far, 0.45, 0.55);
        }
    }
}
