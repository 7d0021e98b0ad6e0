using System.Globalization;

namespace Stagio;

/// <summary>A string laid out in a box: its lines and one quad per drawn glyph, all in whole pixels.</summary>
/// <remarks>
/// Every text component lays out through here, and measuring is the same layout without a box, so a measured size
/// is exactly the drawn one. Coordinates start at the box's top left corner and grow right and down.
/// </remarks>
public sealed class TextLayout
{
    /// <summary>How far italic glyphs lean: pixels to the right per pixel above the baseline.</summary>
    public const float ItalicSlant = 0.2f;

    // Menus, labels and hotspot names lay out the same texts in every frame, so the layouts asked for in this
    // frame and the last are kept and given again: a layout never changes once built, and its key holds everything
    // it was built from.
    private const int MaxRecentLayouts = 2048;

    [ProcessWide]
    private static readonly Lock s_recentGate = new();

    private static Dictionary<LayoutKey, TextLayout> s_recent = [];
    private static Dictionary<LayoutKey, TextLayout> s_older = [];
    private static int s_recentFrame = -1;

    // The working lists of one layout at a time on each thread, kept for the next: the texts that change in every
    // frame (a line being typed out) would otherwise make a garbage heap of them.
    [ThreadStatic]
    private static Scratch? t_scratch;

    private readonly List<GlyphQuad> _glyphs = [];
    private readonly List<TextLine> _lines = [];

    private TextLayout(string text, TextSettings settings, float boxWidth, float boxHeight)
    {
        Text = text;
        Settings = settings;
        BoxWidth = boxWidth;
        BoxHeight = boxHeight;
    }

    public string Text { get; }

    public TextSettings Settings { get; }

    public float BoxWidth { get; }

    public float BoxHeight { get; }

    public IReadOnlyList<GlyphQuad> Glyphs => _glyphs;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The widest line's advances.</summary>
    public float Width { get; private set; }

    /// <summary>From the first line's top to the last line's bottom.</summary>
    public float Height { get; private set; }

    /// <summary>The rectangle the lines take in the box (y down).</summary>
    public Rect TextBounds { get; private set; }

    /// <summary>Lays out a string in a box. An infinite width never wraps; alignment then uses the widest line.</summary>
    public static TextLayout Build(string text, in TextSettings settings, float boxWidth = float.PositiveInfinity,
        float boxHeight = 0f)
    {
        var key = new LayoutKey(text ?? "", settings, boxWidth, boxHeight);
        lock (s_recentGate)
        {
            if (Time.FrameCount != s_recentFrame)
            {
                // A new frame: what the last one asked for stays at hand, anything older goes.
                (s_older, s_recent) = (s_recent, s_older);
                s_recent.Clear();
                if (Time.FrameCount != s_recentFrame + 1)
                {
                    s_older.Clear();
                }

                s_recentFrame = Time.FrameCount;
            }

            if (s_recent.TryGetValue(key, out TextLayout? known))
            {
                return known;
            }

            if (s_older.Remove(key, out known))
            {
                Remember(key, known);
                return known;
            }
        }

        var layout = new TextLayout(key.Text, settings, boxWidth, boxHeight);
        layout.Run();
        lock (s_recentGate)
        {
            Remember(key, layout);
        }

        return layout;
    }

    private static void Remember(LayoutKey key, TextLayout layout)
    {
        if (s_recent.Count >= MaxRecentLayouts)
        {
            s_recent.Clear();
        }

        s_recent[key] = layout;
    }

    /// <summary>The width the string takes without wrapping.</summary>
    public static float PreferredWidth(string text, in TextSettings settings) =>
        Build(text, settings with { Wrap = false }).Width;

    /// <summary>The height the string takes when wrapped (if the settings wrap) at the given width.</summary>
    public static float PreferredHeight(string text, in TextSettings settings,
        float width = float.PositiveInfinity) => Build(text, settings, width).Height;

    public static Vector2 PreferredSize(string text, in TextSettings settings, float width = float.PositiveInfinity)
    {
        var layout = Build(text, settings, width);
        return new Vector2(layout.Width, layout.Height);
    }

    /// <summary>
    /// Adds six vertices per glyph, two triangles: top left, top right, bottom right, then bottom right, bottom
    /// left, top left. The first vertex is at the top and the third at the bottom.
    /// </summary>
    /// <param name="into">The list to add to.</param>
    /// <param name="origin">Where the box's top left corner goes.</param>
    /// <param name="yUp">Whether y grows upwards where the vertices go (the canvas), rather than downwards.</param>
    public void AppendVertices(List<TextVertex> into, Vector2 origin, bool yUp = false)
    {
        foreach (var quad in _glyphs)
        {
            var (topLeft, topRight, bottomRight, bottomLeft) = Corners(quad, origin, yUp);
            into.Add(Vertex(quad, topLeft, quad.U0, quad.V0));
            into.Add(Vertex(quad, topRight, quad.U1, quad.V0));
            into.Add(Vertex(quad, bottomRight, quad.U1, quad.V1));
            into.Add(Vertex(quad, bottomRight, quad.U1, quad.V1));
            into.Add(Vertex(quad, bottomLeft, quad.U0, quad.V1));
            into.Add(Vertex(quad, topLeft, quad.U0, quad.V0));
        }
    }

