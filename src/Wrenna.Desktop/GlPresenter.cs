using SDL;

namespace Wrenna.Desktop;

/// <summary>
/// Shows the frames of a window's OpenGL surface from a thread of its own, so that the thread that draws them goes
/// on to the next frame at once. A frame is shown once the GPU has finished it, as a fence that the drawing thread
/// sets after it says; the presenter has a context of its own, sharing the drawing context's objects so that it can
/// wait on that fence, and uses it only to wait and swap. The drawing thread must not send drawing on the window to
/// the GPU (flush it) again until <see cref="WaitUntilShown"/> has returned; it may record it meanwhile, and hand it
/// to a driver that draws nothing until told to (see <see cref="SwapGuard"/>).
/// </summary>
/// <remarks>A software driver's swap waits for all the work that its GPU threads have been handed by then, from any
/// context, and not only for the frame it shows: other work handed over while the frame is finished is best kept
/// back until the swap has begun (<see cref="SwapPending"/>, <see cref="WaitUntilSwapping"/>), so that it is drawn
/// while the frame is copied to the window rather than before.</remarks>
internal sealed unsafe class GlPresenter : IDisposable
{
    private const uint SyncGpuCommandsComplete = 0x9117;
    private const ulong WaitForever = ulong.MaxValue;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* ownContext;
    private readonly delegate* unmanaged<uint, uint, nint> fenceSync;
    private readonly delegate* unmanaged<nint, uint, ulong, uint> clientWaitSync;
    private readonly delegate* unmanaged<nint, void> deleteSync;
    private readonly delegate* unmanaged<void> flush;
    private readonly int swapInterval;
    private readonly Thread thread;
    // Each thread waits without spinning: on a software driver the cores that a spinning wait takes are those that
    // the driver's threads need to finish the frame being waited for. One frame at most is on its way.
    private readonly AutoResetEvent toShow = new(false);
    private readonly AutoResetEvent shown = new(false);
    private readonly AutoResetEvent swapping = new(false);
    private nint fence;
    private double shownAt;
    private bool showing;

    // Whether the drawing thread has heard that the frame on its way has begun its swap.
    private bool swapBegun;
    private bool stopping;
    private bool started;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* ownContext, int swapInterval)
    {
        this.window = window;
        this.ownContext = ownContext;
        this.swapInterval = swapInterval;
        fenceSync = (delegate* unmanaged<uint, uint, nint>)SDL3.SDL_GL_GetProcAddress("glFenceSync");
        clientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)SDL3.SDL_GL_GetProcAddress("glClientWaitSync");
        deleteSync = (delegate* unmanaged<nint, void>)SDL3.SDL_GL_GetProcAddress("glDeleteSync");
        flush = (delegate* unmanaged<void>)SDL3.SDL_GL_GetProcAddress("glFlush");
        thread = new Thread(Run) { IsBackground = true, Name = "Presenter" };
    }

    /// <summary>A presenter for the window whose surface <paramref name="drawing"/> (current on the calling thread)
    /// draws on, or none where it cannot be had: a context without fences, or a window system other than X11's
    /// (elsewhere a window is swapped on the main thread only, or its surface bound to one thread at a time).</summary>
    public static GlPresenter? TryStart(SDL_Window* window, SDL_GLContextState* drawing, int swapInterval)
    {
        if (SDL3.SDL_GetCurrentVideoDriver() != "x11" || !HasFences())
        {
            return null;
        }

        // Making a context makes it current here too; the drawing context goes back at once.
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        SDL_GLContextState* own = SDL3.SDL_GL_CreateContext(window);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        bool restored = SDL3.SDL_GL_MakeCurrent(window, drawing);
        if (own == null)
        {
            return null;
        }

        if (!restored)
        {
            SDL3.SDL_GL_DestroyContext(own);
            SDL3.SDL_GL_MakeCurrent(window, drawing);
            return null;
        }

        var presenter = new GlPresenter(window, own, swapInterval);
        presenter.thread.Start();
        presenter.shown.WaitOne();
        if (!presenter.started)
        {
            presenter.thread.Join();
            SDL3.SDL_GL_DestroyContext(own);
            presenter.toShow.Dispose();
            presenter.shown.Dispose();
            presenter.swapping.Dispose();
            return null;
        }

        return presenter;
    }

    /// <summary>Has the frame drawn so far shown once the GPU has finished it, and returns at once.</summary>
    public void Show()
    {
        fence = fenceSync(SyncGpuCommandsComplete, 0);
        flush();
        showing = true;
        swapBegun = false;
        toShow.Set();
    }

    /// <summary>Whether a frame is on its way and still waits for the GPU to finish it: its swap, which waits for
    /// whatever the GPU has been handed by then, has not begun.</summary>
    public bool SwapPending
    {
        get
        {
            if (showing && !swapBegun && swapping.WaitOne(0))
            {
                swapBegun = true;
            }

            return showing && !swapBegun;
        }
    }

    /// <summary>Waits until the swap of the frame on its way has begun, if one is on its way: from then on, work
    /// handed to the GPU no longer holds that frame back.</summary>
    public void WaitUntilSwapping()
    {
        if (showing && !swapBegun)
        {
            swapping.WaitOne();
            swapBegun = true;
        }
    }

    /// <summary>When the last frame that <see cref="WaitUntilShown"/> waited for was shown (seconds on
    /// <see cref="FramePacer.Now"/>'s clock).</summary>
    public double ShownAt => shownAt;

    /// <summary>Waits until the frame handed to <see cref="Show"/> is shown, if one is on its way.</summary>
    public void WaitUntilShown()
    {
        if (showing)
        {
            WaitUntilSwapping();
            shown.WaitOne();
            showing = false;
        }
    }

    public void Dispose()
    {
        WaitUntilShown();
        stopping = true;
        toShow.Set();
        thread.Join();
        SDL3.SDL_GL_DestroyContext(ownContext);
        toShow.Dispose();
        shown.Dispose();
        swapping.Dispose();
    }

    /// <summary>Whether the current context has sync objects (OpenGL 3.2, or the extension that brought them).</summary>
    private static bool HasFences()
    {
        var getIntegers = (delegate* unmanaged<uint, int*, void>)SDL3.SDL_GL_GetProcAddress("glGetIntegerv");
        int major = 0, minor = 0;
        if (getIntegers != null)
        {
            getIntegers(0x821B, &major);
            getIntegers(0x821C, &minor);
        }

        return major > 3 || (major == 3 && minor >= 2) || SDL3.SDL_GL_ExtensionSupported("GL_ARB_sync");
    }

    private void Run()
    {
        started = SDL3.SDL_GL_MakeCurrent(window, ownContext);
        if (started)
        {
            SDL3.SDL_GL_SetSwapInterval(swapInterval);
        }

        shown.Set();
        if (!started)
        {
            return;
        }

        while (true)
        {
            toShow.WaitOne();
            if (stopping)
            {
                break;
            }

            clientWaitSync(fence, 0, WaitForever);
            deleteSync(fence);
            swapping.Set();
            SDL3.SDL_GL_SwapWindow(window);
            shownAt = FramePacer.Now;
            shown.Set();
        }

        SDL3.SDL_GL_MakeCurrent(window, null);
    }
}
