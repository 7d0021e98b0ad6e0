using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stagio;

/// <summary>Records drawing as a list of commands that can be played later onto any canvas, holding at most one
/// finished picture. One is kept per render texture and reused for every frame.</summary>
/// <remarks>The finished picture is held by its native handle: a managed wrapper for each frame's new picture
/// would be garbage every frame.</remarks>
internal sealed class PictureRecording : IDisposable
{
    private const string Library = "libSkiaSharp";

    private readonly SKPictureRecorder _recorder = new();
    private SKCanvas? _canvas;
    private IntPtr _picture;

    ~PictureRecording()
    {
        DropPicture();
    }

    /// <summary>Whether a recording is under way.</summary>
    public bool Recording => _canvas != null;

    /// <summary>Whether a finished picture is held.</summary>
    public bool HasPicture => _picture != IntPtr.Zero;

    /// <summary>Starts a recording of an area of <paramref name="width"/> × <paramref name="height"/> pixels from
    /// the origin; its canvas reports that area as its bounds, as a surface of that size would.</summary>
    public SKCanvas Begin(int width, int height)
    {
        if (_canvas != null)
        {
            End();
        }

        // The recorder hands out the same canvas each time, so its wrapper is found again rather than made anew.
        _canvas = _recorder.BeginRecording(SKRect.Create(width, height));
        return _canvas;
    }

    /// <summary>Ends the recording; its picture replaces the one held.</summary>
    public void End()
    {
        if (_canvas == null)
        {
            return;
        }

        _canvas = null;
        IntPtr picture = EndRecording(_recorder.Handle);
        DropPicture();
        _picture = picture;
    }

    /// <summary>Plays the held picture onto <paramref name="canvas"/> with its current matrix and clip.</summary>
    public void Play(SKCanvas canvas)
    {
        if (_picture != IntPtr.Zero)
        {
            DrawPicture(canvas.Handle, _picture, IntPtr.Zero, IntPtr.Zero);
        }
    }

    /// <summary>Lets go of the held picture.</summary>
    public void DropPicture()
    {
        IntPtr picture = _picture;
        _picture = IntPtr.Zero;
        if (picture != IntPtr.Zero)
        {
            Unref(picture);
        }
    }

    public void Dispose()
    {
        End();
        DropPicture();
        _recorder.Dispose();
        GC.SuppressFinalize(this);
    }

    [DllImport(Library, EntryPoint = "sk_picture_recorder_end_recording")]
    private static extern IntPtr EndRecording(IntPtr recorder);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_picture")]
    private static extern void DrawPicture(IntPtr canvas, IntPtr picture, IntPtr matrix, IntPtr paint);

    [DllImport(Library, EntryPoint = "sk_picture_unref")]
    private static extern void Unref(IntPtr picture);
}
