using System.Runtime.CompilerServices;

namespace Stagio.Tests.Audio;

/// <summary>
/// Starts an engine with an audio listener, runs frames on a hand-driven clock and reads back the mix.
/// </summary>
internal sealed class AudioFixture : IDisposable
{
    public const double Frame = 1.0 / 60;

    private AudioFixture() => Host = TestHost.Start();

    public TestHost Host { get; }

    /// <summary>A file of the fixture folder beside this source file.</summary>
    public static string Path(string name, [CallerFilePath] string here = "") =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(here)!, "Fixtures", name);

    public static AudioFixture StartEngine() => new();

    /// <summary>An engine whose scene has an enabled listener, as the main camera carries one.</summary>
    public static AudioFixture StartWithListener()
    {
        var fixture = new AudioFixture();
        fixture.Listener = new SceneObject("Main Camera").AddComponent<AudioListener>();
        return fixture;
    }

    public AudioListener? Listener { get; private set; }

    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += Frame)
        {
            Host.Step(Math.Min(Frame, seconds - t));
        }
    }

    /// <summary>Expects an error with that fragment, and says whether one has been logged yet.</summary>
    public bool LoggedError(string fragment)
    {
        Host.ExpectError(fragment);
        return Host.Errors.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));
    }

    /// <summary>Everything mixed since the last read, as interleaved stereo.</summary>
    public static float[] ReadMix()
    {
        var samples = new float[AudioOutput.BufferedFrames * AudioOutput.Channels];
        AudioOutput.Pull(samples);
        return samples;
    }

    /// <summary>
    /// The peak of the mix since the last read, after the first block, in which a volume change glides.
    /// </summary>
    public static float SettledPeak() => Peak(ReadMix().AsSpan(512));

    public static float[] Channel(float[] stereo, int channel)
    {
        var result = new float[stereo.Length / 2];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = stereo[i * 2 + channel];
        }
        return result;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    public static AudioSource Source(AudioClip clip, string name = "Speaker")
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }

    public static AudioClip ToneClip(double hertz, double seconds, int rate = 48000, float amplitude = 0.5f)
    {
        var tone = WavFile.Tone(hertz, seconds, rate, amplitude: amplitude);
        return AudioClip.FromBytes($"tone{hertz}", WavFile.Encode(tone, 1, rate, bits: 32, format: 3))!;
    }

    public void Dispose() => Host.Dispose();
}
