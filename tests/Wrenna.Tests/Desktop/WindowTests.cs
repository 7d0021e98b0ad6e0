/*
 * Runs the built program as a separate process and judges it from outside, by its printed lines,
 * exit code and screenshot. StartGame launches it and feeds both its output streams into one
 * queue, which AwaitLine and WaitForLine read from the test's thread. Run drives xdotool and kill
 * against the same display. Waits take lines out of the queue, so a test must ask for them in the
 * order the program prints them. One test also renders a scene on the in-process test host and
 * compares the two pictures.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Wrenna.Tests.Desktop;

/// <summary>Starts the real program in a window on an X display and plays it with xdotool.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// The limit for a single wait, including the build that ProgramPath may have to run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder for data and
    /// screenshots, deleted in Dispose.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("wrenna-window-").FullName;
    /// <summary>
    /// Filled by the process's output callbacks on other threads and emptied by the test, hence a
    /// collection that may be shared between threads.
    /// </summary>
    private readonly BlockingCollection<string> output = [];

    // The window system's silent sound output, unless a test leaves the choice to the program.
    private string? soundDriver = "dummy";

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsXServerFact]
    public void ClicksKeysAndAPadReachTheGameAndAnInterruptQuitsCleanly()
    {
        using var x = XServer.Start();
        var shot = Path.Combine(folder, "last.png");
        // So many frames keep the game running until the interrupt below ends it.
        using var game = StartGame(x.Display, "--frames", "100000", "--data-dir", folder, "--screenshot", shot);

        AwaitLine(game, line => line.StartsWith("Wrenna: 1284 x 720 window", StringComparison.Ordinal));
        // The pad is not real: StartGame asks for it with WRENNA_VIRTUAL_PAD. The four waits
        // follow its life from being added to being removed.
        AwaitLine(game, line => line.StartsWith("event: ControllerAdded", StringComparison.Ordinal));
        AwaitLine(game, line => line.StartsWith("event: ControllerButtonDown South", StringComparison.Ordinal));
        AwaitLine(game, line => line.StartsWith("event: ControllerButtonUp South", StringComparison.Ordinal));
        AwaitLine(game, line => line.StartsWith("event: ControllerRemoved", StringComparison.Ordinal));
        // With --sync the search waits until the window is there. Should several match, the first
        // ID is used.
        var window = Run(x.Display, "xdotool", "search", "--sync", "--onlyvisible", "--name", "^Wrenna$").Split('\n')[0];
        // The position is relative to the window and counted from its top, and the mouse event
        // reports the same numbers.
        Run(x.Display, "xdotool", "mousemove", "--window", window, "321", "123", "click", "1");
        AwaitLine(game, line => line == "event: MouseButtonDown 0 at 321,123");
        // Shift and w must arrive both as the key W and as the typed capital. Lines for the Shift
        // key itself are passed over by the waits.
        Run(x.Display, "xdotool", "key", "--clearmodifiers", "shift+w", "Return");
        AwaitLine(game, line => line == "event: KeyDown W");
        AwaitLine(game, line => line == "event: TextTyped \"W\"");
        AwaitLine(game, line => line == "event: KeyDown Return");

        Run(x.Display, "kill", "-INT", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(game.WaitForExit(Patience), "the game did not quit after the interrupt");

        Assert.Equal(0, game.ExitCode);
        // Looked at after the exit, so the interrupt must have led to an orderly end that still
        // leaves a picture.
        Assert.Equal((1284, 720), PngSize(shot));
    }

    [NeedsXServerFact]
    public void InTouchModeTheMouseIsAFinger()
    {
        using var x = XServer.Start();
        using var game = StartGame(x.Display, "--touch", "--frames", "100000", "--data-dir", folder, "--size", "800x600");

        AwaitLine(game, line => line.StartsWith("Wrenna: 800 x 600 window", StringComparison.Ordinal));
        var window = Run(x.Display, "xdotool", "search", "--sync", "--onlyvisible", "--name", "^Wrenna$").Split('\n')[0];
        Run(x.Display, "xdotool", "mousemove", "--window", window, "100", "200", "click", "1");

        // Pixels with y up: 600 - 200.
        AwaitLine(game, line => line == "touch: 0 Began at 100,400");
        AwaitLine(game, line => line == "touch: 0 Ended at 100,400");
        Run(x.Display, "kill", "-INT", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(game.WaitForExit(Patience), "the game did not quit after the interrupt");
        Assert.Equal(0, game.ExitCode);
    }

    [NeedsXServerFact]
    public void ASceneGivesTheSamePictureInTheWindowAsOnTheTestHost()
    {
        const int Frames = 8;
        using var x = XServer.Start();
        var shot = Path.Combine(folder, "window.png");
        // StartGame then removes the driver variable and the program picks its own sound output,
        // which the ALSA check below depends on.
        soundDriver = null;
        using (var game = StartGame(x.Display, "--scene", "PictureCheck", "--frames", $"{Frames}", "--data-dir", folder,
            "--screenshot", shot))
        {
            Assert.True(game.WaitForExit(Patience), "the game did not stop after its frames");
            // The wait with a time limit can return before the last output callbacks have run.
            // This one without a limit waits for them, so the queue is complete when it is read.
            game.WaitForExit();
            Assert.True(game.ExitCode == 0, "the game failed:\n" + string.Join('\n', output));
        }

        // Without a sound card the program falls back to silence without the sound library's complaints.
        Assert.DoesNotContain(output, line => line.StartsWith("stderr: ALSA", StringComparison.Ordinal));

        Texture2D window = Texture2D.FromEncoded(File.ReadAllBytes(shot))!;
        // Same size and same number of frames as in the window, so that anything that moves has
        // got equally far.
        Texture2D host = TestHostPicture("PictureCheck", window.Width, window.Height, Frames);
        Assert.Equal((1284, 720), (window.Width, window.Height));
        Assert.Equal((window.Width, window.Height), (host.Width, host.Height));

        Color32[] a = window.GetPixels32(), b = host.GetPixels32();
        int differing = 0, lit = 0;
        for (int i = 0; i < a.Length; i++)
        {
            // The largest difference among the three colour channels; alpha is left out. Channels
            // of 100 and 109 differ by 9 and count, while a difference of 8 is let pass.
            int d = Math.Max(Math.Max(Math.Abs(a[i].R - b[i].R), Math.Abs(a[i].G - b[i].G)), Math.Abs(a[i].B - b[i].B));
            differing += d > 8 ? 1 : 0;
            // Bright means the channels add up to more than 300, as 101, 100, 100 do. Without this
            // count two blank pictures would pass as equal.
            lit += b[i].R + b[i].G + b[i].B > 300 ? 1 : 0;
        }

        // A picture of some substance, equal but for a few pixels on slanted edges, which a GPU rounds its own way;
        // a text or sprite one pixel out would differ in thousands.
        Assert.True(lit > 5000, $"the test host's picture has only {lit} bright pixels");
        // At 1284 x 720 there are 924480 pixels, so at most 92 may differ.
        Assert.True(differing <= a.Length / 10000, $"{differing} of {a.Length} pixels differ");
    }

    [NeedsXServerFact]
    public void ANewGameStartsFromTheTitleByMouseInTheWindow()
    {
        using var x = XServer.Start();
        var shot = Path.Combine(folder, "churchyard.png");
        using var game = StartGame(x.Display, "--frames", "100000", "--data-dir", folder, "--screenshot", shot);
        AwaitLine(game, line => line.StartsWith("Wrenna: 1284 x 720 window", StringComparison.Ordinal));
        var window = Run(x.Display, "xdotool", "search", "--sync", "--onlyvisible", "--name", "^Wrenna$").Split('\n')[0];

        // "New game" heads the title's menu in the middle of the window; clicks before the title is up skip the
        // studio's card. The churchyard's music starts with the new game.
        bool started = false;
        // One click may come too early, so the loop clicks again after each second without the
        // music line. It ends on success, when patience runs out or when the game has exited.
        for (var deadline = DateTime.UtcNow + Patience; !started && DateTime.UtcNow < deadline && !game.HasExited;)
        {
            Run(x.Display, "xdotool", "mousemove", "--window", window, "640", "344", "click", "1");
            started = WaitForLine(line => line == "info: AssetPack sent request for asset pack: music",
                TimeSpan.FromSeconds(1));
        }

        Assert.True(started, "the new game did not start:\n" + string.Join('\n', output));
        // Lets the new scene run a while, so that errors it prints are in the output before the
        // game is stopped.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        Run(x.Display, "kill", "-INT", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(game.WaitForExit(Patience), "the game did not quit after the interrupt");
        game.WaitForExit();

        Assert.Equal(0, game.ExitCode);
        Assert.Equal((1284, 720), PngSize(shot));
        // Moves what is still queued to the lines taken while waiting for the music, so the check
        // below sees both. It stops once half a second brings nothing.
        while (output.TryTake(out var rest, TimeSpan.FromMilliseconds(500)))
        {
            taken.Add(rest);
        }

        Assert.DoesNotContain(taken, line => line.StartsWith("error", StringComparison.OrdinalIgnoreCase) ||
            line.StartsWith("warning", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The test host's picture of a scene entered as the program enters it: after the first scene ran.
    /// </summary>
    private static Texture2D TestHostPicture(string scene, int width, int height, int frames)
    {
        // The steps are ordered: content types and library first, then the window size, then the
        // first scene's frames, then the wanted scene.
        using var host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Engine.Post(DeviceEvent.WindowResized(width, height));
        host.RunFrames(3);
        SceneLoader.Load(scene);
        // The first scene's three frames count towards the total: of 8 frames, 5 are left for the
        // wanted scene.
        host.RunFrames(frames - 3);
        return Screen.Capture();
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoInASentenceAndStops()
    {
        // A null display makes StartGame remove DISPLAY, and it removes WAYLAND_DISPLAY in every
        // case, so no window system is offered. The test therefore needs no X server.
        using var game = StartGame(display: null, "--frames", "5", "--data-dir", folder);

        Assert.True(game.WaitForExit(Patience));
        game.WaitForExit();

        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains(output, line => line.StartsWith("stderr: Wrenna needs a display", StringComparison.Ordinal));
    }

    /// <summary>A value that cannot be used is refused at once, in a sentence, before any window opens: a number of
    /// frames that is none, a picture to be written over a folder, a data folder that cannot be used.</summary>
    [Theory]
    [InlineData("--frames abc", "--frames takes a whole number")]
    [InlineData("--frames 99999999999", "--frames takes a whole number")]
    [InlineData("--screenshot {folder}", "is a folder")]
    [InlineData("--screenshot {folder}/none/shot.png", "does not")]
    [InlineData("--data-dir {folder}/file", "is a file, not a folder")]
    [InlineData("--data-dir {folder}/dangling", "which does not exist")]
    [InlineData("--data-dir {folder}/looping", "loop")]
    [InlineData("--data-dir {folder}/piped", "prefs.json cannot be used: it is a pipe")]
    public void ACommandLineValueThatCannotBeUsedIsRefusedAtOnce(string arguments, string told)
    {
        // Each row gets the same set of obstacles, though it uses at most one: a plain file, a
        // link to nothing, a link to itself and a folder whose prefs.json is a pipe.
        File.WriteAllText(Path.Combine(folder, "file"), "");
        File.CreateSymbolicLink(Path.Combine(folder, "dangling"), Path.Combine(folder, "nowhere"));
        File.CreateSymbolicLink(Path.Combine(folder, "looping"), Path.Combine(folder, "looping"));
        Directory.CreateDirectory(Path.Combine(folder, "piped"));
        // Opening a pipe for reading blocks until someone writes to it, so a program that simply
        // read this file would hang instead of refusing it.
        Process.Start("mkfifo", Path.Combine(folder, "piped", "prefs.json")).WaitForExit();

        // The folder is put in before the split at spaces, so the temporary folder's path must not
        // contain a space.
        using var game = StartGame(display: null, arguments.Replace("{folder}", folder, StringComparison.Ordinal).Split(' '));

        Assert.True(game.WaitForExit(Patience));
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
        Assert.Contains(output, line => line.StartsWith("stderr: ", StringComparison.Ordinal) &&
                                        line.Contains(told, StringComparison.Ordinal));
        // Lines of a .NET stack trace begin this way. The user should get the sentence without
        // one.
        Assert.DoesNotContain(output, line => line.Contains("   at ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Finds the program by climbing from the test's own output folder to the one that holds
    /// Wrenna.slnx. That output folder's name is taken as the configuration, so the program matches
    /// the tests. It is built when the file is missing; one that exists is used as it is.
    /// </summary>
    private static string ProgramPath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Wrenna.slnx")))
        {
            dir = dir.Parent;
        }

        Assert.NotNull(dir);
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var program = Path.Combine(dir.FullName, "src", "artifacts", "bin", "Wrenna.Desktop", configuration, "Wrenna.Desktop.dll");
        if (!File.Exists(program))
        {
            Run(null, "dotnet", "build", Path.Combine(dir.FullName, "src", "Wrenna.Desktop"), "-c", configuration, "-v", "quiet");
        }

        return program;
    }

    /// <summary>
    /// Runs a helper to its end and returns its trimmed standard output. A timeout or a non-zero
    /// exit code fails the test, with the helper's error text in the latter case.
    /// </summary>
    private static string Run(string? display, string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        if (display is not null)
        {
            info.Environment["DISPLAY"] = display;
        }

        using var process = Process.Start(info)!;
        // Both streams are read while the process runs. If they were left until after the wait, a
        // full pipe could block the helper and the wait would time out.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            Assert.Fail($"{file} {string.Join(' ', args)} did not finish.");
        }

        Assert.True(process.ExitCode == 0, $"{file} {string.Join(' ', args)} failed: {stderr.Result}");
        return stdout.Result.Trim();
    }

    /// <summary>
    /// Starts the game without waiting for it. The caller owns the process and has to stop it;
    /// disposing the object alone does not end the program.
    /// </summary>
    private Process StartGame(string? display, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(ProgramPath());
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        // Leaves the X display as the one on offer, since xdotool cannot reach a Wayland window.
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
        {
            info.Environment.Remove("DISPLAY");
        }
        else
        {
            info.Environment["DISPLAY"] = display;
        }

        if (soundDriver is null)
        {
            info.Environment.Remove("SDL_AUDIO_DRIVER");
        }
        else
        {
            info.Environment["SDL_AUDIO_DRIVER"] = soundDriver;
        }

        // Asks for the "event:" and "touch:" lines that the tests wait for.
        info.Environment["WRENNA_TRACE_EVENTS"] = "1";
        info.Environment["WRENNA_VIRTUAL_PAD"] = "1";
        var process = new Process { StartInfo = info };
        // Data is null when the stream ends, which appears in the queue as "(closed)". Lines from
        // the error stream carry the prefix "stderr: ", so a test can tell the two apart.
        process.OutputDataReceived += (_, e) => output.Add(e.Data ?? "(closed)");
        process.ErrorDataReceived += (_, e) => output.Add("stderr: " + e.Data);
        process.Start();
        // Reading can begin once the process has started; without these two calls the callbacks
        // above would never run.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    // Every line taken from the output so far, by any wait.
    private readonly List<string> taken = [];

    /// <summary>Takes output lines until one is wanted (true) or the time is up (false).</summary>
    private bool WaitForLine(Func<string, bool> wanted, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        while (DateTime.UtcNow < deadline)
        {
            // The short timeout brings the loop back to its deadline even when the game prints
            // nothing.
            if (output.TryTake(out var line, TimeSpan.FromMilliseconds(100)))
            {
                taken.Add(line);
                if (wanted(line))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Like WaitForLine, but a missing line fails the test. Lines before the wanted one are used
    /// up, so a later wait cannot find them.
    /// </summary>
    private void AwaitLine(Process game, Func<string, bool> wanted)
    {
        var seen = new List<string>();
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (output.TryTake(out var line, TimeSpan.FromMilliseconds(200)))
            {
                seen.Add(line);
                if (wanted(line))
                {
                    return;
                }
            }
            else if (game.HasExited && output.Count == 0)
            {
                // The game has exited and the queue is empty, so further waiting is cut short.
                break;
            }
        }

        if (!game.HasExited)
        {
            // A game still running has to be ended here, or it would outlive the failed test.
            game.Kill();
        }

        Assert.Fail("The game never printed the expected line. It printed:\n" + string.Join('\n', seen));
    }

    private static (int Width, int Height) PngSize(string file)
    {
        Assert.True(File.Exists(file), "no screenshot was written");
        var bytes = File.ReadAllBytes(file);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        // PNG numbers are big-endian. The width starts at byte 16, after the 8-byte signature and
        // the first chunk's length and type, with the height 4 bytes on. The bytes 0, 0, 5, 4 give
        // 5 x 256 + 4 = 1284.
        int Read(int at) => (bytes[at] << 24) | (bytes[at + 1] << 16) | (bytes[at + 2] << 8) | bytes[at + 3];
        return (Read(16), Read(20));
    }
}
