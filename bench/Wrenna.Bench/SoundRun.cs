using System.Diagnostics;
using System.Globalization;
using System.Text;
using Wrenna.Desktop;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Bench;

/// <summary>
/// The game in its real window at 60 frames a second, while the sound device records what it is given: the title,
/// a new game, then room after room as the game changes them (every room in turn, more than twenty changes), Wrenna
/// walking in each. It
/// writes a log beside the recording: per frame the game's clock, the sample frames handed to the device so far,
/// the room and where the music is; then every clip heard, with its channel and the loudest volume it played at;
/// then the sample frames mixed in all.
/// </summary>
internal sealed class SoundRun : IFrameProbe
{
    private const int Changes = 22;
    private const double TitleSeconds = 5;
    private const double RoomSeconds = 4;
    private const double LastRoomSeconds = 8;

    // Far more frames than the boot and the title take, even on a busy machine.
    private const int StartingFramesAtMost = 3000;

    private readonly StringBuilder frames = new("t_ms,frames_put,scene,music_clip,music_samples,music_rate\n");
    private readonly Dictionary<string, (string Channel, float Volume)> heard = [];
    private readonly List<Sound> sounds = [];
    private readonly Queue<string> rooms = new();
    private readonly long start = Stopwatch.GetTimestamp();
    private double stageStart;
    private bool onTitle;
    private bool begun;
    private bool walked;
    private double lastSkip;
    private int clickFrames;
    private (float X, float Y) click;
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

        // Every frame mixed, to the last: what the recording holds more is the silence that the driver wrote before
        // the game's first mix.
        log.Append(CultureInfo.InvariantCulture, $"--\nframes_mixed\n{SoundDevice.FramesPut}\n");
        File.WriteAllText(logPath, log.ToString());
        Figures.Print("sound_room_changes", run.changes);
        Figures.Print("sound_device_queue_ms", SoundDevice.MostQueuedFrames * 1000.0 / SoundDevice.SampleRate);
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

        if (!begun)
        {
            if (now - stageStart >= TitleSeconds)
            {
                // "New game", as the title's button runs it; its opening scene counts as the first change.
                begun = true;
                var button = PlayerMenus.GetElementWithName("Pause", "NewGameButton") as MenuButton;
                DevIver.RunActionListAsset(button?.actionList);
                changes = 1;
                stageStart = now;
            }

            return;
        }

        // The last room is heard longer, so that its music is measured well after its cross-fade.
        if (now - stageStart < (changes == Changes ? LastRoomSeconds : RoomSeconds))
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

        string next = rooms.Dequeue();
        if (next == scene)
        {
            next = rooms.Count > 0 ? rooms.Dequeue() : next;
        }

        ZovuDededoz.sceneChanger?.ChangeScene(new SceneInfo(next), true);
        changes++;
        stageStart = now;
        walked = false;
    }

    public void AfterPresent(int frame, double shownAt)
    {
    }

    /// <summary>
    /// Once the room has settled, Wrenna walks a few steps, so that her footsteps are heard: a click on the floor
    /// beside her, over three frames (the pointer moves there, the button goes down, it comes up). A line that
    /// holds her is clicked along first.
    /// </summary>
    private void Walk(double now)
    {
        if (clickFrames == 0 && (walked || now - stageStart < 1.5 || ZovuDededoz.player is not { } player))
        {
            return;
        }

        if (clickFrames == 0 && !ShippedGame.InGameplay)
        {
            // A room's opening line holds her: a click moves it along, as a player's would, now and then.
            if (ZovuDededoz.dialog.Live()?.GetLatestSpeech() == null || now - lastSkip < 0.6)
            {
                return;
            }

            lastSkip = now;
            click = ShippedGame.Window(ShippedGame.PictureWidth / 2f, ShippedGame.PictureHeight / 2f);
        }
        else if (clickFrames == 0)
        {
            walked = true;
            Vector3 at = ZovuDededoz.player!.Transform.Position;
            click = ShippedGame.WindowOf(new Vector3(at.X + (at.X > 0 ? -2.5f : 2.5f), at.Y - 0.3f, 0f));
        }

        switch (clickFrames++)
        {
            case 0:
                Engine.Post(DeviceEvent.MouseMoved(click.X, click.Y));
                break;
            case 1:
                Engine.Post(DeviceEvent.MouseButtonDown(0, click.X, click.Y));
                break;
            default:
                Engine.Post(DeviceEvent.MouseButtonUp(0, click.X, click.Y));
                clickFrames = 0;
                break;
        }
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
            if (sound.audioSource.Live() is not { } playing || !playing.IsPlaying || playing.Clip is not { } played)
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
