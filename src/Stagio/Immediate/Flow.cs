namespace Stagio;

/// <summary>
/// Automatic layout for the drawing pass: controls placed one after another in columns and rows, scroll views,
/// text fields and draggable windows, sized from their content.
/// </summary>
/// <remarks>
/// Layout happens as the calls are made: in a column every control takes the column's width and its content's
/// height; in a row every control takes its content's width (a text field the rest of the row). Scroll views and
/// windows remember their content's size from the last frame.
/// </remarks>
public static class Flow
{
    /// <summary>Gap between neighbouring controls, in pixels.</summary>
    public const float Spacing = 2f;

    private const float BarWidth = 4f;

    private sealed class Group
    {
        public Rect Area;
        public bool Horizontal;
        public float Cursor;
        public float Across;
        public int Count;
        public bool OwnsPaintGroup;
    }

    private sealed class ScrollState
    {
        public float ContentHeight;
        public float ViewHeight;
    }

    private readonly record struct ScrollFrame(int Id, Rect View, Vector2 Scroll, bool AlwaysShowVertical);

    private static Stack<Group> s_groups = new();
    private static Stack<ScrollFrame> s_scrolls = new();
    private static Dictionary<int, ScrollState> s_scrollStates = [];
    private static Dictionary<int, Vector2> s_dragging = [];
    private static int s_scrollId;

    /// <summary>Lays out inside a rectangle of the screen (in a column) until <see cref="EndArea"/>.</summary>
    public static void BeginArea(Rect rect)
    {
        Paint.BeginGroup(rect);
        s_groups.Push(new Group { Area = new Rect(0, 0, rect.Width, rect.Height), OwnsPaintGroup = true });
    }

    public static void EndArea()
    {
        var group = Pop();
        if (group.OwnsPaintGroup)
        {
            Paint.EndGroup();
        }
    }

    /// <summary>A column: controls one below the other. A width of 0 takes what its place offers.</summary>
    public static void BeginColumn(float width = 0f, PaintStyle? style = null) => BeginBox(false, width, style);

    public static void EndColumn() => EndBox();

    /// <summary>A row: controls side by side.</summary>
    public static void BeginRow(float width = 0f, PaintStyle? style = null) => BeginBox(true, width, style);

    public static void EndRow() => EndBox();

    /// <summary>Leaves a gap along the current column or row.</summary>
    public static void Space(float pixels)
    {
        var group = Current();
        group.Cursor += pixels;
    }

    /// <summary>The next rectangle of the given content size in the current column or row.</summary>
    public static Rect NextRect(float width, float height, bool fill = true)
    {
        var group = Current();
        if (group.Count > 0)
        {
            group.Cursor += Spacing;
        }

        group.Count++;
        Rect rect;
        if (group.Horizontal)
        {
            rect = new Rect(group.Area.X + group.Cursor, group.Area.Y, width, height);
            group.Cursor += width;
            group.Across = Math.Max(group.Across, height);
        }
        else
        {
            float w = fill ? group.Area.Width : Math.Min(width, group.Area.Width);
            rect = new Rect(group.Area.X, group.Area.Y + group.Cursor, w, height);
            group.Cursor += height;
            group.Across = Math.Max(group.Across, w);
        }

        return rect;
    }

    public static void Label(string? text, PaintStyle? style = null)
    {
        style ??= PaintStyle.Label;
        Paint.Label(Place(text ?? "", style), text, style);
    }

    public static bool Button(string? text, PaintStyle? style = null)
    {
        style ??= PaintStyle.Button;
        return Paint.Button(Place(text ?? "", style), text, style);
    }

    /// <summary>A text field; in a row it takes the rest of the row unless given a width.</summary>
    public static string TextField(string? text, float width = 0f, PaintStyle? style = null)
    {
        style ??= PaintStyle.TextField;
        var group = Current();
        float height = style.Measure("Ag").Y;
        if (width <= 0f)
        {
            width = group.Horizontal
                ? Math.Max(40f, group.Area.Width - group.Cursor - (group.Count > 0 ? Spacing : 0f))
                : group.Area.Width;
        }

        return Paint.TextField(NextRect(width, height), text, style);
    }

    /// <summary>
    /// A scroll view in the current column, as high as given (0: the rest of the column). Returns the scroll
    /// position to draw with (the wheel over the view moves it); hand it back in the next frame.
    /// </summary>
    public static Vector2 BeginScroll(Vector2 scroll, float height = 0f, bool alwaysShowVertical = false)
    {
        int id = ++s_scrollId;
        var group = Current();
        if (height <= 0f)
        {
            height = Math.Max(12f, group.Area.Height - group.Cursor - (group.Count > 0 ? Spacing : 0f));
        }

        var view = NextRect(group.Horizontal ? 100f : group.Area.Width, height);
        var state = s_scrollStates.TryGetValue(id, out var known) ? known : s_scrollStates[id] = new ScrollState();
        float most = Math.Max(0f, state.ContentHeight - view.Height);
        var pointer = Paint.PointerPosition;
        if (Paint.Pointer.Wheel != 0f && view.Contains(pointer))
        {
            scroll.Y -= Paint.Pointer.Wheel * 12f;
        }

        scroll.Y = Math.Clamp(scroll.Y, 0f, most);
        state.ViewHeight = view.Height;

        Paint.BeginGroup(view);
        s_scrolls.Push(new ScrollFrame(id, view, scroll, alwaysShowVertical));
        float width = view.Width - (alwaysShowVertical || most > 0f ? BarWidth + 1f : 0f);
        s_groups.Push(new Group { Area = new Rect(0, -scroll.Y, width, float.PositiveInfinity) });
        return scroll;
    }

