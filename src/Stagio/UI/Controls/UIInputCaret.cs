namespace Stagio;

/// <summary>The caret and the selection of an input field, drawn over its text while the field is being edited.
/// The field makes it, as a child of its text that covers the text's rectangle.</summary>
public sealed class UIInputCaret : UIGraphic
{
    /// <summary>The field whose caret this is.</summary>
    public UIInputField? Field { get; set; }

    /// <inheritdoc/>
    protected internal override void WhenCreated()
    {
        base.WhenCreated();
        RaycastTarget = false;
    }

    /// <summary>A bar at the caret while it blinks on, or one rectangle per line of the selection.</summary>
    protected internal override void OnPopulateMesh(List<UIVertex> vertices)
    {
        if (Field is not { IsFocused: true, TextComponent: { } text })
        {
            return;
        }

        Rect rect = RectTransform.Rect;
        int start = Math.Min(Field.CaretPosition, Field.SelectionAnchorPosition);
        int end = Math.Max(Field.CaretPosition, Field.SelectionAnchorPosition);
        string shown = text.Text;
        TextLayout layout = text.CurrentLayout;
        if (start == end)
        {
            if (!Field.CaretBlinkOn)
            {
                return;
            }

            (float x, TextLine line) = Locate(shown, layout, text, rect, start);
            AddBar(vertices, rect, x, Field.CaretWidth, line, Field.CaretColor);
            return;
        }

        foreach (TextLine line in layout.Lines)
        {
            int lineEnd = line.StartIndex + line.Length;
            int from = Math.Max(start, line.StartIndex);
            int to = Math.Min(end, lineEnd);
            if (from >= to)
            {
                continue;
            }

            float x0 = line.X + Width(shown, line.StartIndex, from, text);
            float x1 = line.X + Width(shown, line.StartIndex, to, text);
            AddBar(vertices, rect, x0, x1 - x0, line, Field.SelectionColor);
        }
    }

    private static void AddBar(List<UIVertex> vertices, Rect rect, float x, float width, TextLine line, Color color)
    {
        // Layout coordinates grow down from the box's top left; the rectangle's grow up.
        var bar = new Rect(rect.XMin + x, rect.YMax - line.Y - line.Height, width, line.Height);
        AddQuad(vertices, bar, new Rect(0, 0, 1, 1), color);
    }

    /// <summary>The caret's x in the box and the line it stands on; an empty text stands on the line a space
    /// would take.</summary>
    private static (float X, TextLine Line) Locate(string shown, TextLayout layout, UIText text, Rect rect, int index)
    {
        if (layout.Lines.Count == 0)
        {
            TextLine blank = TextLayout.Build(" ", text.Settings, rect.Width, rect.Height).Lines[0];
            return (blank.X, blank);
        }

        TextLine line = layout.Lines[^1];
        foreach (TextLine candidate in layout.Lines)
        {
            if (index <= candidate.StartIndex + candidate.Length)
            {
                line = candidate;
                break;
            }
        }

        int at = Math.Clamp(index, line.StartIndex, line.StartIndex + line.Length);
        return (line.X + Width(shown, line.StartIndex, at, text), line);
    }

    private static float Width(string shown, int from, int to, UIText text) =>
        to <= from ? 0f : TextLayout.PreferredWidth(shown[from..Math.Min(to, shown.Length)], text.Settings);
}
