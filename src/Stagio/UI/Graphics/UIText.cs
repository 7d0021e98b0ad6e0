namespace Stagio;

/// <summary>A text in a rectangle, laid out by the text engine: nine alignments, wrapping, line spacing and the
/// rich-text tags. Its preferred size is the laid-out size, so layout fits it exactly.</summary>
public class UIText : UIGraphic, ILayoutElement
{
    [ThreadStatic]
    private static List<TextVertex>? t_glyphs;

    private TextLayout? cached;

    // The vertices last made, while the same layout is drawn from the same corner in the same colour.
    private readonly List<UIVertex> made = [];
    private TextLayout? madeOf;
    private Vector2 madeAt;
    private Color madeColor;

    /// <summary>The text shown; a subclass may clean or prefix what it is given.</summary>
    public virtual string Text { get; set; } = "";

    /// <summary>The font; the engine's pixel font when none.</summary>
    public Font? Font { get; set; }

    public int FontSize { get; set; } = 14;

    public FontStyle FontStyle { get; set; }

    public TextAnchor Alignment { get; set; }

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public float LineSpacing { get; set; } = 1f;

    public bool SupportRichText { get; set; } = true;

    public override Texture? MainTexture => null;

    /// <summary>The width the text takes on one line per paragraph.</summary>
    public virtual float PreferredWidth => TextLayout.PreferredWidth(Text, Settings);

    /// <summary>The height the text takes at the rectangle's width.</summary>
    public virtual float PreferredHeight => Layout(RectTransform.Rect).Height;

    public virtual float MinWidth => 0f;

    public virtual float FlexibleWidth => -1f;

    public virtual float MinHeight => 0f;

    public virtual float FlexibleHeight => -1f;

    public virtual int LayoutPriority => 0;

    /// <summary>The settings the text is laid out with.</summary>
    public TextSettings Settings => new()
    {
        Font = Font,
        FontSize = FontSize,
        FontStyle = FontStyle,
        Color = Color.White,
        Alignment = Alignment,
        Wrap = HorizontalOverflow == HorizontalWrapMode.Wrap,
        LineSpacing = LineSpacing,
        RichText = SupportRichText,
    };

    /// <summary>The text laid out in the rectangle as it is now.</summary>
    public TextLayout CurrentLayout => Layout(RectTransform.Rect);

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the text's preferred size.</summary>
    public override void SetNativeSize()
    {
        RectTransform rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(PreferredWidth, TextLayout.PreferredHeight(Text, Settings with { Wrap = false }));
    }

    /// <summary>Six vertices per glyph, from the text engine; the first at the glyph's top, the third at its bottom.
    /// </summary>
    protected internal override void OnPopulateMesh(List<UIVertex> vertices)
    {
        Rect rect = RectTransform.Rect;
        TextLayout layout = Layout(rect);
        var origin = new Vector2(rect.XMin, rect.YMax);
        Color color = Color;
        if (!ReferenceEquals(layout, madeOf) || !SameBits(origin, madeAt) || !SameBits(color, madeColor))
        {
            List<TextVertex> glyphs = t_glyphs ??= [];
            glyphs.Clear();
            layout.AppendVertices(glyphs, origin, yUp: true);
            made.Clear();
            foreach (TextVertex g in glyphs)
            {
                made.Add(new UIVertex
                {
                    Position = new Vector3(g.Position.X, g.Position.Y, 0),
                    Color = g.Color * color,
                    Uv = new Vector2(g.Uv.X, 1f - g.Uv.Y),
                    Page = g.Page,
                });
            }

            madeOf = layout;
            madeAt = origin;
            madeColor = color;
        }

        vertices.AddRange(made);
    }

    private static bool SameBits(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

    private static bool SameBits(Color a, Color b) =>
        BitConverter.SingleToInt32Bits(a.R) == BitConverter.SingleToInt32Bits(b.R) &&
        BitConverter.SingleToInt32Bits(a.G) == BitConverter.SingleToInt32Bits(b.G) &&
        BitConverter.SingleToInt32Bits(a.B) == BitConverter.SingleToInt32Bits(b.B) &&
        BitConverter.SingleToInt32Bits(a.A) == BitConverter.SingleToInt32Bits(b.A);

    private TextLayout Layout(Rect rect)
    {
        TextSettings settings = Settings;
        if (cached is not null && cached.Text == Text && cached.Settings == settings && cached.BoxWidth == rect.Width &&
            cached.BoxHeight == rect.Height)
        {
            return cached;
        }

        cached = TextLayout.Build(Text, settings, rect.Width, rect.Height);
        return cached;
    }
}
