using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using Stagio;

namespace Wrenna.Desktop;

/// <summary>The game in a window: opens it, feeds the devices to the engine, paces the frames and shows the picture.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private readonly DesktopOptions options;
    private readonly Dictionary<SDL_JoystickID, IntPtr> pads = [];
    private readonly FramePacer pacer = new();
    private SDL_Window* window;
    private DrawingSurface? surface;
    private SoundDevice? sound;
    private DesktopHost? host;
    private volatile bool quit;
    private int vSync = 1;

    // A frame drawn but not yet shown (or on its way, from a thread of its own), and its number (see ShowLateFrame).
    private bool frameToShow;
    private bool shownInBackground;
    private int frameToShowNumber;
    private (int Width, int Height) shownSize;

    private GameWindow(DesktopOptions options) => this.options = options;

    public static int Run(DesktopOptions options)
    {
        using var game = new GameWindow(options);
        return game.Run();
    }

    private int Run()
    {
        // The engine and the game's scripts load, and record their statics' start values, on another thread while
        // the window opens. Nothing here may use the engine before then, or this thread would do that work first:
        // what does is in Play.
        EngineBridge.PreloadScripts();
        var opened = OpenWindow(out var problem);

        // A data folder that cannot be used is told before the window shows, and before a missing display is.
        if (options.DataFolderProblem?.GetAwaiter().GetResult() is { } folderProblem)
        {
            Console.Error.WriteLine("wrenna: " + folderProblem);
            return 1;
        }

        if (!opened)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        SDL3.SDL_ShowWindow(window);
        return Play();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private int Play()
    {
        sound = SoundDevice.TryOpen(out var soundProblem);
        Console.WriteLine($"Wrenna: {options.Width} x {options.Height} window, drawn on {surface!.Kind}"
            + (soundProblem is null ? "." : $"; no sound device ({soundProblem}), so the game plays on in silence."));

        // Ctrl+C and a polite kill close the window as its close button does, so that the preferences get written.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);

        host = new DesktopHost(window, options) { VSyncChanged = SetVSync };
        EngineBridge.Start(host, options, (surface as GlDrawingSurface)?.Context, soundOnDevice: sound != null);
        sound?.Resume();
        Screen.BeforeDrawingOnHost = ShowLateFrameBeforeDrawing;
        Screen.BeforeSendingHostDrawing = ShowLateFrame;
        Screen.StartGpuWork = (surface as GlDrawingSurface) is { } gpu ? gpu.StartGpuWork : null;

        var pad = Environment.GetEnvironmentVariable("WRENNA_VIRTUAL_PAD") == "1" ? new VirtualPad() : null;
        var last = FramePacer.Now;
        var frame = 0;
        var running = true;
        while (running)
        {
            options.Probe?.BeforeFrame(frame);
            pad?.Step(frame);
            PollEvents();
            var now = FramePacer.Now;
            var (width, height) = WindowPixels();
            if ((width, height) != shownSize)
            {
                ShowLateFrame();
                shownSize = (width, height);
            }

            surface!.Begin(width, height);
            EngineBridge.RunFrame(now - last, width, height, surface.Direct);
            if (options.TraceEvents)
            {
                TraceTouches();
            }

            last = now;

            // A quit asked for by the window, the game or a signal still gets this frame drawn, so that the
            // screenshot is of the very last picture.
            frame++;
            running = !(quit || EngineBridge.QuitRequested || (options.Frames > 0 && frame >= options.Frames)
                || options.Probe?.Done == true);
            Draw(width, height, lastFrame: !running, frame - 1);
            if (running && !options.Uncapped)
            {
                pacer.Wait(Device.TargetFrameRate > 0 ? Device.TargetFrameRate : 60);
            }
        }

        // Read before the shutdown, which returns every engine static to its start.
        var faults = ContentFaults.All;
        var stopping = ContentFaults.Stopping;
        EngineBridge.Shutdown();
        if (faults.Count > 0)
        {
            // Together at the end, where a second fault is not lost among the lines of the first one's run.
            Console.Error.WriteLine($"Wrenna: {faults.Count} {(faults.Count == 1 ? "fault" : "faults")} in content:");
            foreach (var fault in faults)
            {
                Console.Error.WriteLine("  " + fault.Message);
            }
        }

        if (stopping is not null)
        {
            Console.Error.WriteLine($"Wrenna cannot start: {stopping.Message}");
            return 1;
        }

        if (options.Frames > 0 && EngineBridge.ErrorLogged)
        {
            Console.Error.WriteLine("Wrenna: an error was logged during the run.");
            return 1;
        }

        return 0;
    }

    private void QuitOnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        quit = true;
    }

    private bool OpenWindow(out string problem)
    {
        // The engine applies its own rules for fingers and mouse, so the window system must not imitate either.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_APP_NAME, "Wrenna");
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_GAMEPAD | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            problem = $"Wrenna needs a display to open its window, and none could be used ({SDL3.SDL_GetError()}).";
            return false;
        }

        // Hidden until it is known to be wanted (see Run).
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (Environment.GetEnvironmentVariable("WRENNA_DRAWING") != "cpu")
        {
            SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
            SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
            SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
            SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);

            // Nothing drawn on the window tests depth or stencil: it gets pictures, rectangles and text meshes,
            // clipped by rectangles. Without those buffers the window takes a few megabytes less, and a software
            // driver may fill its rectangles without working out triangle edges.
            SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
            SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
            SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
            window = SDL3.SDL_CreateWindow("Wrenna", options.Width, options.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (window != null)
            {
                var gl = GlDrawingSurface.TryCreate(window, out _);
                if (gl is not null)
                {
                    gl.SetSwapInterval(options.Uncapped ? 0 : vSync);
                    surface = gl;
                }
                else
                {
                    SDL3.SDL_DestroyWindow(window);
                    window = null;
                }
            }
        }

        if (window == null)
        {
            window = SDL3.SDL_CreateWindow("Wrenna", options.Width, options.Height, flags);
            if (window == null)
            {
                problem = $"Wrenna could not open its window on this display ({SDL3.SDL_GetError()}).";
                return false;
            }

            surface = new CpuDrawingSurface(window);
        }

        SDL3.SDL_StartTextInput(window);
        problem = "";
        return true;
    }

    private void SetVSync(int count)
    {
        if (options.Uncapped)
        {
            return;
        }

        vSync = count;
        (surface as GlDrawingSurface)?.SetSwapInterval(count);
    }

    private (int Width, int Height) WindowPixels()
    {
        int w, h;
        SDL3.SDL_GetWindowSizeInPixels(window, &w, &h);
        return (Math.Max(1, w), Math.Max(1, h));
    }

    private void Draw(int w, int h, bool lastFrame, int frame)
    {
        // A frame still unshown goes first, should this one not have drawn on the window's surface; one on its way
        // from the presenter goes before this one's drawing is sent.
        bool inBackground = !lastFrame && frame > 0 && options.Uncapped && surface is GlDrawingSurface;
        if (inBackground)
        {
            ShowLateFrameBeforeDrawing();
        }
        else
        {
            ShowLateFrame();
        }

        // The size that the frame drew at: the engine may have drawn straight onto this surface.
        var canvas = surface!.Begin(w, h);
        canvas.ResetMatrix();
        EngineBridge.Present(canvas, w, h);

        if (lastFrame && options.Screenshot is { } file)
        {
            WriteScreenshot(file);
        }

        // Uncapped, frames follow each other at once. With OpenGL each is shown from a thread of its own, once the
        // GPU has finished it, while the next frame's game logic runs, its render textures are drawn and its drawing
        // on the window is recorded; that drawing goes to the GPU once the frame before is shown. Where the window
        // cannot be shown that way, the frame is shown when the engine next draws on the window: its drawing goes to
        // the GPU with the next frame's render textures, when the pictures that it reads are long done, and the
        // swap, which waits for the GPU, comes as late as it can. Either way a software driver's threads draw while
        // the game logic runs, rather than the two taking turns. Paced frames are shown at once, and so is the first:
        // it has no game logic before it to draw beside, and the presenter, whose context takes a while to make,
        // starts with the second.
        if (inBackground)
        {
            bool background = ((GlDrawingSurface)surface!).PresentInBackground(ShowLateFrame);
            frameToShowNumber = frame;
            frameToShow = true;
            shownInBackground = background;
            return;
        }

        frameToShowNumber = frame;
        frameToShow = true;
        ShowLateFrame();
    }

    /// <summary>Shows the frame that was drawn but not yet shown before the engine draws on the window's surface
    /// again, unless it is on its way from the presenter: the engine only records its drawing until it is sent, so
    /// the next frame is drawn while the presenter waits for the GPU, and the frame is waited for before that
    /// drawing is sent (<see cref="ShowLateFrame"/>).</summary>
    private void ShowLateFrameBeforeDrawing()
    {
        if (!shownInBackground)
        {
            ShowLateFrame();
        }
    }

    /// <summary>Shows the frame that was drawn but not yet shown, if any.</summary>
    private void ShowLateFrame()
    {
        if (!frameToShow)
        {
            return;
        }

        frameToShow = false;
        double shownAt;
        if (shownInBackground)
        {
            shownInBackground = false;
            shownAt = ((GlDrawingSurface)surface!).WaitUntilShown();
        }
        else
        {
            surface!.Present();
            shownAt = FramePacer.Now;
        }

        options.Probe?.AfterPresent(frameToShowNumber, shownAt);
    }

    private void WriteScreenshot(string file)
    {
        using var image = surface!.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        png.SaveTo(stream);
        Console.WriteLine($"Wrenna: wrote the last frame to {full}.");
    }

    private void PollEvents()
    {
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e))
        {
            Translate(e);
        }
    }

    private void Translate(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Post(DeviceEvent.QuitRequested());
                quit = true;
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                Post(DeviceEvent.KeyDown(SdlKeys.From(e.key.key)));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                Post(DeviceEvent.KeyUp(SdlKeys.From(e.key.key)));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Post(DeviceEvent.TextTyped(SDL3.PtrToStringUTF8(e.text.text) ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Post(DeviceEvent.MouseMoved(PixelX(e.motion.x), PixelY(e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                Post(DeviceEvent.MouseButtonDown(MouseButton(e.button.button), PixelX(e.button.x), PixelY(e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                Post(DeviceEvent.MouseButtonUp(MouseButton(e.button.button), PixelX(e.button.x), PixelY(e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                Post(DeviceEvent.MouseWheel(e.wheel.x * flip, e.wheel.y * flip));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Post(DeviceEvent.TouchBegan((long)e.tfinger.fingerID, FingerX(e.tfinger.x), FingerY(e.tfinger.y)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Post(DeviceEvent.TouchMoved((long)e.tfinger.fingerID, FingerX(e.tfinger.x), FingerY(e.tfinger.y)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                Post(DeviceEvent.TouchEnded((long)e.tfinger.fingerID, FingerX(e.tfinger.x), FingerY(e.tfinger.y)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Post(DeviceEvent.TouchCanceled((long)e.tfinger.fingerID, FingerX(e.tfinger.x), FingerY(e.tfinger.y)));
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                AddPad(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                RemovePad(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (e.gbutton.button < (byte)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_MISC1)
                {
                    var button = (GamepadButton)e.gbutton.button;
                    Post(e.gbutton.down
                        ? DeviceEvent.ControllerButtonDown((long)e.gbutton.which, button)
                        : DeviceEvent.ControllerButtonUp((long)e.gbutton.which, button));
                }

                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                Post(DeviceEvent.ControllerAxis((long)e.gaxis.which, (GamepadAxis)e.gaxis.axis, AxisValue(e.gaxis)));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Post(DeviceEvent.WindowResized(e.window.data1, e.window.data2));
                host?.ReadDisplay();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                Post(DeviceEvent.FocusGained());
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Post(DeviceEvent.FocusLost());
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Post(DeviceEvent.ApplicationPaused());
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                Post(DeviceEvent.ApplicationResumed());
                break;
        }
    }

    private void Post(in DeviceEvent e)
    {
        if (options.TraceEvents)
        {
            Console.WriteLine($"event: {e}");
        }

        EngineBridge.Post(e);
    }

    /// <summary>Prints the touches the engine saw this frame, which in touch mode come from the mouse.</summary>
    private static void TraceTouches()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase is not TouchPhase.Stationary)
            {
                Console.WriteLine($"touch: {t.FingerId} {t.Phase} at {t.X},{t.Y}");
            }
        }
    }

    private void AddPad(SDL_JoystickID id)
    {
        var pad = SDL3.SDL_OpenGamepad(id);
        if (pad == null)
        {
            return;
        }

        pads[id] = (IntPtr)pad;
        var name = SDL3.SDL_GetGamepadName(pad) ?? "Gamepad";
        Post(DeviceEvent.ControllerAdded((long)id, SdlKeys.PadKind(SDL3.SDL_GetGamepadType(pad)), name));
    }

    private void RemovePad(SDL_JoystickID id)
    {
        if (pads.Remove(id, out var pad))
        {
            SDL3.SDL_CloseGamepad((SDL_Gamepad*)pad);
        }

        Post(DeviceEvent.ControllerRemoved((long)id));
    }

    private static float AxisValue(in SDL_GamepadAxisEvent e)
    {
        var value = Math.Max(-1f, e.value / 32767f);

        // The window system's sticks point down for positive y; the engine's point up.
        return (SDL_GamepadAxis)e.axis is SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY or SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY
            ? -value
            : value;
    }

    private static int MouseButton(byte sdlButton) => sdlButton switch
    {
        1 => 0,
        2 => 2,
        3 => 1,
        _ => sdlButton - 1,
    };

    private float PixelScale()
    {
        int w, h, pw, ph;
        SDL3.SDL_GetWindowSize(window, &w, &h);
        SDL3.SDL_GetWindowSizeInPixels(window, &pw, &ph);
        return w > 0 ? (float)pw / w : 1f;
    }

    private float PixelX(float x) => x * PixelScale();

    private float PixelY(float y) => y * PixelScale();

    private float FingerX(float x) => x * Device.ScreenWidth;

    private float FingerY(float y) => y * Device.ScreenHeight;

    public void Dispose()
    {
        foreach (var pad in pads.Values)
        {
            SDL3.SDL_CloseGamepad((SDL_Gamepad*)pad);
        }

        sound?.Dispose();
        surface?.Dispose();
        host?.Dispose();
        if (window != null)
        {
            SDL3.SDL_DestroyWindow(window);
        }

        SDL3.SDL_Quit();
    }
}