    internal List<GlyphQuad> GlyphList => _glyphs;

    /// <summary>Where a glyph's corners go when the box's top left corner is at the origin (italic glyphs lean
    /// at the top).</summary>
    internal static (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft) Corners(
        in GlyphQuad quad, Vector2 origin, bool yUp)
    {
        float sign = yUp ? -1f : 1f;
        float top = origin.Y + (sign * quad.Y);
        float bottom = origin.Y + (sign * (quad.Y + quad.Height));
        float left = origin.X + quad.X;
        return (new Vector2(left + quad.Slant, top), new Vector2(left + quad.Width + quad.Slant, top),
            new Vector2(left + quad.Width, bottom), new Vector2(left, bottom));
    }

    private static TextVertex Vertex(in GlyphQuad quad, Vector2 position, float u, float v) =>
        new() { Position = position, Color = quad.Color, Uv = new Vector2(u, v), Page = quad.Page };

    private readonly record struct LayoutKey(string Text, TextSettings Settings, float BoxWidth, float BoxHeight);

    /// <summary>One character, styled and measured, waiting for its line.</summary>
    private struct Item
    {
        public int Index;
        public int CodePoint;
        public Glyph Glyph;
        public FaceMetrics Metrics;
        public Color Color;
        public bool Italic;
        public bool IsSpace;
        public bool IsNewLine;
        public bool BreakBefore;
    }

    private sealed class Scratch
    {
        public readonly List<Item> Items = [];
        public readonly List<(int Start, int End, bool Soft)> Ranges = [];
        public readonly List<(int Start, int End, float Width, int Ascent, int Descent)> LineBoxes = [];
        public readonly Stack<int> Sizes = new();
        public readonly Stack<Color> Colors = new();

        public void Clear()
        {
            Items.Clear();
            Ranges.Clear();
            LineBoxes.Clear();
            Sizes.Clear();
            Colors.Clear();
        }
    }

    private void Run()
    {
        // Taken while in use, so that a layout started from inside this one gets lists of its own.
        Scratch scratch = t_scratch ?? new Scratch();
        t_scratch = null;
        try
        {
            Run(scratch);
        }
        finally
        {
            scratch.Clear();
            t_scratch = scratch;
        }
    }

    private void Run(Scratch scratch)
    {
        var items = ReadItems(scratch);
        MarkBreaks(items);
        var settings = Settings;
        var font = settings.ResolvedFont;
        bool wrap = settings.Wrap && !float.IsInfinity(BoxWidth);
        var ranges = scratch.Ranges;

        int lineStart = 0;
        int lastBreak = -1;
        float x = 0f;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.IsNewLine)
            {
                ranges.Add((lineStart, i, false));
                lineStart = i + 1;
                lastBreak = -1;
                x = 0f;
                continue;
            }

            if (item.BreakBefore && i > lineStart)
            {
                lastBreak = i;
            }

            if (wrap && !item.IsSpace && i > lineStart && x + item.Glyph.Advance > BoxWidth)
            {
                int breakAt = lastBreak > lineStart ? lastBreak : i;
                ranges.Add((lineStart, breakAt, true));
                lineStart = breakAt;
                lastBreak = -1;
                x = 0f;
                for (int j = lineStart; j < i; j++)
                {
                    x += items[j].Glyph.Advance;
                }
            }

