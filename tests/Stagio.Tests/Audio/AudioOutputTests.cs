namespace Stagio.Tests.Audio;

public sealed class AudioOutputTests
{
    [Fact]
    public void ADeviceThatPullsFromAnotherThreadGetsTheMixAheadOfTimeAndSilenceWhenItRunsDry()
    {
        using var game = AudioFixture.StartWithListener();
        var source = AudioFixture.Source(AudioFixture.ToneClip(500, 5, amplitude: 0.5f));
        source.Loop = true;
        source.Play();
        AudioOutput.LeadFrames = 2048;
        using var restore = new LeadReset();

        var pulled = 0;
        var peak = 0f;
        var done = false;
        var device = new Thread(() =>
        {
            var buffer = new float[512 * AudioOutput.Channels];
            while (!Volatile.Read(ref done) || AudioOutput.BufferedFrames > 0)
            {
                pulled += AudioOutput.Pull(buffer);
                peak = Math.Max(peak, AudioFixture.Peak(buffer));
                Thread.Yield();
            }
        });
        device.Start();
        game.Run(0.5);
        Volatile.Write(ref done, true);
        device.Join();

        Assert.Equal(0.5, peak, tolerance: 0.01);
        // At least half a second: the mixer tops the ring up to the lead whenever the reader has emptied it.
        Assert.True(pulled / AudioOutput.Channels >= 24000);

        var dry = new float[8];
        Assert.Equal(0, AudioOutput.Pull(dry));
        Assert.All(dry, s => Assert.Equal(0, s));
    }

    private sealed class LeadReset : IDisposable
    {
        public void Dispose() => AudioOutput.LeadFrames = 0;
    }

    [Fact]
    public void AMissingSoundFileIsALoggedErrorAndNoClip()
    {
        using var game = AudioFixture.StartEngine();

        Assert.Null(AudioClip.FromFile(AudioFixture.Path("nowhere.wav")));
        Assert.True(game.LoggedError("nowhere.wav"));
    }
}
