namespace Stagio;

/// <summary>Sets its canvas's scale factor: fixed, following the screen against a reference resolution, or by the
/// screen's DPI. Game code derives from it to measure the screen another way.</summary>
public class CanvasScaler : Component
{
    public CanvasScaleMode UiScaleMode { get; set; }

    public float ScaleFactor { get; set; } = 1f;

    public float ReferencePixelsPerUnit { get; set; } = 100f;

    public Vector2 ReferenceResolution { get; set; } = new(800f, 600f);

    public ScreenMatchMode ScreenMatchMode { get; set; }

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Screen dots per canvas unit for the physical mode (96 makes a unit a pixel at 96 DPI).</summary>
    public float PhysicalUnitDpi { get; set; } = 96f;

    public float FallbackScreenDpi { get; set; } = 96f;

    /// <summary>The canvas on this object, when it is a root canvas.</summary>
    protected Canvas? Canvas { get; private set; }

    /// <summary>Sets the canvas's scale now; the UI does so in every frame too.</summary>
    public void Apply()
    {
        Canvas ??= GetComponent<Canvas>();
        if (Canvas == null || !Canvas.IsRootCanvas || !IsActiveAndEnabled)
        {
            return;
        }

        Handle();
    }

    protected internal override void WhenEnabled()
    {
        Canvas = GetComponent<Canvas>();
        Apply();
    }

    protected internal override void WhenDisabled()
    {
        if (Canvas != null)
        {
            Canvas.ScaleFactor = 1f;
            Canvas.ReferencePixelsPerUnit = 100f;
        }
    }

    protected virtual void Handle()
    {
        if (Canvas!.RenderMode == CanvasRenderMode.WorldSpace)
        {
            SetScaleFactor(1f);
            SetReferencePixelsPerUnit(ReferencePixelsPerUnit);
            return;
        }

        switch (UiScaleMode)
        {
            case CanvasScaleMode.ConstantPixelSize: HandleConstantPixelSize(); break;
            case CanvasScaleMode.ScaleWithScreenSize: HandleScaleWithScreenSize(); break;
            case CanvasScaleMode.ConstantPhysicalSize: HandleConstantPhysicalSize(); break;
        }
    }

    protected virtual void HandleConstantPixelSize()
    {
        SetScaleFactor(ScaleFactor);
        SetReferencePixelsPerUnit(ReferencePixelsPerUnit);
    }

    protected virtual void HandleScaleWithScreenSize()
    {
        Vector2 size = new(Screen.Width, Screen.Height);
        SetScaleFactor(ScaleFor(size));
        SetReferencePixelsPerUnit(ReferencePixelsPerUnit);
    }

    protected virtual void HandleConstantPhysicalSize()
    {
        float dpi = Device.Dpi > 0 ? Device.Dpi : FallbackScreenDpi;
        SetScaleFactor(dpi / PhysicalUnitDpi);
        SetReferencePixelsPerUnit(ReferencePixelsPerUnit * PhysicalUnitDpi / 96f);
    }

    /// <summary>The scale for a covered size against the reference resolution, by the match mode.</summary>
    protected float ScaleFor(Vector2 size)
    {
        float x = size.X / ReferenceResolution.X;
        float y = size.Y / ReferenceResolution.Y;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.MatchWidthOrHeight =>
                MathF.Pow(2f, Mathf.Lerp(MathF.Log2(x), MathF.Log2(y), MatchWidthOrHeight)),
            ScreenMatchMode.Expand => MathF.Min(x, y),
            ScreenMatchMode.Shrink => MathF.Max(x, y),
            _ => 0f,
        };
    }

    protected void SetScaleFactor(float scale)
    {
        if (Canvas != null && Canvas.ScaleFactor != scale)
        {
            Canvas.ScaleFactor = scale;
        }
    }

    protected void SetReferencePixelsPerUnit(float pixelsPerUnit)
    {
        if (Canvas != null)
        {
            Canvas.ReferencePixelsPerUnit = pixelsPerUnit;
        }
    }
}
