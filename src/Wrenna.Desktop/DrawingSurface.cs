using SkiaSharp;

namespace Wrenna.Desktop;

/// <summary>Where a frame is painted: the window's OpenGL framebuffer or, without OpenGL, its CPU pixels.</summary>
internal abstract class DrawingSurface : IDisposable
{
    /// <summary>"OpenGL" or "CPU", for the start-up line.</summary>
    public abstract string Kind { get; }

    /// <summary>A canvas covering the window's pixels for this frame.</summary>
    public abstract SKCanvas Begin(int width, int height);

    /// <summary>The surface that <see cref="Begin"/> made, when the engine may draw the window picture straight onto
    /// it; none when the picture must be copied over.</summary>
    public virtual SKSurface? Direct => null;

    /// <summary>A copy of what was painted since <see cref="Begin"/>; call before <see cref="Present"/>.</summary>
    public abstract SKImage Snapshot();

    /// <summary>Shows the frame in the window.</summary>
    public abstract void Present();

    public abstract void Dispose();
}
