using Stagio.Tests.Content;

namespace Stagio.Tests.Audio;

public sealed class AudioContentTests : IDisposable
{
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
        WriteBytes("sounds/broken.wav", WavFile.Encode(WavFile.Tone(800, 0.1, 16000), 1, 16000)[..60]);
    }

    public void Dispose() => content.Dispose();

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
        Assert.Equal(("beep", 16000, 1600), (wav.Name, wav.Frequency, wav.Samples));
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

        Assert.Same(mixer, settings.music!.AudioMixer);
        Assert.Same(mixer, radio.OutputAudioMixerGroup!.AudioMixer);
        settings.quiet!.TransitionTo(0);
        Assert.True(mixer.GetFloat("MusicVolume", out var quiet));
        Assert.Equal(-20, quiet);

        // The radio plays through the music group, which a parameter silences.
        mixer.SetFloat("MusicVolume", -80);
        content.Host.Step(0.1);
        Assert.Equal(0, AudioFixture.SettledPeak());

        settings.lost!.TransitionTo(0);
        Assert.Contains(content.Host.Errors, e => e.Message.Contains("has no snapshot 'Nothing'"));
        content.Host.ExpectError("has no snapshot 'Nothing'");
    }

    [Fact]
    public void AnAuthoredMixerHasItsGroupsParametersAndSnapshots()
    {
        var mixer = Resources.Load<AudioMixer>("audio/Main")!;

        Assert.Equal("Master", mixer.FindGroup("Music")!.Parent);
        Assert.Same(mixer, mixer.Master!.AudioMixer);
        mixer.FindSnapshot("Quiet")!.TransitionTo(0);
        Assert.True(mixer.GetFloat("MusicVolume", out var quiet));
        Assert.Equal(-20, quiet);
    }
}

/// <summary>Settings that name a mixer's group and snapshots, as the game's settings do.</summary>
public sealed class SoundSettings : Asset
{
    public AudioMixerGroup? music;
    public AudioMixerSnapshot? quiet;
    public AudioMixerSnapshot? lost;
}
