using SkiaSharp;

namespace Stagio;

/// <summary>
/// The drawing pass: calls made in a component's DrawPass hook draw on top of the frame, in window pixels with the
/// origin at the top left.
/// </summary>
/// <remarks>
/// Calls are kept and painted once the pass is over, layer by layer: a greater <see cref="Depth"/> lies further
/// back, and within a depth a later call draws on top. <see cref="Color"/> multiplies everything drawn after it is
/// set; groups move and clip what is drawn inside them. Buttons and fields answer the pointer straight away.
/// </remarks>
public static class Paint
{
    private enum Kind
    {
        Fill,
        Image,
        Line,
        Text,
    }

    private struct Command
    {
        public Kind Kind;
        public int Depth;
        public double Order;
        public Rect Rect;
        public Rect Clip;
        public Color Color;
        public SKImage? Image;
        public Texture? Texture;
        public Rect Source;
        public float Angle;
        public Vector2 Pivot;
        public Vector2 To;
        public float Width;
        public TextLayout? Text;
        public object? Owner;
        public bool Control;
    }

    private static List<Command> s_commands = [];
    private static Stack<(Vector2 Offset, Rect Clip)> s_groups = new();
    private static List<KeyStroke> s_keys = [];
    private static int s_nextKey;
    private static Vector2 s_offset;
    private static Rect s_clip;
    private static int s_controlId;
    private static int s_pressedId;
    private static PassPointer s_pointer;
    private static SKPaint? s_paint;
    private static SKColorFilter? s_tint;
    private static SKColor s_tintColor;

    // The texts of the last pass, one for each row of texts painted together, kept for the next pass.
    private static List<TextBatch> s_textBatches = [];

    /// <summary>Who draws the calls that follow, as the draw log names it (see <see cref="DrawLog"/>); none by
    /// default, and again at each pass.</summary>
    public static object? Owner { get; set; }

    /// <summary>Multiplies the colour of everything drawn after it is set, until the pass ends.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>The layer of what is drawn next: greater depths lie behind smaller ones.</summary>
    public static int Depth { get; set; }

    /// <summary>Width of the picture the pass draws on, in pixels.</summary>
    public static int Width { get; private set; } = 1;

    public static int Height { get; private set; } = 1;

    /// <summary>Where the pointer is, in window pixels from the top left (inside groups: from the group's corner).</summary>
    public static Vector2 PointerPosition => s_pointer.Position - s_offset;

    /// <summary>This frame's key presses, in order, each one once.</summary>
    public static IReadOnlyList<KeyStroke> KeyStrokes => s_keys;

    /// <summary>Takes the next key press that nothing has taken yet in this pass.</summary>
    public static bool TryTakeKey(out KeyStroke key)
    {
        if (s_nextKey < s_keys.Count)
        {
            key = s_keys[s_nextKey++];
            return true;
        }

        key = default;
        return false;
    }

    /// <summary>Moves the origin to the rectangle's corner and clips to it until <see cref="EndGroup"/>.</summary>
    public static void BeginGroup(Rect rect)
    {
        s_groups.Push((s_offset, s_clip));
        var absolute = new Rect(rect.X + s_offset.X, rect.Y + s_offset.Y, rect.Width, rect.Height);
        s_clip = Intersect(s_clip, absolute);
        s_offset = new Vector2(absolute.X, absolute.Y);
    }

    public static void EndGroup()
    {
        if (s_groups.Count == 0)
        {
            throw new InvalidOperationException("The drawing pass ended a group that it had not begun.");
        }

        (s_offset, s_clip) = s_groups.Pop();
    }

    /// <summary>Fills a rectangle with a colour.</summary>
    public static void Fill(Rect rect, Color color) =>
        Add(new Command { Kind = Kind.Fill, Rect = Move(rect), Color = color });

    /// <summary>Draws a picture into a rectangle, stretched, fitted or cropped, turned by degrees about a point.</summary>
    public static void Picture(Rect rect, SKImage? image, FitMode fit = FitMode.Stretch, float angle = 0f,
        Vector2? pivot = null)
    {
        if (image is not null)
        {
            AddPicture(rect, image, null, image.Width, image.Height, fit, angle, pivot);
        }
    }