            x += item.Glyph.Advance;
        }

        ranges.Add((lineStart, items.Count, false));
        if (Text.Length == 0)
        {
            ranges.Clear();
        }

        PlaceLines(items, ranges, scratch.LineBoxes, font, settings);
    }

    private void PlaceLines(List<Item> items, List<(int Start, int End, bool Soft)> ranges,
        List<(int Start, int End, float Width, int Ascent, int Descent)> lineBoxes, Font font, TextSettings settings)
    {
        var baseMetrics = font.GetMetrics(settings.FontSize);

        // At most one quad per character: the list is made once at its full size.
        _glyphs.Capacity = items.Count;
        for (int r = 0; r < ranges.Count; r++)
        {
            var (start, end, soft) = ranges[r];
            int trimmedEnd = end;
            if (soft)
            {
                while (trimmedEnd > start && items[trimmedEnd - 1].IsSpace)
                {
                    trimmedEnd--;
                }
            }

            float width = 0f;
            int ascent = 0, descent = 0;
            for (int i = start; i < trimmedEnd; i++)
            {
                width += items[i].Glyph.Advance;
                ascent = Math.Max(ascent, items[i].Metrics.Ascent);
                descent = Math.Max(descent, items[i].Metrics.Descent);
            }

            if (ascent == 0 && descent == 0)
            {
                ascent = baseMetrics.Ascent;
                descent = baseMetrics.Descent;
            }

            lineBoxes.Add((start, trimmedEnd, width, ascent, descent));
        }

        float widest = 0f;
        float height = 0f;
        var tops = new float[lineBoxes.Count];
        for (int l = 0; l < lineBoxes.Count; l++)
        {
            var box = lineBoxes[l];
            widest = Math.Max(widest, box.Width);
            tops[l] = height;
            int lineHeight = box.Ascent + box.Descent;
            height += l < lineBoxes.Count - 1 ? MathF.Round(lineHeight * settings.LineSpacing) : lineHeight;
        }

        Width = widest;
        Height = height;

        float boxWidth = float.IsInfinity(BoxWidth) ? widest : BoxWidth;
        int column = (int)settings.Alignment % 3;
        int row = (int)settings.Alignment / 3;
        float offsetY = row switch
        {
            0 => 0f,
            1 => MathF.Floor((BoxHeight - height) / 2f),
            _ => BoxHeight - height,
        };
        if (row == 2)
        {
            offsetY = MathF.Floor(offsetY);
        }

        float left = float.PositiveInfinity;
        for (int l = 0; l < lineBoxes.Count; l++)
        {
            var box = lineBoxes[l];
            float lineX = column switch
            {
                0 => 0f,
                1 => MathF.Floor((boxWidth - box.Width) / 2f),
                _ => MathF.Floor(boxWidth - box.Width),
            };
            left = Math.Min(left, lineX);
            float lineY = offsetY + tops[l];
            int firstGlyph = _glyphs.Count;
            float pen = lineX;
            for (int i = box.Start; i < box.End; i++)
            {
                var item = items[i];
                AddQuad(item, pen, lineY + box.Ascent, l);
                pen += item.Glyph.Advance;
            }

            int startIndex = LineStartIndex(items, ranges, l);
            int endIndex = l + 1 < ranges.Count ? LineStartIndex(items, ranges, l + 1) : Text.Length;
            _lines.Add(new TextLine(startIndex, endIndex - startIndex, firstGlyph, _glyphs.Count - firstGlyph,
                lineX, lineY, box.Width, box.Ascent + box.Descent, box.Ascent));
        }

        TextBounds = lineBoxes.Count == 0
            ? new Rect(0f, offsetY, 0f, 0f)
            : new Rect(left, offsetY, widest, height);
    }

    private int LineStartIndex(List<Item> items, List<(int Start, int End, bool Soft)> ranges, int line)
    {
        if (line == 0)
        {
            return 0;
        }

        int start = ranges[line].Start;
        return start < items.Count ? items[start].Index : Text.Length;
    }

    private void AddQuad(in Item item, float pen, float baseline, int line)
    {
        var glyph = item.Glyph;
        if (!glyph.HasInk)
        {
            return;
        }

        var page = glyph.Page!;
        float top = baseline - glyph.Top;
        float slant = 0f;
        if (item.Italic)
        {
            // The bottom edge stays put; the top edge leans by its height above the bottom.
            float bottomAboveBaseline = glyph.Top - glyph.Height;
            slant = MathF.Round(ItalicSlant * glyph.Height);
            pen += MathF.Round(ItalicSlant * bottomAboveBaseline);
        }

        _glyphs.Add(new GlyphQuad
        {
            X = pen + glyph.Left,
            Y = top,
            Width = glyph.Width,
            Height = glyph.Height,
            Slant = slant,
            Color = item.Color,
            Page = page,
            U0 = glyph.SourceX / (float)page.Width,
            V0 = glyph.SourceY / (float)page.Height,
            U1 = (glyph.SourceX + glyph.SourceWidth) / (float)page.Width,
            V1 = (glyph.SourceY + glyph.SourceHeight) / (float)page.Height,
            CharacterIndex = item.Index,
            Line = line,
        });
    }

    /// <summary>Reads the string into styled characters, taking the tags out.</summary>
    private List<Item> ReadItems(Scratch scratch)
    {
        var settings = Settings;
        var font = settings.ResolvedFont;
        var items = scratch.Items;
        var sizes = scratch.Sizes;
        var colors = scratch.Colors;
        int bold = settings.FontStyle is FontStyle.Bold or FontStyle.BoldAndItalic ? 1 : 0;
        int italic = settings.FontStyle is FontStyle.Italic or FontStyle.BoldAndItalic ? 1 : 0;
        int boldTags = 0, italicTags = 0;
        string text = Text;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '<' && settings.RichText && TryReadTag(text, i, out int tagEnd, out var tag, out var value))
            {
                bool known = tag switch
                {
                    "b" => ++boldTags > 0,
                    "/b" => boldTags > 0 && --boldTags >= 0,
                    "i" => ++italicTags > 0,
                    "/i" => italicTags > 0 && --italicTags >= 0,
                    "size" => TryPushSize(sizes, value),
                    "/size" => sizes.TryPop(out _),
                    "color" => TryPushColor(colors, value),
                    "/color" => colors.TryPop(out _),
                    _ => false,
                };
                if (known)
                {
                    i = tagEnd;
                    continue;
                }
            }

            if (c == '\r')
            {
                continue;
            }

            int codePoint = c;
            int index = i;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codePoint = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }

            int size = sizes.Count > 0 ? sizes.Peek() : settings.FontSize;
            var item = new Item
            {
                Index = index,
                CodePoint = codePoint,
                Color = colors.Count > 0 ? colors.Peek() : settings.Color,
                Italic = italic + italicTags > 0,
                IsNewLine = c == '\n',
                IsSpace = c is ' ' or '\t' or '\u3000' or '\u200B',
            };
            if (!item.IsNewLine)
            {
                MeasureItem(ref item, font, size, bold + boldTags > 0);
            }

            items.Add(item);
        }

        return items;
    }

    private static void MeasureItem(ref Item item, Font font, int size, bool bold)
    {
        int codePoint = item.CodePoint;
        if (codePoint == '\u200B')
        {
            item.Metrics = default;
            return;
        }

        int repeat = 1;
        if (codePoint == '\t')
        {
            // A tab is four spaces wide; layouts in this game never line up columns with it.
            codePoint = ' ';
            repeat = 4;
        }

        if (!font.TryGetGlyph(codePoint, size, bold, out var glyph, out var face)
            && !font.TryGetGlyph('?', size, bold, out glyph, out face))
        {
            return;
        }

        item.Glyph = glyph with { Advance = glyph.Advance * repeat };
        item.Metrics = face!.GetMetrics(size);
    }

    private static bool TryPushSize(Stack<int> sizes, string value)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int size) || size <= 0)
        {
            return false;
        }

        sizes.Push(size);
        return true;
    }

    private static bool TryPushColor(Stack<Color> colors, string value)
    {
        if (!RichTextColors.TryParse(value, out var color))
        {
            return false;
        }

        colors.Push(color);
        return true;
    }

    /// <summary>Reads "&lt;name&gt;" or "&lt;name=value&gt;" starting at a '&lt;'.</summary>
    internal static bool TryReadTag(string text, int start, out int end, out string name, out string value)
    {
        end = text.IndexOf('>', start + 1);
        name = value = "";
        if (end < 0 || end - start > 40)
        {
            return false;
        }

        var inside = text.AsSpan(start + 1, end - start - 1);
        int equals = inside.IndexOf('=');
        name = (equals < 0 ? inside : inside[..equals]).ToString().ToLowerInvariant();
        value = equals < 0 ? "" : inside[(equals + 1)..].ToString();
        bool bare = name is "b" or "/b" or "i" or "/i" or "/size" or "/color";
        return name.Length > 0 && bare == (equals < 0);
    }

    /// <summary>
    /// Decides where lines may break: after spaces, and around Chinese characters, but never inside a number or
    /// between a number and the character it touches ("14号墓" keeps "14号" together).
    /// </summary>
    private static void MarkBreaks(List<Item> items)
    {
        for (int i = 1; i < items.Count; i++)
        {
            var previous = items[i - 1];
            var current = items[i];
            bool afterSpace = previous.IsSpace && !current.IsSpace;
            bool aroundIdeograph = (IsIdeographic(current.CodePoint) || IsIdeographic(previous.CodePoint))
                && !ClosesPhrase(current.CodePoint) && !OpensPhrase(previous.CodePoint) && !current.IsSpace
                && !IsDigit(current.CodePoint) && !IsDigit(previous.CodePoint);
            current.BreakBefore = afterSpace || aroundIdeograph;
            items[i] = current;
        }
    }

    private static bool IsIdeographic(int c) =>
        c is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF)
            or (>= 0x20000 and <= 0x2FFFF);

    private static bool IsDigit(int c) => c is (>= '0' and <= '9') or (>= 0xFF10 and <= 0xFF19);

    private static bool ClosesPhrase(int c) => "，。、！？；：）」』】〉》”’…,.!?;:)".Contains((char)c);

    private static bool OpensPhrase(int c) => "（「『【〈《“‘(".Contains((char)c);
}
