using System.Diagnostics;
using System.Globalization;
using System.Text;
using Wrenna.Desktop;

namespace Wrenna.Bench;

/// <summary>
/// The game in its real window at 60 frames a second, while the sound device records what it is given: the title,
/// then room after room (every room of the game in turn, more than twenty changes), Wrenna walking in each. It
/// writes a log beside the recording: per frame the game's clock, the sample frames handed to the device so far,
/// the room and where the music is; then every clip heard, with its channel and the loudest volume it played at.
/// </summary>
internal sealed class SoundRun : IFrameProbe
{
    private const int Changes = 22;
    private const double TitleSeconds = 5;
    private const double RoomSeconds = 4;

    // Far more frames than the boot and the title take, even on a busy machine.
    private const int StartingFramesAtMost = 3000;

    private readonly StringBuilder frames = new("t_ms,frames_put,scene,music_clip,music_samples,music_rate\n");
    private readonly Dictionary<string, (string Channel, float Volume)> heard = [];
    private readonly List<Sound> sounds = [];
    private readonly Queue<string> rooms = new();
    private readonly long start = Stopwatch.GetTimestamp();
    private double stageStart;
    private bool onTitle;
    private bool walked;
    private bool gaveUp;
    private bool finished;
    private int changes;

    public bool Done => finished || gaveUp;

    public static int Run(string dataDir, string logPath)
    {
        var run = new SoundRun();
        var options = new DesktopOptions { DataDir = dataDir, Width = 1284, Height = 720, Probe = run };
        int code = Wrenna.Desktop.Program.RunWindow(options);
        if (run.gaveUp)
        {
            Console.Error.WriteLine($"sound: the title did not open within {StartingFramesAtMost} frames.");
            return 1;
        }

        var log = new StringBuilder(run.frames.ToString());
        log.Append("--\nclip,channel,volume\n");
        foreach (var (clip, (channel, volume)) in run.heard.OrderBy(h => h.Key, StringComparer.Ordinal))
        {
            log.Append(CultureInfo.InvariantCulture, $"{clip},{channel},{volume:0.####}\n");
        }

        File.WriteAllText(logPath, log.ToString());
        Figures.Print("sound_room_changes", run.changes);
        return code;
    }

    public void BeforeFrame(int frame)
    {
        double now = Figures.Milliseconds(start, Stopwatch.GetTimestamp()) / 1000;
        string scene = SceneLoader.ActiveScene.Name;
        Record(now, scene);
        if (!onTitle && rooms.Count == 0 && changes == 0)
        {
            if (scene == "MainMenu")
            {
                onTitle = true;
                stageStart = now;
            }
            else if (frame > StartingFramesAtMost)
            {
                gaveUp = true;
            }

            return;
        }

        if (now - stageStart < (changes == 0 ? TitleSeconds : RoomSeconds))
        {
            Walk(now);
            return;
        }

        if (changes == Changes)
        {
            finished = true;
            return;
        }

        if (rooms.Count == 0)
        {
            foreach (string room in Rooms.All)
            {
                rooms.Enqueue(room);
            }
        }

        SceneLoader.Load(rooms.Dequeue());
        changes++;
        stageStart = now;
        walked = false;
    }

    public void AfterPresent(int frame)
    {
    }

    /// <summary>Once the room has settled, Wrenna walks a few steps, so that her footsteps are heard.</summary>
    private void Walk(double now)
    {
        if (walked || changes == 0 || now - stageStart < 1 || ZovuDededoz.player is not { } player)
        {
            return;
        }

        walked = true;
        Vector3 at = player.Transform.Position;
        player.MoveToPoint(new Vector3(at.X + (changes % 2 == 0 ? 3 : -3), at.Y, at.Z), false, true);
    }

    private void Record(double now, string scene)
    {
        var music = ZovuDededoz.music;
        AudioSource? source = music == null ? null : music.audioSource;
        AudioClip? clip = source == null || !source.IsPlaying ? null : source.Clip;
        frames.Append(CultureInfo.InvariantCulture,
            $"{now * 1000:0.###},{SoundDevice.FramesPut},{scene},{clip?.Name ?? ""},{(clip == null ? 0 : source!.TimeSamples)},{clip?.Frequency ?? 0}\n");

        SceneObject.FindObjectsOfType(sounds);
        foreach (Sound sound in sounds)
        {
            if (sound.audioSource is not { } playing || !playing.IsPlaying || playing.Clip is not { } played)
            {
                continue;
            }

            string channel = sound is Ambience ? "ambience" : sound.soundType == SoundType.Music ? "music" : "effect";
            float volume = playing.Volume;
            if (!heard.TryGetValue(played.Name, out var known) || known.Volume < volume)
            {
                heard[played.Name] = (channel, volume);
            }
        }
    }
}