    /// <summary>Draws a texture into a rectangle, stretched, fitted or cropped, turned by degrees about a point,
    /// sampled by the texture's filter mode.</summary>
    public static void Picture(Rect rect, Texture? texture, FitMode fit = FitMode.Stretch, float angle = 0f,
        Vector2? pivot = null)
    {
        if (texture != null)
        {
            AddPicture(rect, null, texture, texture.Width, texture.Height, fit, angle, pivot);
        }
    }

    /// <summary>Draws part of a picture (in its pixels, origin top left) stretched into a rectangle.</summary>
    public static void PicturePart(Rect rect, SKImage? image, Rect source, float angle = 0f, Vector2? pivot = null)
    {
        if (image is not null)
        {
            AddPicturePart(rect, image, null, source, angle, pivot);
        }
    }

    /// <summary>Draws part of a texture (in its pixels, origin bottom left, as textures and sprites count) stretched
    /// into a rectangle.</summary>
    public static void PicturePart(Rect rect, Texture? texture, Rect source, float angle = 0f, Vector2? pivot = null)
    {
        if (texture != null)
        {
            var topDown = new Rect(source.X, texture.Height - source.Y - source.Height, source.Width, source.Height);
            AddPicturePart(rect, null, texture, topDown, angle, pivot);
        }
    }

    private static void AddPicture(Rect rect, SKImage? image, Texture? texture, int width, int height, FitMode fit,
        float angle, Vector2? pivot)
    {
        var source = new Rect(0, 0, width, height);
        var target = rect;
        float imageAspect = width / (float)Math.Max(1, height);
        float rectAspect = rect.Width / Math.Max(0.0001f, rect.Height);
        if (fit == FitMode.Fit)
        {
            target = imageAspect > rectAspect
                ? Centred(rect, rect.Width, rect.Width / imageAspect)
                : Centred(rect, rect.Height * imageAspect, rect.Height);
        }
        else if (fit == FitMode.Crop)
        {
            source = imageAspect > rectAspect
                ? Centred(source, height * rectAspect, height)
                : Centred(source, width, width / rectAspect);
        }

        AddPicturePart(target, image, texture, source, angle, pivot);
    }

    // A texture's picture is taken when the pass paints, so that a change to the texture later in the pass
    // neither shows half-made nor frees a picture still to be drawn.
    private static void AddPicturePart(Rect rect, SKImage? image, Texture? texture, Rect source, float angle,
        Vector2? pivot)
    {
        var moved = Move(rect);
        Add(new Command
        {
            Kind = Kind.Image,
            Rect = moved,
            Image = image,
            Texture = texture,
            Source = source,
            Color = Color.White,
            Angle = angle,
            Pivot = pivot is { } p ? p + s_offset : moved.Center,
        });
    }

    /// <summary>A straight line between two points.</summary>
    public static void Line(Vector2 from, Vector2 to, Color color, float width = 1f) => Add(new Command
    {
        Kind = Kind.Line,
        Rect = new Rect(from.X + s_offset.X, from.Y + s_offset.Y, 0, 0),
        To = to + s_offset,
        Color = color,
        Width = width,
    });

    /// <summary>Text (and the style's background) in a rectangle. An empty text draws only the background.</summary>
    public static void Label(Rect rect, string? text, PaintStyle? style = null) =>
        DrawStyled(rect, text ?? "", style ?? PaintStyle.Label, hover: false, pressed: false);

    /// <summary>A box: the style's background with its text at the top.</summary>
    public static void Box(Rect rect, string? text = null, PaintStyle? style = null) =>
        DrawStyled(rect, text ?? "", style ?? PaintStyle.Box, hover: false, pressed: false);

    /// <summary>A button; true in the frame the pointer is released over it after being pressed on it.</summary>
    public static bool Button(Rect rect, string? text, PaintStyle? style = null)
    {
        int id = NextControlId();
        var (hover, pressed, clicked) = Press(id, rect);
        s_control = true;
        try
        {
            DrawStyled(rect, text ?? "", style ?? PaintStyle.Button, hover, pressed);
        }
        finally
        {
            s_control = false;
        }

        return clicked;
    }

