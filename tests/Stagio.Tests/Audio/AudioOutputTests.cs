namespace Stagio.Tests.Audio;

public sealed class AudioOutputTests
{
    private const int Period = 480;

    [Fact]
    public void ADeviceThatMixesOnItsOwnThreadHearsALongFrameThroughAndNeverFallsBehind()
    {
        using var game = AudioFixture.StartWithListener();
        using var device = new DeviceMode();
        var clip = AudioFixture.ToneClip(500, 5, amplitude: 0.5f);
        var source = AudioFixture.Source(clip);
        source.Loop = true;
        source.Play();
        game.Run(0.1);
        // Frames no longer render: the device's thread does.
        Assert.Equal(0, AudioOutput.BufferedFrames);
        Assert.Equal(0, source.TimeSamples);

        // The game's thread is held up for the whole time (a room being built) while the device takes 0.4 s.
        var heard = new float[Period * 40 * AudioOutput.Channels];
        var thread = new Thread(() =>
        {
            for (var at = 0; at < heard.Length; at += Period * AudioOutput.Channels)
            {
                AudioOutput.Mix(heard.AsSpan(at, Period * AudioOutput.Channels));
            }
        });
        thread.Start();
        thread.Join();

        // No silent stretch: every period has the tone at its level.
        for (var at = 0; at < heard.Length; at += Period * AudioOutput.Channels)
        {
            Assert.Equal(0.5, AudioFixture.Peak(heard.AsSpan(at, Period * AudioOutput.Channels)), tolerance: 0.01);
        }

        Assert.Equal(40 * Period, source.TimeSamples);

        // The long frame ends: its time was heard already, so nothing is rendered again and nothing queues up.
        game.Host.Step(0.4);
        game.Run(0.2);
        Assert.Equal(40 * Period, source.TimeSamples);
        Assert.Equal(0, AudioOutput.BufferedFrames);
    }

    [Fact]
    public void TheGameChangesSourcesWhileTheDeviceMixesWithoutBreakingEither()
    {
        using var game = AudioFixture.StartWithListener();
        using var device = new DeviceMode();
        var clip = AudioFixture.ToneClip(300, 0.05);
        Exception? failure = null;
        var done = false;
        var thread = new Thread(() =>
        {
            var buffer = new float[Period * AudioOutput.Channels];
            try
            {
                while (!Volatile.Read(ref done))
                {
                    AudioOutput.Mix(buffer);
                }
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();

        var sources = new List<AudioSource>();
        for (var round = 0; round < 400; round++)
        {
            var source = AudioFixture.Source(clip, $"Speaker{round}");
            source.Play();
            source.PlayOneShot(clip, 0.5f);
            sources.Add(source);
            if (round % 3 == 0)
            {
                sources[round / 2].Stop();
            }

            if (round % 5 == 0)
            {
                StagioObject.Destroy(sources[round / 3].SceneObject);
            }

            AudioSource.PlayClipAtPoint(clip, new Vector3(round % 7 - 3, 0, 0));
            game.Host.Step(AudioFixture.Frame);
        }
        Volatile.Write(ref done, true);
        thread.Join();

        Assert.Null(failure);
        // Once the device has played their clips out, the one-shots at a point are destroyed on the game's thread.
        AudioOutput.Mix(new float[AudioOutput.SampleRate / 5 * AudioOutput.Channels]);
        game.Run(0.1);
        Assert.DoesNotContain(SceneObject.FindObjectsOfType<AudioSource>(), s => s.SceneObject.Name == "One shot audio");
    }

    [Fact]
    public void WithoutADeviceTheRingKeepsWhatWasHeard()
    {
        using var game = AudioFixture.StartWithListener();
        var source = AudioFixture.Source(AudioFixture.ToneClip(500, 5, amplitude: 0.5f));
        source.Play();
        game.Run(0.5);

        Assert.InRange(AudioOutput.BufferedFrames, 23800, 24200);
        Assert.Equal(0.5, AudioFixture.SettledPeak(), tolerance: 0.01);
        var dry = new float[8];
        Assert.Equal(0, AudioOutput.Pull(dry));
        Assert.All(dry, s => Assert.Equal(0, s));
    }

    /// <summary>Has a device mix on its own thread for one test.</summary>
    private sealed class DeviceMode : IDisposable
    {
        public DeviceMode() => AudioOutput.OnDevice = true;

        public void Dispose() => AudioOutput.OnDevice = false;
    }

    [Fact]
    public void AMissingSoundFileIsALoggedErrorAndNoClip()
    {
        using var game = AudioFixture.StartEngine();

        Assert.Null(AudioClip.FromFile(AudioFixture.Path("nowhere.wav")));
        Assert.True(game.LoggedError("nowhere.wav"));
    }
}
