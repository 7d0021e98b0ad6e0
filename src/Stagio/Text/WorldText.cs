using SkiaSharp;

namespace Stagio;

/// <summary>Text that stands in the world, drawn by cameras among the sprites and sorted like them; laid out by the
/// text engine, so it has the alignments, line spacing and rich-text tags of every other text.</summary>
/// <remarks>The text's pixels are art pixels: <see cref="PixelsPerUnit"/> of them make one world unit, and
/// <see cref="Anchor"/> names the point of the text that sits on the object's position.</remarks>
public sealed class WorldText : Renderer
{
    private TextLayout? _cached;

    public string Text { get; set; } = "";

    /// <summary>The font; the engine's pixel font when none.</summary>
    public Font? Font { get; set; }

    /// <summary>The size in text pixels (for the pixel font, the height of a line).</summary>
    public int FontSize { get; set; } = 12;

    public FontStyle FontStyle { get; set; }

    /// <summary>The colour of text outside colour tags.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The point of the text on the object's position; its column also aligns the lines.</summary>
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>The distance between lines as a multiple of the line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    public bool RichText { get; set; } = true;

    /// <summary>Text pixels per world unit, as for the game's sprites.</summary>
    public float PixelsPerUnit { get; set; } = 20f;

    /// <summary>The text laid out as it is now, in text pixels (y down from the top left corner of its lines).</summary>
    public TextLayout CurrentLayout
    {
        get
        {
            var settings = new TextSettings
            {
                Font = Font,
                FontSize = FontSize,
                FontStyle = FontStyle,
                Color = Color.White,
                Alignment = UpperOf(Anchor),
                LineSpacing = LineSpacing,
                RichText = RichText,
            };
            if (_cached is null || _cached.Text != Text || _cached.Settings != settings)
            {
                _cached = TextLayout.Build(Text, settings);
            }

            return _cached;
        }
    }

    /// <inheritdoc/>
    public override Bounds LocalBounds
    {
        get
        {
            TextLayout layout = CurrentLayout;
            float unit = 1f / SafePixelsPerUnit;
            (float left, float top) = Corner(layout);
            var size = new Vector3(layout.Width * unit, layout.Height * unit, 0f);
            var center = new Vector3((left + (layout.Width / 2f)) * unit, -(top + (layout.Height / 2f)) * unit, 0f);
            return new Bounds(center, size);
        }
    }

    private float SafePixelsPerUnit => PixelsPerUnit > 0f ? PixelsPerUnit : 1f;

    /// <inheritdoc/>
    protected override void Draw(CameraDrawContext context)
    {
        if (!context.PaintsPixels || Text.Length == 0)
        {
            return;
        }

        TextLayout layout = CurrentLayout;
        SKCanvas canvas = context.Canvas;
        canvas.SetMatrix(context.GetCanvasMatrix(Transform.LocalToWorldMatrix));

        // Text pixels grow right and down; the object's plane grows right and up.
        float unit = 1f / SafePixelsPerUnit;
        canvas.Scale(unit, -unit);
        (float left, float top) = Corner(layout);
        TextPainter.Draw(canvas, layout, left, top, Color);
    }

    /// <summary>Where the top left corner of the lines goes, in whole text pixels from the anchor point, so that a
    /// centred text of odd size stays on the art's pixel grid.</summary>
    private (float Left, float Top) Corner(TextLayout layout)
    {
        int column = (int)Anchor % 3;
        int row = (int)Anchor / 3;
        return (-MathF.Floor(layout.Width * column / 2f), -MathF.Floor(layout.Height * row / 2f));
    }

    // Laid out without a box, the widest line is the box; the anchor's row is applied when drawing.
    private static TextAnchor UpperOf(TextAnchor anchor) => (TextAnchor)((int)anchor % 3);
}
