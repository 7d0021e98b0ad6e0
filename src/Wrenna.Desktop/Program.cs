using System.CommandLine;

namespace Wrenna.Desktop;

/// <summary>The desktop program: reads the command line and runs the game in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        RunEngineOnce();

        // The engine loads while the command line is read and the window opens.
        EngineBridge.PreloadScripts();
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Keep preferences and saves in DIR instead of the user's data folder",
            HelpName = "DIR",
        };
        var scene = new Option<string>("--scene")
        {
            Description = "Enter the scene NAME once the boot scene has run",
            HelpName = "NAME",
        };
        var size = new Option<string>("--size")
        {
            Description = "Open the window at this size in pixels (default 1284x720)",
            HelpName = "WxH",
        };
        size.Validators.Add(result =>
        {
            var text = result.GetValueOrDefault<string>();
            if (text is not null && DesktopOptions.ParseSize(text, out var error) is null)
            {
                result.AddError(error!);
            }
        });
        var touch = new Option<bool>("--touch")
        {
            Description = "Behave as a touch device: the mouse acts as a finger and the pointer stays visible",
        };
        var frames = new Option<string>("--frames")
        {
            Description = "Quit after N frames; exit with an error if one was logged",
            HelpName = "N",
        };
        frames.Validators.Add(result =>
        {
            var text = result.GetValueOrDefault<string>();
            if (text is not null && DesktopOptions.ParseFrames(text, out var error) is null)
            {
                result.AddError(error!);
            }
        });
        var screenshot = new Option<string>("--screenshot")
        {
            Description = "Write the window's last frame to FILE as PNG",
            HelpName = "FILE",
        };
        screenshot.Validators.Add(result =>
        {
            var text = result.GetValueOrDefault<string>();
            if (text is not null && DesktopOptions.CheckScreenshotPath(text) is { } error)
            {
                result.AddError(error);
            }
        });

        var root = new RootCommand("Wrenna, a point-and-click detective game.")
        {
            dataDir, scene, size, touch, frames, screenshot,
        };

        // The program takes the options above and no others.
        foreach (var version in root.Options.OfType<VersionOption>().ToList())
        {
            root.Options.Remove(version);
        }

        root.SetAction(parsed =>
        {
            var (width, height) = parsed.GetValue(size) is { } s
                ? DesktopOptions.ParseSize(s, out _)!.Value
                : (DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight);
            var options = new DesktopOptions
            {
                DataDir = parsed.GetValue(dataDir),
                Scene = parsed.GetValue(scene),
                Width = width,
                Height = height,
                Touch = parsed.GetValue(touch),
                Frames = parsed.GetValue(frames) is { } n ? DesktopOptions.ParseFrames(n, out _)!.Value : 0,
                Screenshot = parsed.GetValue(screenshot),
                TraceEvents = Environment.GetEnvironmentVariable("WRENNA_TRACE_EVENTS") == "1",
            };
            // A folder that cannot be used is told in one line before the window shows. Looking at it waits until
            // the engine has loaded, which the window need not wait for, so it is looked at while the window opens.
            var dataFolderProblem = Task.Run(() =>
            {
                Stagio.DataFolder.Name = "Wrenna";
                Stagio.DataFolder.Use(options.DataDir);
                return Stagio.DataFolder.Problem();
            });
            return RunWindow(options with { DataFolderProblem = dataFolderProblem });
        });
        return root.Parse(args).Invoke();
    }

    /// <summary>Runs the game in its window until it quits; the exit code is the program's.</summary>
    internal static int RunWindow(DesktopOptions options)
    {
        RunEngineOnce();
        return RunOnFrameThread(() => GameWindow.Run(options));
    }

    /// <summary>Tells the engine, before anything uses it, that this process starts it once: it then skips recording
    /// its statics' start values, which only a second run in the same process would use.</summary>
    private static void RunEngineOnce() => AppContext.SetSwitch(Stagio.EngineState.OneRunSwitch, true);

    /// <summary>Runs the window and its frames on a thread with the deep stack that long routine chains need.</summary>
    private static int RunOnFrameThread(Func<int> run)
    {
        var exitCode = 1;
        System.Runtime.ExceptionServices.ExceptionDispatchInfo? failure = null;
        var thread = new Thread(
            () =>
            {
                try
                {
                    exitCode = run();
                }
                catch (Exception e)
                {
                    failure = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e);
                }
            },
            Stagio.Engine.FrameThreadStackBytes)
        { Name = "Frames" };
        thread.Start();
        thread.Join();
        failure?.Throw();
        return exitCode;
    }
}
