using SkiaSharp;

namespace Stagio;

/// <summary>Opens the drawing pass after cameras and canvases have drawn, and paints it once the DrawPass hooks ran.</summary>
internal sealed class PaintSystem : EngineSystem
{
    // After every other system's drawing, so that the pass lies on top.
    public override int Order => int.MaxValue;

    // The rendering system hands in the window's canvas and size, and the input system the pointer and key presses,
    // at every start: so the pass depends on neither.
    internal static Func<SKCanvas?> Canvas { get; set; } = () => null;

    internal static Func<(int Width, int Height)> Size { get; set; } = () => (1284, 720);

    internal static Func<PassPointer> Pointer { get; set; } = () => default;

    internal static Func<IEnumerable<KeyStroke>> Keys { get; set; } = () => [];

    // The pass must open in every frame, whether or not anything has drawn yet, so it joins the engine at every
    // start.
    [BeforeFirstScene(Order = int.MinValue)]
    internal static void RegisterWithEngine() => Register<PaintSystem>();

    protected internal override void Render()
    {
        var (width, height) = Size();
        Paint.BeginPass(width, height, Pointer(), Keys());
    }

    protected internal override void AfterDrawPass()
    {
        if (Canvas() is { } canvas)
        {
            Paint.PaintTo(canvas);
        }
        else
        {
            Paint.Discard();
        }
    }

    protected internal override void Reset() => Paint.Reset();
}
