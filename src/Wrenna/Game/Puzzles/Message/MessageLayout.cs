namespace Wrenna;

/// <summary>
/// Lays the words of the composed message out in rows from the panel's top left, so that none runs into the next
/// or past the panel: each word is a cell wide, or as wide as its text when that is wider. When the rows outgrow
/// the panel they first shrink to the letters' height (Chinese keeps its own), then every word takes only its
/// text's width; a word wider than the panel wraps onto rows of its own; and when even so the panel cannot hold the
/// whole message, its first rows make way for the newest words (they stay in the message, only out of view).
/// </summary>
public sealed class MessageLayout : Component
{
    public Vector2 CellSize = new(56f, 14f);
    public Vector2 Spacing = new(3f, 1f);
    public float LatinRowHeight = 11f;

    /// <summary>The room kept beside a word's text on either side.</summary>
    public float TextMargin = 3f;

    private int arranged;

    private readonly record struct Word(RectTransform Rect, UIText? Text, float Natural);

    private readonly record struct Place(int Row, float X, float Width, int Rows);

    protected override void LateFrame()
    {
        int state = State();
        if (state != arranged)
        {
            Arrange();
            arranged = State();
        }
    }

    /// <summary>Lays the words out now.</summary>
    public void Arrange()
    {
        if (GetComponent<RectTransform>().Live() is not { } panel)
        {
            return;
        }

        Rect area = panel.Rect;
        List<Word> words = [];
        foreach (Transform child in Transform)
        {
            if (child is RectTransform rect)
            {
                UIText? text = child.SceneObject.GetComponentInChildren<UIText>(true);
                float natural = text == null || text.Text.Length == 0 ? 0f : text.PreferredWidth + (2f * TextMargin);
                words.Add(new Word(rect, text, natural));
            }
        }

        bool chinese = Options.GetLanguageName() == "Chinese";
        float[] heights = chinese ? [CellSize.Y] : [CellSize.Y, LatinRowHeight];
        List<(float Height, float MinWidth)> tries = [.. heights.Select(h => (h, CellSize.X)), (heights[^1], 0f)];
        float rowHeight = 0f;
        Place[] places = [];
        int visibleRows = 0;
        foreach ((float height, float minWidth) in tries)
        {
            rowHeight = height;
            places = Flow(words, area.Width, height, minWidth);
            visibleRows = Math.Max(1, (int)MathF.Floor((area.Height + Spacing.Y + 0.01f) / (height + Spacing.Y)));
            int rows = places.Length == 0 ? 0 : places.Max(p => p.Row + p.Rows);
            if (rows <= visibleRows)
            {
                break;
            }
        }

        int total = places.Length == 0 ? 0 : places.Max(p => p.Row + p.Rows);
        int first = Math.Max(0, total - visibleRows);
        for (int i = 0; i < words.Count; i++)
        {
            Word word = words[i];
            Place place = places[i];
            bool shown = place.Row >= first;
            if (word.Rect.SceneObject.ActiveSelf != shown)
            {
                word.Rect.SceneObject.SetActive(shown);
            }

            word.Rect.AnchorMin = new Vector2(0f, 1f);
            word.Rect.AnchorMax = new Vector2(0f, 1f);
            word.Rect.Pivot = new Vector2(0f, 1f);
            word.Rect.AnchoredPosition = new Vector2(place.X, -(place.Row - first) * (rowHeight + Spacing.Y));
            word.Rect.SizeDelta = new Vector2(place.Width, (place.Rows * rowHeight) + ((place.Rows - 1) * Spacing.Y));
            if (word.Text != null && word.Text.Transform is RectTransform textRect && textRect != word.Rect)
            {
                bool wraps = place.Rows > 1;
                word.Text.HorizontalOverflow = wraps ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
                textRect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, wraps ? place.Width - (2f * TextMargin) : place.Width);
            }
        }
    }

    // The words placed in rows as wide as the panel, each at least the given width.
    private Place[] Flow(List<Word> words, float width, float rowHeight, float minWidth)
    {
        var places = new Place[words.Count];
        int row = 0;
        float x = 0f;
        for (int i = 0; i < words.Count; i++)
        {
            Word word = words[i];
            if (word.Natural > width)
            {
                // Too long for a row: it wraps over rows of its own, the whole width of the panel.
                if (x > 0f)
                {
                    row++;
                }

                int rows = RowsWrapped(word, width, rowHeight);
                places[i] = new Place(row, 0f, width, rows);
                row += rows;
                x = 0f;
                continue;
            }

            float w = MathF.Max(minWidth, word.Natural);
            if (x > 0f && x + w > width + 0.01f)
            {
                row++;
                x = 0f;
            }

            places[i] = new Place(row, x, w, 1);
            x += w + Spacing.X;
        }

        return places;
    }

    private int RowsWrapped(Word word, float width, float rowHeight)
    {
        if (word.Text == null)
        {
            return 1;
        }

        TextSettings wrapped = word.Text.Settings with { Wrap = true };
        float height = TextLayout.PreferredHeight(word.Text.Text, wrapped, width - (2f * TextMargin));
        return Math.Max(1, (int)MathF.Ceiling((height - 0.5f) / rowHeight));
    }

    // What the layout depends on: the panel's size, the language, and every word's text and look.
    private int State()
    {
        var hash = new HashCode();
        if (GetComponent<RectTransform>().Live() is { } panel)
        {
            hash.Add(panel.Rect.Width);
            hash.Add(panel.Rect.Height);
        }

        hash.Add(Options.GetLanguage());
        foreach (Transform child in Transform)
        {
            hash.Add(child.GetHashCode());
            if (child.SceneObject.GetComponentInChildren<UIText>(true).Live() is { } text)
            {
                hash.Add(text.Text);
                hash.Add(text.FontSize);
                hash.Add(text.Font?.Name);
            }
        }

        return hash.ToHashCode();
    }
}
