/*
 * Tests sounds and mixers that come from content files instead of code. ContentFixture sets up a
 * content folder from the YAML texts, the constructor adds sound files to it, and the tests load
 * them by path without extension through Resources. Two longer tests compare clips that read their
 * WAV file from disk with the same bytes held in memory, mixing both through ClipReader. Errors a
 * test provokes are checked first and then passed to ExpectError.
 */
using Stagio.Tests.Content;

namespace Stagio.Tests.Audio;

public sealed class AudioContentTests : IDisposable
{
    /// <summary>
    /// A '#' in a reference separates a mixer's path from the name of a group or snapshot inside
    /// it. Music exposes its volume as MusicVolume, which the Quiet snapshot puts at -20, and
    /// 'Nothing' deliberately names no snapshot of the mixer.
    /// </summary>
    private readonly ContentFixture content = new(
        ("audio/Main.yaml", """
            AudioMixer:
              groups:
                - { name: Master }
                - { name: Music, parent: Master, volumeParameter: MusicVolume }
              snapshots:
                - { name: Normal }
                - { name: Quiet, volumes: { Music: -20 } }
            """),
        ("Radio.yaml", """
            AudioSource:
              clip: sounds/tone
              loop: true
              pitch: 1.5
              volume: 0.5
              outputAudioMixerGroup: audio/Main#Music
            AudioReverbFilter: { reverbPreset: Bathroom }
            """),
        ("settings/Sound.yaml", """
            SoundSettings: { music: audio/Main#Music, quiet: audio/Main#Quiet, lost: audio/Main#Nothing }
            """));

