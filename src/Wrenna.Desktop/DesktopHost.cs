/*
 * Connects the engine to one SDL window in both directions: ReadDisplay copies what SDL reports
 * about the window and its display into Facts, and the setters pass the engine's requests on to
 * SDL. The constructor fills Facts once; later changes of the display show only after ReadDisplay
 * is called again. Vertical sync goes out through a callback instead. The custom cursor is the
 * native object kept and freed here; the window is only borrowed, so Dispose leaves it open.
 */
using SDL;
using Stagio;

namespace Wrenna.Desktop;

/// <summary>The window's side of the engine's device boundary: facts about the display and the requests back to it.</summary>
internal sealed unsafe class DesktopHost : IHostDevices, IDisposable
{
    private readonly SDL_Window* window;
    private readonly bool touchMode;
    /// <summary>
    /// Owned here; null while the default cursor is in use.
    /// </summary>
    private SDL_Cursor* customCursor;

    public DesktopHost(SDL_Window* window, DesktopOptions options)
    {
        this.window = window;
        touchMode = options.Touch;
        Facts = new DeviceFacts
        {
            IsMobile = options.Touch,
            IsDevelopmentBuild = false,
            Version = typeof(DesktopHost).Assembly.GetName().Version?.ToString(3) ?? "1.0.0",
            LocalTime = () => DateTime.Now,
        };
        // Comes after Facts is assigned, since it writes into that object.
        ReadDisplay();
    }

    public DeviceFacts Facts { get; }

    public bool HasTextInput => true;

    /// <summary>Called by the drawing surface, which knows how to wait for the display.</summary>
    public Action<int>? VSyncChanged { get; set; }

    public void SetTextInput(bool active)
    {
        // Text input stays on in the window so that typed characters reach the key presses; nothing to switch.
    }

    public void ApplyCursor(bool visible, CursorLockMode lockMode, CursorImage? image)
    {
        // In touch mode the pointer stands for the finger, so it stays visible whatever the game asks.
        if (visible || touchMode)
        {
            SDL3.SDL_ShowCursor();
        }
        else
        {
            SDL3.SDL_HideCursor();
        }

        // Relative mode gives motion without a usable position, which a pointer standing for a
        // finger needs, so touch mode overrides the lock but not the confinement below.
        SDL3.SDL_SetWindowRelativeMouseMode(window, lockMode == CursorLockMode.Locked && !touchMode);
        SDL3.SDL_SetWindowMouseGrab(window, lockMode == CursorLockMode.Confined);
        SetCursorImage(image);
    }

    public void SetFullScreen(bool fullScreen) => SDL3.SDL_SetWindowFullscreen(window, fullScreen);

    public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        if (fullScreen)
        {
            // A mode of the display with that size and rate, when there is one; otherwise the desktop's own.
            SDL_DisplayMode mode;
            var display = SDL3.SDL_GetDisplayForWindow(window);
            // SDL may return a near mode, such as 1024 by 768 for 1000 by 700, so the size is
            // checked again. A refresh rate of 0 skips the search, and the null passed below then
            // selects the desktop's mode.
            bool found = refreshRate > 0 &&
                SDL3.SDL_GetClosestFullscreenDisplayMode(display, width, height, refreshRate, true, &mode) &&
                mode.w == width && mode.h == height;
            SDL3.SDL_SetWindowFullscreenMode(window, found ? &mode : null);
        }

        SDL3.SDL_SetWindowFullscreen(window, fullScreen);
        if (!fullScreen)
        {
            SDL3.SDL_SetWindowSize(window, width, height);
        }
    }

    /// <summary>
    /// With no subscriber the request is dropped.
    /// </summary>
    public void SetVSync(int count) => VSyncChanged?.Invoke(count);

    public void OpenUrl(string url) => UrlLauncher.Open(url);

    /// <summary>Reads size, density, safe area, display modes and language afresh.</summary>
    public void ReadDisplay()
    {
        int w, h;
        SDL3.SDL_GetWindowSizeInPixels(window, &w, &h);
        Facts.ScreenWidth = w;
        Facts.ScreenHeight = h;
        var display = SDL3.SDL_GetDisplayForWindow(window);
        var scale = SDL3.SDL_GetDisplayContentScale(display);
        // A scale of 1.5 gives 144; SDL returns 0 on failure, which falls back to 96.
        Facts.Dpi = scale > 0 ? 96f * scale : 96f;
        Facts.FullScreen = (SDL3.SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

        SDL_Rect safe;
        if (SDL3.SDL_GetWindowSafeArea(window, &safe))
        {
            // Turns a y counted from the top into one counted from the bottom: with h at 720, a
            // safe y of 30 and height of 680 give 720 - 30 - 680 = 10. When SDL fails, the
            // previous value stays.
            Facts.SafeArea = new Rect(safe.x, h - safe.y - safe.h, safe.w, safe.h);
        }

        var modes = new List<Resolution>();
        using (var list = SDL3.SDL_GetFullscreenDisplayModes(display))
        {
            if (list is not null)
            {
                for (var i = 0; i < list.Count; i++)
                {
                    var mode = new Resolution(list[i].w, list[i].h, (int)MathF.Round(list[i].refresh_rate));
                    if (!modes.Contains(mode))
                    {
                        modes.Add(mode);
                    }
                }
            }
        }

        // Keeps the list from being empty: the window's own size stands in.
        if (modes.Count == 0)
        {
            modes.Add(new Resolution(w, h));
        }

        Facts.Resolutions = modes;

        using var locales = SDL3.SDL_GetPreferredLocales();
        Facts.Language = locales is { Count: > 0 }
            ? SdlKeys.LanguageName(SDL3.PtrToStringUTF8(locales[0].language))
            : "English";
    }

    private void SetCursorImage(CursorImage? image)
    {
        // The default cursor goes in first, so that the one destroyed is no longer in use; with no
        // new image it simply stays.
        if (customCursor != null)
        {
            SDL3.SDL_SetCursor(SDL3.SDL_GetDefaultCursor());
            SDL3.SDL_DestroyCursor(customCursor);
            customCursor = null;
        }

        if (image is null)
        {
            return;
        }

        // SDL's surface points at these pixels without copying them, so the array stays pinned
        // until the surface is destroyed.
        fixed (byte* pixels = image.Rgba)
        {
            var surface = SDL3.SDL_CreateSurfaceFrom(
                image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)pixels, image.Width * 4);
            if (surface == null)
            {
                return;
            }

            customCursor = SDL3.SDL_CreateColorCursor(surface, image.HotspotX, image.HotspotY);
            SDL3.SDL_DestroySurface(surface);
        }

        if (customCursor != null)
        {
            SDL3.SDL_SetCursor(customCursor);
        }
    }

    public void Dispose()
    {
        if (customCursor != null)
        {
            SDL3.SDL_DestroyCursor(customCursor);
        }
    }
}
