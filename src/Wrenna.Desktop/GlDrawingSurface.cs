using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;

namespace Wrenna.Desktop;

/// <summary>Skia drawing into the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlDrawingSurface : DrawingSurface
{
    private const uint GlRgba8 = 0x8058;
    private const uint GlRenderer = 0x1F01;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRGlInterface glInterface;
    private readonly GRContext context;
    private readonly delegate* unmanaged<void> glFlush;

    // The stencil bits of the window's framebuffer, as the window was made: Skia must not count on more.
    private readonly int stencilBits;

    // Whether the driver draws on the processor and only sorts what it is handed until it is told to start, as
    // llvmpipe does: then the window's drawing may be handed to it while the frame before is copied (see
    // PresentInBackground).
    private readonly bool sortsUntilStarted;

    private GRBackendRenderTarget? target;
    private GlPresenter? presenter;
    private bool noPresenter;

    // Work handed to Skia's context but not yet to the GPU's threads, kept back while a frame on its way is finished
    // (see StartGpuWork).
    private bool gpuWorkHeld;
    private int swapInterval = 1;
    private SKSurface? surface;
    private int width;
    private int height;

    private GlDrawingSurface(SDL_Window* window, SDL_GLContextState* glContext, GRGlInterface glInterface, GRContext context)
    {
        this.window = window;
        this.glContext = glContext;
        this.glInterface = glInterface;
        this.context = context;
        glFlush = (delegate* unmanaged<void>)SDL3.SDL_GL_GetProcAddress("glFlush");
        int stencil = 0;
        stencilBits = SDL3.SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil) ? stencil : 0;
        var getString = (delegate* unmanaged<uint, byte*>)SDL3.SDL_GL_GetProcAddress("glGetString");
        byte* renderer = getString == null ? null : getString(GlRenderer);
        sortsUntilStarted = renderer != null
            && Marshal.PtrToStringUTF8((IntPtr)renderer)?.Contains("llvmpipe", StringComparison.Ordinal) == true;
    }

    public override string Kind => "OpenGL";

    public GRContext Context => context;

    public override SKSurface? Direct => surface;

    /// <summary>Makes a context on the window, or returns null (with the reason) where OpenGL is not to be had.</summary>
    public static GlDrawingSurface? TryCreate(SDL_Window* window, out string? reason)
    {
        var gl = SDL3.SDL_GL_CreateContext(window);
        if (gl == null)
        {
            reason = SDL3.SDL_GetError();
            return null;
        }

        SDL3.SDL_GL_MakeCurrent(window, gl);

        // Skia also probes for EGL entry points; answering them from a GLX context would mix the two and crash.
        var glInterface = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero
                : SwapGuard.Wrap(name, SDL3.SDL_GL_GetProcAddress(name)));
        var context = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (glInterface is null || context is null)
        {
            glInterface?.Dispose();
            SDL3.SDL_GL_DestroyContext(gl);
            reason = "Skia could not use the OpenGL context";
            return null;
        }

        reason = null;
        return new GlDrawingSurface(window, gl, glInterface, context);
    }

    public void SetSwapInterval(int interval)
    {
        swapInterval = interval;
        SDL3.SDL_GL_SetSwapInterval(interval);
    }

    /// <summary>Has the GPU start on what it has been handed, rather than hold it until the window is drawn; while
    /// the frame before is still being finished for the presenter, once that frame's swap has begun (see
    /// <see cref="GlPresenter"/>): the swap would otherwise wait for this work too, and the frame reach the window
    /// later.</summary>
    public void StartGpuWork()
    {
        if (presenter is { SwapPending: true })
        {
            gpuWorkHeld = true;
            return;
        }

        gpuWorkHeld = false;
        glFlush();
    }

    public override SKCanvas Begin(int w, int h)
    {
        if (surface is null || w != width || h != height)
        {
            surface?.Dispose();
            target?.Dispose();
            width = w;
            height = h;
            target = new GRBackendRenderTarget(w, h, 0, stencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface.Canvas;
    }

    public override SKImage Snapshot()
    {
        surface!.Flush();
        using var gpu = surface.Snapshot();
        return gpu.ToRasterImage(ensurePixelData: true);
    }

    public override void Present()
    {
        context.Flush();
        SDL3.SDL_GL_SwapWindow(window);
    }

    /// <summary>Shows the frame from a thread of its own, once the GPU has finished it, and returns at once; false,
    /// with the frame not shown, where the window cannot be shown that way (see <see cref="GlPresenter.TryStart"/>),
    /// and then <see cref="Present"/> shows it. The frame's drawing goes to the GPU once
    /// <paramref name="waitForLastFrame"/> has waited for the frame before (see <see cref="WaitUntilShown"/>): until
    /// then Skia only records what is drawn on this surface, and nothing may send it (a flush or a read of GPU
    /// pixels) before that wait. A driver that only sorts what it is handed until told to start is handed the
    /// drawing sooner, once the frame before has begun its swap, but not told to start before that wait (see
    /// <see cref="SwapGuard"/>).</summary>
    public bool PresentInBackground(Action waitForLastFrame)
    {
        if (presenter is null && !noPresenter)
        {
            presenter = GlPresenter.TryStart(window, glContext, swapInterval);
            noPresenter = presenter is null;
        }

        if (presenter is null)
        {
            return false;
        }

        if (sortsUntilStarted)
        {
            // The driver sorts this frame's drawing into the window's tiles while the frame before is copied to
            // the window, once its swap has begun, and starts drawing it once that frame is shown. Whatever the
            // drawing library sends that could have the driver draw sooner waits for that frame first.
            presenter.WaitUntilSwapping();
            if (gpuWorkHeld)
            {
                gpuWorkHeld = false;
                glFlush();
            }

            SwapGuard.Begin(presenter);
            try
            {
                context.Flush(submit: false);
            }
            finally
            {
                SwapGuard.End();
            }
        }

        waitForLastFrame();
        gpuWorkHeld = false;
        context.Flush();
        presenter.Show();
        return true;
    }

    /// <summary>Waits until the frame handed to <see cref="PresentInBackground"/> is shown, and tells when that was
    /// (seconds on <see cref="FramePacer.Now"/>'s clock).</summary>
    public double WaitUntilShown()
    {
        if (presenter is null)
        {
            return FramePacer.Now;
        }

        // Work held back goes to the GPU as soon as the swap has begun, and is drawn while the frame is copied.
        if (gpuWorkHeld)
        {
            presenter.WaitUntilSwapping();
            gpuWorkHeld = false;
            glFlush();
        }

        presenter.WaitUntilShown();
        return presenter.ShownAt;
    }

    public override void Dispose()
    {
        presenter?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        glInterface.Dispose();
        SDL3.SDL_GL_DestroyContext(glContext);
    }
}
