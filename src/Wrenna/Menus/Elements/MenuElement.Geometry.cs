namespace QM;

public abstract partial class MenuElement
{
    // Kept for the next call: the style that drawing changes, and the one that measuring changes.
    private PaintStyle? drawStyle;
    private PaintStyle? measureStyle;

    /// <summary>The rectangle of one slot, relative to the menu, in pixels.</summary>
    public Rect GetSlotRectRelative(int slot)
    {
        Vector2 s = SlotScale();
        Rect r = relativeRect;
        r.Width = slotSize.X * s.X;
        r.Height = slotSize.Y * s.Y;
        int k = Math.Min(slot, numSlots);
        switch (orientation)
        {
            case ElementOrientation.Horizontal:
                r.X += s.X * (slotSize.X + slotSpacing) * k;
                break;
            case ElementOrientation.Vertical:
                r.Y += s.Y * (slotSize.Y + slotSpacing) * k;
                break;
            default:
                int width = Math.Max(1, gridWidth);
                int column = k % width;
                int row = (int)Math.Ceiling((k + 1) / (float)width) - 1;
                r.X += s.X * (slotSize.X + slotSpacing) * column;
                r.Y += s.Y * (slotSize.Y + slotSpacing) * row;
                break;
        }

        return r;
    }

    public Rect ZoomRect(Rect rect, float zoom)
    {
        if (Math.Abs(zoom - 1f) > 0.001f)
        {
            return new Rect(rect.X * zoom, rect.Y * zoom, rect.Width * zoom, rect.Height * zoom);
        }

        if (dragOffset != Vector2.Zero)
        {
            rect.X += dragOffset.X;
            rect.Y += dragOffset.Y;
        }

        return rect;
    }

    public List<Vector2> GetSlotCentres(Menu menu)
    {
        var centres = new List<Vector2>();
        if (isClickable)
        {
            for (int slot = 0; slot < numSlots; slot++)
            {
                centres.Add(menu.GetRectAbsolute(GetSlotRectRelative(slot)).Center);
            }
        }

        return centres;
    }

    public Vector2 GetSize() => new(relativeRect.Width, relativeRect.Height);

    public Vector2 GetSizeFromCorner() => new(relativeRect.X + relativeRect.Width, relativeRect.Y + relativeRect.Height);

    public void SetSize(Vector2 size) => slotSize = size;

    public void SetAbsoluteSize(Vector2 pixels)
    {
        Vector2 view = DevIver.GetMainGameViewSize(true);
        slotSize = new Vector2(pixels.X * 100f / view.X, pixels.Y * 100f / view.Y);
    }

    public int GetFontSize() => sizeType == QM_SizeType.AbsolutePixels
        ? (int)(fontScaleFactor * 10f)
        : (int)(LetterWidth() * fontScaleFactor / 100f);

    // Letters are sized to the width of a 16:9 view of the view's height, whatever its shape: the picture fills the
    // height in every window (a wider one frames it, a squarer one shows the middle of its width), so letters that
    // followed the width would stand smaller against the picture and its canvases in a squarer window, and lines
    // sized by the height would no longer hold them in a wider one.
    private static float LetterWidth() => DevIver.GetMainGameViewSize(true).Y * AspectHelper.Aspect16by9;

    public void SetPosition(Vector2 position)
    {
        relativeRect.X = position.X;
        relativeRect.Y = position.Y;
    }

    public void SetRelativePosition(Vector2 menuSize)
    {
        relativeRect.X = menuSize.X * relativePosition.X;
        relativeRect.Y = menuSize.Y * relativePosition.Y;
    }

    public void SetDragOffset(Vector2 position, Rect dragRect)
    {
        float x = position.X < dragRect.X ? dragRect.X
            : position.X > dragRect.X + dragRect.Width - relativeRect.Width
                ? dragRect.X + dragRect.Width - relativeRect.Width : position.X;
        float y = position.Y < dragRect.Y ? dragRect.Y
            : position.Y > dragRect.Y + dragRect.Height - relativeRect.Height
                ? dragRect.Y + dragRect.Height - relativeRect.Height : position.Y;
        dragOffset = new Vector2(x, y);
    }

    public void ResetDragOffset() => dragOffset = Vector2.Zero;

    // The drag vector is not mirrored, so the start must not be either, or a second drag jumps.
    public Vector2 GetDragStart() => dragOffset;

    public int GetOffset() => offset;

    public int GetNumSlots() => numSlots;

    public void LimitOffset(int maxValue)
    {
        if (offset > 0 && numSlots + offset > maxValue)
        {
            offset = maxValue - numSlots;
        }

        if (offset < 0)
        {
            offset = 0;
        }
    }