    /// <summary>A one-line field that takes typed keys while it is focused (after a click on it).</summary>
    public static string TextField(Rect rect, string? text, PaintStyle? style = null, int maxLength = 0)
    {
        int id = NextControlId();
        string value = text ?? "";
        var (_, _, clicked) = Press(id, rect);
        if (clicked)
        {
            FocusedField = id;
        }
        else if (s_pointer.Down && !Move(rect).Contains(s_pointer.Position))
        {
            if (FocusedField == id)
            {
                FocusedField = 0;
            }
        }

        bool focused = FocusedField == id;
        if (focused)
        {
            while (TryTakeKey(out var key))
            {
                if (key.KeyName == "Backspace")
                {
                    value = value.Length > 0 ? value[..^1] : value;
                }
                else if (key.KeyName is "Return" or "KeypadEnter" or "Escape")
                {
                    FocusedField = 0;
                }
                else if (key.Character >= ' ' && (maxLength <= 0 || value.Length < maxLength))
                {
                    value += key.Character;
                }
            }
        }

        var fieldStyle = style ?? PaintStyle.TextField;
        s_control = true;
        try
        {
            DrawStyled(rect, focused ? value + "|" : value, fieldStyle, hover: false, pressed: false);
        }
        finally
        {
            s_control = false;
        }

        return value;
    }

    /// <summary>The control that takes typed keys, 0 for none.</summary>
    internal static int FocusedField { get; set; }

    internal static int NextControlId() => ++s_controlId;

    /// <summary>Whether the pointer is over a rectangle, pressed on it, and released on it after a press.</summary>
    internal static (bool Hover, bool Pressed, bool Clicked) Press(int id, Rect rect)
    {
        var absolute = Move(rect);
        bool inside = absolute.Contains(s_pointer.Position) && s_clip.Contains(s_pointer.Position);
        if (inside && s_pointer.Down)
        {
            s_pressedId = id;
        }

        bool pressed = s_pressedId == id && s_pointer.Held;
        bool clicked = s_pressedId == id && s_pointer.Up && inside;
        if (s_pointer.Up && s_pressedId == id)
        {
            s_pressedId = 0;
        }

        return (inside, pressed || (clicked && s_pointer.Down), clicked);
    }

    internal static PassPointer Pointer => s_pointer;

    /// <summary>Draws the style's background and the text inside its padding.</summary>
    internal static void DrawStyled(Rect rect, string text, PaintStyle style, bool hover, bool pressed)
    {
        var background = pressed && style.PressedBackground is { } p ? p
            : hover && style.HoverBackground is { } h ? h
            : style.Background;
        if (background.A > 0f)
        {
            Fill(rect, background);
        }

        if (style.BackgroundImage is SKImage image)
        {
            Picture(rect, image);
        }
        else if (style.BackgroundImage is Texture texture)
        {
            Picture(rect, texture);
        }

        if (text.Length == 0)
        {
            return;
        }

        var inner = new Rect(rect.X + style.Padding.Left, rect.Y + style.Padding.Top,
            Math.Max(0f, rect.Width - style.Padding.Horizontal), Math.Max(0f, rect.Height - style.Padding.Vertical));
        var settings = style.TextSettings;
        if (hover && style.HoverTextColor is { } hoverColor)
        {
            settings = settings with { Color = hoverColor };
        }

        var layout = TextLayout.Build(text, settings, inner.Width, inner.Height);
        var moved = Move(inner);
        var command = new Command { Kind = Kind.Text, Rect = moved, Text = layout, Color = Color.White };
        if (style.ClipText)
        {
            var saved = s_clip;
            s_clip = Intersect(s_clip, moved);
            Add(command);
            s_clip = saved;
        }
        else
        {
            Add(command);
        }
    }