    public AudioContentTests()
    {
        WriteBytes("sounds/tone.ogg", File.ReadAllBytes(AudioFixture.Path("tone1000.ogg")));
        WriteBytes("sounds/beep.wav", WavFile.Encode(WavFile.Tone(800, 0.1, 16000), 1, 16000, bits: 8));
        // Sixty bytes keep the header and the start of the samples, so the header promises more
        // data than the file holds.
        WriteBytes("sounds/broken.wav", WavFile.Encode(WavFile.Tone(800, 0.1, 16000), 1, 16000)[..60]);
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Adds a file below the content root and opens the library again, so that it is found; call it
    /// before loading the path.
    /// </summary>
    private void WriteBytes(string path, byte[] bytes)
    {
        var full = System.IO.Path.Combine(content.Root, path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        ContentLibrary.Open(content.Root);
    }

    [Fact]
    public void SoundFilesLoadAsClipsAndADamagedOneIsALoggedErrorAndNoClip()
    {
        var ogg = Resources.Load<AudioClip>("sounds/tone")!;
        var wav = Resources.Load<AudioClip>("sounds/beep")!;

        Assert.Equal(("tone", 44100, 1), (ogg.Name, ogg.Frequency, ogg.Channels));
        // 0.1 s at 16000 Hz is 1600 samples.
        Assert.Equal(("beep", 16000, 1600), (wav.Name, wav.Frequency, wav.Samples));
        // A second load must hand out the same clip, not decode the file again into another one.
        Assert.Same(ogg, Resources.Load<AudioClip>("sounds/tone"));
        Assert.Contains("sounds/broken.wav", content.LoadBroken<AudioClip>("sounds/broken"));
    }

    [Fact]
    public void AnAuthoredSourcePlaysItsClipOnAwakeThroughItsReverb()
    {
        new SceneObject("Ears").AddComponent<AudioListener>();

        var radio = StagioObject.Instantiate(Resources.Load<SceneObject>("Radio")!);
        var source = radio.GetComponent<AudioSource>()!;
        content.Host.Step(0.25);

        Assert.True(source.IsPlaying);
        Assert.Equal((0.5f, 1.5f, true), (source.Volume, source.Pitch, source.Loop));
        Assert.Equal(ReverbPreset.Bathroom, radio.GetComponent<AudioReverbFilter>()!.ReverbPreset);
        // 0.25 s at pitch 1.5 moves 0.375 s through the clip, which is about 0.5 s long, so it has
        // not looped yet.
        Assert.Equal(0.375, source.Time, tolerance: 0.01);
        Assert.True(AudioFixture.Peak(AudioFixture.ReadMix()) > 0.1);
    }

    [Fact]
    public void ContentNamesAMixersGroupsAndSnapshotsByItsPathAndTheirName()
    {
        new SceneObject("Ears").AddComponent<AudioListener>();
        var settings = Resources.Load<SoundSettings>("settings/Sound")!;
        var mixer = Resources.Load<AudioMixer>("audio/Main")!;
        var radio = StagioObject.Instantiate(Resources.Load<SceneObject>("Radio")!).GetComponent<AudioSource>()!;

        // Both references must lead to the one loaded mixer; with a copy, the parameter set below
        // would not reach the radio.
        Assert.Same(mixer, settings.music!.AudioMixer);
        Assert.Same(mixer, radio.OutputAudioMixerGroup!.AudioMixer);
        // A transition time of 0 applies the snapshot at once, so its -20 can be read without
        // running a frame.
        settings.quiet!.TransitionTo(0);
        Assert.True(mixer.GetFloat("MusicVolume", out var quiet));
        Assert.Equal(-20, quiet);

        // The radio plays through the music group, which a parameter silences.
        mixer.SetFloat("MusicVolume", -80);
        content.Host.Step(0.1);
        // The step has mixed the radio at its new level; SettledPeak leaves out the first block,
        // where the volume is still gliding down.
        Assert.Equal(0, AudioFixture.SettledPeak());

        // A reference to a missing snapshot still loads as an object, and the error comes when it
        // is used.
        settings.lost!.TransitionTo(0);
        Assert.Contains(content.Host.Errors, e => e.Message.Contains("has no snapshot 'Nothing'"));
        content.Host.ExpectError("has no snapshot 'Nothing'");
    }

    /// <summary>A long 16-bit file is read from disk as it plays, a window at a time, and must sound exactly as the
    /// same file held whole: at any speed, across the windows' edges, around a loop's end, and read back by
    /// <see cref="AudioClip.GetData"/>. A file that goes away as it plays is silence and one error.</summary>
    [Fact]
    public void ALongWavFilePlaysFromDiskExactlyAsTheSameFileHeldWhole()
    {
        // Noise, so that a sample read from the wrong place shows; a little over the size that is streamed.
        const int frames = 300_000;
        var noise = new float[frames * 2];
        // A fixed seed gives the same noise in each run, so a failure can be repeated.
        var seed = 12345u;
        for (var i = 0; i < noise.Length; i++)
        {
            seed = seed * 1664525 + 1013904223;
            // The top 16 bits give 0 to 65535, so the values run from -1 to 32767/32768 in whole
            // 16-bit steps and the encoder has nothing to round.
            noise[i] = (int)(seed >> 16) / 32768f - 1;
        }
        var bytes = WavFile.Encode(noise, channels: 2, rate: 48000);
        WriteBytes("music/long.wav", bytes);
        var streamed = Resources.Load<AudioClip>("music/long")!;
        var held = AudioClip.FromBytes("long", bytes)!;

        // Guards the test itself: were the file held whole, the comparisons below would prove
        // nothing about reading from disk.
        Assert.IsType<StreamedSamples>(streamed.Data);
        Assert.Equal((held.Samples, held.Channels, held.Frequency), (streamed.Samples, streamed.Channels, streamed.Frequency));
        // Each case is a start frame, a step per output frame and a loop flag. Starting 700.25
        // frames before the end at step 1.5 wraps round the loop, -2 plays backwards, 0.37 plays
        // slowly, and the last case runs out of clip after 100 frames.
        foreach (var (from, step, loop) in new[] { (0.0, 1.0, false), (16380.5, 1.0, false), (frames - 700.25, 1.5, true),
                     (frames - 300.0, -2.0, true), (150_000.0, 0.37, false), (frames - 100.0, 1.0, false) })
        {
            double a = from, b = from;
            var expected = new float[4096];
            var actual = new float[4096];
            var heldGoes = ClipReader.Mix(held.Data, 2, ref a, step, loop, 0.8f, expected);
            var streamedGoes = ClipReader.Mix(streamed.Data, 2, ref b, step, loop, 0.8f, actual);
            // Mix moves the position and returns a flag besides filling the buffer; these must
            // agree too, since the next block would go on from them.
            Assert.Equal((heldGoes, a), (streamedGoes, b));
            Assert.Equal(expected, actual);
        }

        var wanted = new float[40_000];
        var got = new float[40_000];
        held.GetData(wanted, 10_000);
        streamed.GetData(got, 10_000);
        Assert.Equal(wanted, got);

        File.Delete(System.IO.Path.Combine(content.Root, "music/long.wav"));
        // Frames 100,000 and 200,000 lie outside the stretches asked for above, so the samples
        // must come from the deleted file. Two failing reads may log just one error.
        var at = 100_000.0;
        var lost = new float[512];
        ClipReader.Mix(streamed.Data, 2, ref at, 1, false, 1, lost);
        at = 200_000.0;
        ClipReader.Mix(streamed.Data, 2, ref at, 1, false, 1, lost);
        Assert.All(lost, s => Assert.Equal(0, s));
        Assert.Single(content.Host.Errors, e => e.Message.Contains("music/long.wav' as it plays"));
        content.Host.ExpectError("as it plays");
    }

    /// <summary>A short 16-bit file, an effect, holds no samples until it first plays: then it is read whole from disk,
    /// sounds exactly as the same file held whole, and is kept, so that its file is not needed again. One whose file
    /// goes away before it plays is silence and one error.</summary>
    [Fact]
    public void AShortWavFileIsReadWhenItFirstPlaysAndKeptFromThen()
    {
        var bytes = WavFile.Encode(WavFile.Tone(440, 0.25, 22050), channels: 1, rate: 22050);
        WriteBytes("sounds/step.wav", bytes);
        WriteBytes("sounds/knock.wav", bytes);
        var step = Resources.Load<AudioClip>("sounds/step")!;
        var knock = Resources.Load<AudioClip>("sounds/knock")!;
        var held = AudioClip.FromBytes("step", bytes)!;

        // Even a short file starts out unread, though its length, channels and rate are already
        // known.
        Assert.IsType<StreamedSamples>(step.Data);
        Assert.Equal((held.Samples, held.Channels, held.Frequency), (step.Samples, step.Channels, step.Frequency));
        // Starts from the same position on each call, so the results for different clips, or for
        // one clip played twice, can be compared directly.
        float[] Played(AudioClip clip)
        {
            var at = 10.0;
            var samples = new float[held.Samples * 2];
            ClipReader.Mix(clip.Data, 1, ref at, 0.9, true, 1, samples);
            return samples;
        }

        var expected = Played(held);
        // This first play of step reads its file, so it has to come before the deletion. knock
        // must not be played until its file is gone.
        Assert.Equal(expected, Played(step));
        File.Delete(System.IO.Path.Combine(content.Root, "sounds/step.wav"));
        File.Delete(System.IO.Path.Combine(content.Root, "sounds/knock.wav"));
        // The file no longer exists, so equal output shows that the samples were kept.
        Assert.Equal(expected, Played(step));

        Assert.All(Played(knock), s => Assert.Equal(0, s));
        Assert.Single(content.Host.Errors, e => e.Message.Contains("sounds/knock.wav' as it plays"));
        content.Host.ExpectError("as it plays");
    }

    [Fact]
    public void AnAuthoredMixerHasItsGroupsParametersAndSnapshots()
    {
        var mixer = Resources.Load<AudioMixer>("audio/Main")!;

        Assert.Equal("Master", mixer.FindGroup("Music")!.Parent);
        Assert.Same(mixer, mixer.Master!.AudioMixer);
        mixer.FindSnapshot("Quiet")!.TransitionTo(0);
        // The snapshot names the group Music, but its effect is read through the parameter that
        // the group exposes.
        Assert.True(mixer.GetFloat("MusicVolume", out var quiet));
        Assert.Equal(-20, quiet);
    }
}

/// <summary>Settings that name a mixer's group and snapshots, as the game's settings do.</summary>
public sealed class SoundSettings : Asset
{
    /// <summary>
    /// The field names are the keys used in settings/Sound.yaml, so the two must change together.
    /// </summary>
    public AudioMixerGroup? music;
    public AudioMixerSnapshot? quiet;
    public AudioMixerSnapshot? lost;
}
