using System.Buffers.Binary;
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Speech;

/// <summary>
/// A scene for speech and sound tests: the framework world with a listener on the main camera, the speech settings
/// at hand, a speaker "CharWrenna" with a voice source, and generated tones for clips.
/// </summary>
internal sealed class SpeechWorld : IDisposable
{
    private SpeechWorld(QMWorld world) => World = world;

    public QMWorld World { get; }

    public TestHost Host => World.Host;

    public SpeechManager Speech => World.References.speechManager!;

    public Dialog Dialog => ZovuDededoz.dialog!;

    public PlayerInput Input => ZovuDededoz.playerInput!;

    public NPC Wrenna { get; private set; } = null!;

    public static SpeechWorld Start(Action<SpeechManager>? configure = null, Action<SceneObject>? extra = null,
        SpeechManager? manager = null)
    {
        var world = QMWorld.Start();
        var speech = new SpeechWorld(world);
        if (manager != null)
        {
            world.References.speechManager = manager;
        }
        configure?.Invoke(world.References.speechManager!);
        Options.optionsData = new OptionsData { sfxVolume = 1, musicVolume = 1, speechVolume = 1 };
        world.Scene("Room", engine =>
        {
            new SceneObject("Ears").AddComponent<AudioListener>();
            var wrenna = new SceneObject("CharWrenna");
            var voice = wrenna.AddComponent<AudioSource>();
            voice.PlayOnAwake = false;
            var npc = wrenna.AddComponent<NPC>();
            npc.speechAudioSource = voice;
            extra?.Invoke(engine);
        });
        world.Load("Room");
        speech.Wrenna = SceneObject.FindObjectOfType<NPC>()!;
        return speech;
    }

    public void Run(float seconds)
    {
        var frames = (int)Math.Round(seconds * 60);
        Host.RunFrames(frames);
    }

    /// <summary>Clicks once: the pointer state lasts one frame.</summary>
    /// <summary>A single left click fed through the frame loop, once the click and double-click timers have run out.
    /// </summary>
    public void Click()
    {
        Host.RunUntil(() => Input.CanClick() && Input.doubleClickTime <= 0f, 30);
        Engine.Post(DeviceEvent.MouseButtonDown(0, 10f, 10f));
        Host.RunFrames(1);
        Engine.Post(DeviceEvent.MouseButtonUp(0, 10f, 10f));
    }

    /// <summary>A sine tone as a clip decoded from a WAV file, as content's clips are.</summary>
    public static AudioClip Tone(string name, float seconds, double hertz = 440, float amplitude = 0.5f) =>
        AudioClip.FromBytes(name, Wav(seconds, hertz, amplitude))!;

    /// <summary>A sine tone as the bytes of a 16-bit mono WAV file.</summary>
    public static byte[] Wav(float seconds, double hertz = 440, float amplitude = 0.5f)
    {
        const int rate = 48000;
        var frames = (int)(seconds * rate);
        var data = new byte[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            var v = amplitude * Math.Sin(2 * Math.PI * hertz * i / rate);
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), (short)Math.Round(v * 32767));
        }

        var file = new MemoryStream();
        var w = new BinaryWriter(file);
        w.Write("RIFF"u8);
        w.Write(36 + data.Length);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return file.ToArray();
    }

    /// <summary>The peak of everything mixed since the last read.</summary>
    public static float MixPeak()
    {
        var samples = new float[AudioOutput.BufferedFrames * AudioOutput.Channels];
        AudioOutput.Pull(samples);
        // The first block glides from the last volume.
        var peak = 0f;
        for (var i = Math.Min(512, samples.Length); i < samples.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }
        return peak;
    }

    /// <summary>The music player, given the audio source that its template lacks here, with a tone of each length (in
    /// seconds) stored as the tracks 0, 1, ...</summary>
    public static Music MusicPlayer(params float[] lengths)
    {
        var music = ZovuDededoz.stateHandler!.GetMusicEngine()!;
        if (music.GetComponent<AudioSource>() == null)
        {
            music.SceneObject.AddComponent<AudioSource>().PlayOnAwake = false;
            music.Initialise();
        }

        for (var i = 0; i < lengths.Length; i++)
        {
            ZovuDededoz.settingsManager!.musicStorages.Add(new MusicStorage
            {
                ID = i,
                audioClip = Tone("Track" + i, lengths[i], 200 + 100 * i),
            });
        }

        return music;
    }

    public void Dispose() => World.Dispose();
}