    /// <summary>Begins a pass: forgets the last one's calls and takes this frame's pointer and keys.</summary>
    internal static void BeginPass(int width, int height, PassPointer pointer, IEnumerable<KeyStroke> keys)
    {
        s_commands.Clear();
        s_groups.Clear();
        s_keys.Clear();
        s_keys.AddRange(keys);
        s_nextKey = 0;
        s_offset = Vector2.Zero;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        s_clip = new Rect(0, 0, Width, Height);
        s_controlId = 0;
        s_pointer = pointer;
        Color = Color.White;
        Depth = 0;
        Owner = null;
        Flow.BeginPass();
    }

    /// <summary>Paints the pass's calls, back layers first.</summary>
    /// <remarks>Texts that follow one another under one clip go out together (an outline's passes and the text
    /// over them), and are kept for the next pass, which mostly paints them again.</remarks>
    internal static void PaintTo(SKCanvas canvas)
    {
        Flow.EndPass();
        if (s_commands.Count == 0)
        {
            return;
        }

        SortCommands();
        LogCommands();
        SKPaint paint = s_paint ??= new SKPaint();
        int texts = 0;
        for (int i = 0; i < s_commands.Count; i++)
        {
            Command command = s_commands[i];
            canvas.Save();
            canvas.ClipRect(ToSkia(command.Clip));
            paint.Reset();
            paint.Color = TextPainter.ToSkia(command.Color);
            switch (command.Kind)
            {
                case Kind.Fill:
                    canvas.DrawRect(ToSkia(command.Rect), paint);
                    break;
                case Kind.Line:
                    paint.IsAntialias = true;
                    paint.StrokeWidth = command.Width;
                    paint.Style = SKPaintStyle.Stroke;
                    canvas.DrawLine(command.Rect.X, command.Rect.Y, command.To.X, command.To.Y, paint);
                    break;
                case Kind.Image:
                    SKImage? picture = command.Image ?? command.Texture?.GetImage();
                    if (picture is null)
                    {
                        break;
                    }

                    if (command.Angle != 0f)
                    {
                        canvas.RotateDegrees(command.Angle, command.Pivot.X, command.Pivot.Y);
                    }

                    paint.ColorFilter = TintFilter(paint.Color);
                    canvas.DrawImage(picture, ToSkia(command.Source), ToSkia(command.Rect),
                        command.Texture?.Sampling ?? new SKSamplingOptions(SKFilterMode.Nearest), paint);
                    paint.ColorFilter = null;
                    break;
                case Kind.Text:
                    if (texts == s_textBatches.Count)
                    {
                        s_textBatches.Add(new TextBatch());
                    }

                    TextBatch batch = s_textBatches[texts++];
                    batch.Clear();
                    batch.Add(command.Text!, command.Rect.X, command.Rect.Y, command.Color);
                    while (i + 1 < s_commands.Count && s_commands[i + 1] is { Kind: Kind.Text } next &&
                        next.Clip == command.Clip)
                    {
                        batch.Add(next.Text!, next.Rect.X, next.Rect.Y, next.Color);
                        i++;
                    }

                    batch.Draw(canvas);
                    break;
            }

            canvas.Restore();
        }

        DropTextBatches(texts);
        s_commands.Clear();
    }

    /// <summary>Frees the kept texts beyond the first <paramref name="kept"/>.</summary>
    private static void DropTextBatches(int kept)
    {
        for (int i = kept; i < s_textBatches.Count; i++)
        {
            s_textBatches[i].Dispose();
        }

        s_textBatches.RemoveRange(kept, s_textBatches.Count - kept);
    }

    /// <summary>Multiplies an image by a colour; the filter is kept while the colour stays the same.</summary>
    private static SKColorFilter TintFilter(SKColor color)
    {
        if (s_tint is null || s_tintColor != color)
        {
            s_tint?.Dispose();
            s_tint = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
            s_tintColor = color;
        }

        return s_tint;
    }

    /// <summary>Drops the pass's calls when there is no picture to paint them on.</summary>
    internal static void Discard()
    {
        Flow.EndPass();
        if (DrawLog.Enabled)
        {
            SortCommands();
            LogCommands();
        }

        s_commands.Clear();
    }

