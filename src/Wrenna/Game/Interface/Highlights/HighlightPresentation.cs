namespace Wrenna;

/// <summary>The settings of one hotspot's highlight, filled by the highlight pool and read by the highlight.</summary>
public class HighlightPresentation
{
    public Hotspot? Hotspot;
    public Color Color = Color.White;
    public Sprite? Icon;
    public float IconTransparency;
    public bool ShowMenuHighlightOnly;
    public bool UseDefaultTextOffset;
    public bool Instant;
    public bool ShowText;
    public bool ShowCombine;
    public bool SkipFadeDelay;
    public bool IsSelected;
    public bool ClampTextToEdge;
}
