namespace Stagio;

/// <summary>Draws a graphic; its colour and alpha multiply the graphic's own, and cross-fades move them.</summary>
public sealed class CanvasRenderer : Component
{
    private Color color = Color.White;

    /// <summary>Whether the graphic is left out of drawing (a clipped graphic, say).</summary>
    public bool Cull { get; set; }

    public Color GetColor() => color;

    public void SetColor(Color value) => color = value;

    public float GetAlpha() => color.A;

    /// <summary>The renderer's alpha; kept as set, clamped only when drawn.</summary>
    public void SetAlpha(float alpha) => color = new Color(color.R, color.G, color.B, alpha);
}