    /// <summary>Where a laid-out text's glyphs lie, its box placed at (<paramref name="x"/>, <paramref name="y"/>).
    /// </summary>
    private static Rect GlyphExtent(TextLayout text, float x, float y)
    {
        if (text.Glyphs.Count == 0)
        {
            Rect bounds = text.TextBounds;
            return new Rect(x + bounds.X, y + bounds.Y, bounds.Width, bounds.Height);
        }

        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (GlyphQuad glyph in text.Glyphs)
        {
            left = MathF.Min(left, glyph.X);
            top = MathF.Min(top, glyph.Y);
            right = MathF.Max(right, glyph.X + glyph.Width + MathF.Max(0f, glyph.Slant));
            bottom = MathF.Max(bottom, glyph.Y + glyph.Height);
        }

        return new Rect(x + left, y + top, right - left, bottom - top);
    }

    /// <summary>Puts the pass's calls in painting order: back layers first, then in the order made.</summary>
    private static void SortCommands() =>
        s_commands.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order));

    /// <summary>Tells the draw log of the pass's pictures and texts, in painting order; lines are left out.</summary>
    private static void LogCommands()
    {
        if (!DrawLog.Enabled)
        {
            return;
        }

        foreach (Command command in s_commands)
        {
            Rect rect = command.Rect;
            if (command.Kind == Kind.Line)
            {
                continue;
            }

            if (command.Kind == Kind.Text)
            {
                rect = GlyphExtent(command.Text!, rect.X, rect.Y);
            }

            DrawLog.Add(new DrawnElement(command.Kind == Kind.Text ? DrawnKind.Text : DrawnKind.Picture, rect,
                command.Clip, null, command.Owner, command.Text?.Text, Math.Clamp(command.Color.A, 0f, 1f),
                command.Control));
        }
    }

    /// <summary>Back to the start values, as at engine shutdown.</summary>
    internal static void Reset()
    {
        s_commands.Clear();
        DropTextBatches(0);
        s_groups.Clear();
        s_keys.Clear();
        s_nextKey = 0;
        s_pressedId = 0;
        FocusedField = 0;
        Color = Color.White;
        Depth = 0;
        Width = Height = 1;
        s_pointer = default;
        PaintStyle.ResetPresets();
        Flow.Reset();
    }

    internal static int CommandCount => s_commands.Count;

    internal static Rect Move(Rect rect) => new(rect.X + s_offset.X, rect.Y + s_offset.Y, rect.Width, rect.Height);

    /// <summary>A place in the order of calls, to put later calls behind what was drawn since.</summary>
    internal static double OrderMark => s_commands.Count;

    /// <summary>Draws as if the calls had been made at an earlier mark: behind what was drawn after it.</summary>
    internal static void Behind(double mark, System.Action draw)
    {
        double? saved = s_behind;
        s_behind = mark - 0.5;
        try
        {
            draw();
        }
        finally
        {
            s_behind = saved;
        }
    }

    private static double? s_behind;

    // Set while a control draws, so that the draw log can tell its calls.
    private static bool s_control;

    private static void Add(Command command)
    {
        command.Depth = Depth;
        if (s_behind is { } behind)
        {
            command.Order = behind;
            s_behind = behind + 1e-4;
        }
        else
        {
            command.Order = s_commands.Count;
        }

        command.Clip = s_clip;
        command.Color *= Color;
        command.Owner = Owner;
        command.Control = s_control;
        s_commands.Add(command);
    }

    private static Rect Centred(Rect rect, float width, float height) =>
        new(rect.X + ((rect.Width - width) / 2f), rect.Y + ((rect.Height - height) / 2f), width, height);

    private static Rect Intersect(Rect a, Rect b)
    {
        float left = Math.Max(a.X, b.X), top = Math.Max(a.Y, b.Y);
        float right = Math.Min(a.X + a.Width, b.X + b.Width), bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rect(left, top, Math.Max(0f, right - left), Math.Max(0f, bottom - top));
    }

    private static SKRect ToSkia(Rect rect) => new(rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height);
}