    /// <summary>Scrolls a list; the kind limits a negative offset itself.</summary>
    protected void Shift(QM_ShiftInventory shiftType, int maxSlots, int arraySize, int amount)
    {
        if (shiftType == QM_ShiftInventory.ShiftPrevious)
        {
            if (offset > 0)
            {
                offset = Math.Max(offset - amount, 0);
            }
        }
        else
        {
            offset += amount;
            if (offset + maxSlots >= arraySize)
            {
                offset = arraySize - maxSlots;
            }
        }

        ZovuDededoz.eventManager?.Call_OnMenuElementShift(this, shiftType);
    }

    /// <summary>Sizes the element for own drawing from its slots; canvas menus leave the rectangle alone.</summary>
    public virtual void RecalculateSize(MenuSource source)
    {
        if (source != MenuSource.Quillmere)
        {
            return;
        }

        dragOffset = Vector2.Zero;
        if (sizeType == QM_SizeType.Automatic)
        {
            AutoSize();
        }

        Vector2 s = SlotScale();
        int n = numSlots;
        switch (orientation)
        {
            case ElementOrientation.Horizontal:
                relativeRect.Width = slotSize.X * s.X * n;
                relativeRect.Height = slotSize.Y * s.Y;
                if (n >= 2)
                {
                    relativeRect.Width += slotSpacing * s.X * (n - 1);
                }

                break;
            case ElementOrientation.Vertical:
                relativeRect.Width = slotSize.X * s.X;
                relativeRect.Height = slotSize.Y * s.Y * n;
                if (n >= 2)
                {
                    relativeRect.Height += slotSpacing * s.Y * (n - 1);
                }

                break;
            default:
                int width = Math.Max(1, gridWidth);
                if (n < width)
                {
                    relativeRect.Width = (slotSize.X + slotSpacing) * s.X * n;
                    relativeRect.Height = slotSize.Y * s.Y;
                }
                else
                {
                    int rows = (int)Math.Ceiling(n / (float)width);
                    relativeRect.Width = slotSize.X * s.X * width;
                    relativeRect.Height = slotSize.Y * s.Y * rows;
                    if (n >= 2)
                    {
                        relativeRect.Width += slotSpacing * s.X * (width - 1);
                        relativeRect.Height += (rows - 1) * slotSpacing * s.Y;
                    }
                }

                break;
        }
    }

    /// <summary>Sizes the slots to the background texture.</summary>
    public virtual void AutoSize() => AutoSize(backgroundTexture);

    protected void AutoSize(Texture2D? texture)
    {
        if (texture != null)
        {
            SetAbsoluteSize(new Vector2(texture.Width, texture.Height));
        }
    }

    /// <summary>Sizes the slots to a text: its natural width up to half the game picture, wrapped beyond.</summary>
    protected void AutoSize(string text)
    {
        PaintStyle style = (measureStyle ??= new PaintStyle()).Reset();
        style.Font = font;
        style.FontSize = GetFontSize();
        if (string.IsNullOrEmpty(text))
        {
            SetAbsoluteSize(style.Measure(""));
            return;
        }

        float maxWidth = DevIver.GetPictureRect().Width / 2f;
        Vector2 single = style.Measure(text);
        style.WordWrap = true;
        float wrapped = style.MeasureHeight(text, maxWidth);
        float width = Math.Abs(wrapped - single.Y) < 0.5f && single.X < maxWidth ? single.X : maxWidth;
        SetAbsoluteSize(new Vector2(width + 2f, wrapped));
    }

    /// <summary>A copy of a style for one drawing or measuring call to change; the element keeps one and gives it
    /// again at its next call, so nothing may hold on to it.</summary>
    protected PaintStyle DrawStyle(PaintStyle style) => (drawStyle ??= new PaintStyle()).CopyFrom(style);

    /// <summary>A <see cref="DrawStyle(PaintStyle)"/> copy for an element's text: aligned to
    /// <paramref name="alignment"/>, wrapped when asked, and with its font shrunk by a zoom below 1.</summary>
    protected PaintStyle TextStyle(PaintStyle style, TextAnchor alignment, float zoom, bool wordWrap)
    {
        PaintStyle text = DrawStyle(style);
        text.WordWrap |= wordWrap;
        text.Alignment = alignment;
        if (zoom < 1f)
        {
            text.FontSize = (int)(text.FontSize * zoom);
        }

        return text;
    }

    private Vector2 SlotScale()
    {
        if (sizeType == QM_SizeType.AbsolutePixels)
        {
            return new Vector2(1f, 1f);
        }

        Vector2 view = DevIver.GetMainGameViewSize(true);
        return new Vector2(view.X / 100f, view.Y / 100f);
    }
}
