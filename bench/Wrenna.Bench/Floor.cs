using System.Diagnostics;
using SDL;
using SkiaSharp;
using Wrenna.Desktop;

namespace Wrenna.Bench;

/// <summary>
/// The floor that the game's window figures are measured against: a bare window, drawn by the same OpenGL and Skia
/// path as the game's, that does nothing but scale one 428 x 240 picture up to fill its height, as fast as it can.
/// It loads none of the game: what it costs is what any window of this kind costs on this machine.
/// </summary>
internal static unsafe class Floor
{
    public static int Run(string picturePath, int width, int height, int frames)
    {
        double startup = double.NaN;
        TimeSpan processorTime = TimeSpan.Zero;
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"floor: no display ({SDL3.SDL_GetError()}).");
            return 2;
        }

        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_Window* window = SDL3.SDL_CreateWindow("Floor", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        GlDrawingSurface? surface = window == null ? null : GlDrawingSurface.TryCreate(window, out _);
        if (surface is null)
        {
            Console.Error.WriteLine($"floor: no OpenGL window ({SDL3.SDL_GetError()}).");
            return 2;
        }

        surface.SetSwapInterval(0);
        using SKImage picture = SKImage.FromEncodedData(picturePath);
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        var times = new List<double>(frames);
        long last = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < frames; frame++)
        {
            SDL_Event e;
            while (SDL3.SDL_PollEvent(&e))
            {
            }

            int w, h;
            SDL3.SDL_GetWindowSizeInPixels(window, &w, &h);
            SKCanvas canvas = surface.Begin(w, h);
            canvas.Clear(SKColors.Black);
            float scale = (float)h / picture.Height;
            float left = (w - (picture.Width * scale)) / 2f;
            canvas.DrawImage(picture, SKRect.Create(left, 0, picture.Width * scale, h), sampling);
            surface.Present();

            long now = Stopwatch.GetTimestamp();
            if (frame == 0)
            {
                startup = Figures.MillisecondsSinceProcessStart();
                processorTime = Process.GetCurrentProcess().TotalProcessorTime;
            }
            else
            {
                times.Add(Figures.Milliseconds(last, now));
            }

            last = now;
        }

        Figures.Print("floor_frame_ms", Figures.Median(times));
        Figures.Print("floor_frame_cpu_ms", (Process.GetCurrentProcess().TotalProcessorTime - processorTime).TotalMilliseconds / times.Count);
        Figures.Print("floor_startup_ms", startup);
        Figures.Print("floor_memory_kb", Figures.PeakResidentKilobytes());
        Figures.Print("floor_rss_anon_kb", Figures.StatusKilobytes("RssAnon"));
        Figures.Print("floor_rss_file_kb", Figures.StatusKilobytes("RssFile"));
        surface.Dispose();
        SDL3.SDL_DestroyWindow(window);
        SDL3.SDL_Quit();
        return 0;
    }
}