    public static void EndScroll()
    {
        var content = Pop();
        var frame = s_scrolls.Pop();
        var state = s_scrollStates[frame.Id];
        state.ContentHeight = content.Cursor;
        float most = Math.Max(0f, state.ContentHeight - frame.View.Height);
        if (frame.AlwaysShowVertical || most > 0f)
        {
            float x = frame.View.Width - BarWidth;
            Paint.Fill(new Rect(x, 0, BarWidth, frame.View.Height), new Color(0f, 0f, 0f, 0.4f));
            float shown = state.ContentHeight <= 0f ? 1f : Math.Min(1f, frame.View.Height / state.ContentHeight);
            float thumb = Math.Max(4f, frame.View.Height * shown);
            float top = most <= 0f ? 0f : (frame.View.Height - thumb) * (frame.Scroll.Y / most);
            Paint.Fill(new Rect(x, top, BarWidth, thumb), new Color(0.6f, 0.6f, 0.65f, 0.9f));
        }

        Paint.EndGroup();
    }

    /// <summary>
    /// A window that the pointer can drag by its title bar, grown to fit what <paramref name="content"/> draws in
    /// it. Returns its rectangle, moved and grown; hand it back in the next frame.
    /// </summary>
    public static Rect Window(int id, Rect rect, System.Action<int> content, string title, PaintStyle? style = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        style ??= PaintStyle.Window;
        rect = Drag(id, rect, style.Padding.Top);
        double behind = Paint.OrderMark;

        Paint.BeginGroup(new Rect(rect.X, rect.Y, rect.Width, Paint.Height));
        var inner = new Rect(style.Padding.Left, style.Padding.Top, rect.Width - style.Padding.Horizontal,
            float.PositiveInfinity);
        s_groups.Push(new Group { Area = inner });
        content(id);
        var group = Pop();
        Paint.EndGroup();

        rect.Height = Math.Max(rect.Height, style.Padding.Vertical + group.Cursor);
        Paint.Behind(behind, () => Paint.DrawStyled(rect, title ?? "", style, hover: false, pressed: false));
        return rect;
    }

    private static Rect Drag(int id, Rect rect, float titleHeight)
    {
        var pointer = Paint.Pointer;
        var title = new Rect(rect.X, rect.Y, rect.Width, titleHeight);
        if (pointer.Down && title.Contains(pointer.Position))
        {
            s_dragging[id] = pointer.Position - rect.Position;
        }
        else if (!pointer.Held)
        {
            s_dragging.Remove(id);
        }

        if (s_dragging.TryGetValue(id, out var grip) && pointer.Held)
        {
            rect.Position = pointer.Position - grip;
        }

        return rect;
    }

    private static Rect Place(string text, PaintStyle style)
    {
        var group = Current();
        if (group.Horizontal)
        {
            var size = style.Measure(text);
            return NextRect(size.X, size.Y);
        }

        float width = group.Area.Width;
        float height = style.WordWrap ? style.MeasureHeight(text, width) : style.Measure(text).Y;
        return NextRect(width, height);
    }

    private static void BeginBox(bool horizontal, float width, PaintStyle? style)
    {
        var parent = Current();
        if (width <= 0f)
        {
            width = parent.Horizontal ? Math.Max(0f, parent.Area.Width - parent.Cursor) : parent.Area.Width;
        }

        // The box takes its place now and its height at its end; its background is put behind its content then.
        float start = parent.Cursor + (parent.Count > 0 ? Spacing : 0f);
        var padding = style?.Padding ?? default;
        var origin = parent.Horizontal
            ? new Vector2(parent.Area.X + start, parent.Area.Y)
            : new Vector2(parent.Area.X, parent.Area.Y + start);
        s_groups.Push(new Group
        {
            Area = new Rect(origin.X + padding.Left, origin.Y + padding.Top, width - padding.Horizontal,
                parent.Area.Height - start - padding.Vertical),
            Horizontal = horizontal,
        });
        s_boxes.Push((style, Paint.OrderMark, origin, width));
    }

    private static Stack<(PaintStyle? Style, double Behind, Vector2 Origin, float Width)> s_boxes = new();

    private static void EndBox()
    {
        var group = Pop();
        var (style, behind, origin, width) = s_boxes.Pop();
        var padding = style?.Padding ?? default;
        float contentHeight = group.Horizontal ? group.Across : group.Cursor;
        float contentWidth = group.Horizontal ? group.Cursor : group.Area.Width;
        var rect = new Rect(origin.X, origin.Y, Math.Max(width, contentWidth + padding.Horizontal),
            contentHeight + padding.Vertical);
        if (style is not null)
        {
            Paint.Behind(behind, () => Paint.DrawStyled(rect, "", style, hover: false, pressed: false));
        }

        NextRect(rect.Width, rect.Height);
    }

    private static Group Current()
    {
        if (s_groups.Count == 0)
        {
            // Outside any area the whole screen is the column.
            s_groups.Push(new Group { Area = new Rect(0, 0, Paint.Width, Paint.Height) });
        }

        return s_groups.Peek();
    }

    private static Group Pop()
    {
        if (s_groups.Count == 0)
        {
            throw new InvalidOperationException("The layout ended a column, row, area or view that it had not begun.");
        }

        return s_groups.Pop();
    }

    internal static void BeginPass()
    {
        s_groups.Clear();
        s_scrolls.Clear();
        s_boxes.Clear();
        s_scrollId = 0;
    }

    internal static void EndPass() => BeginPass();

    internal static void Reset()
    {
        BeginPass();
        s_scrollStates.Clear();
        s_dragging.Clear();
    }
}
