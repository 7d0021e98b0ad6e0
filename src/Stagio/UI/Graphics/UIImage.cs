/*
 * Turns a sprite, a colour and a rectangle into the textured quads that the painter draws, and
 * reports the sprite's size to layout. OnPopulateMesh chooses a path by Type, and each path ends
 * in AddQuad with a position rectangle and the texture rectangle that belongs to it. Mesh,
 * preferred size and native size all go through ActiveSprite, so setting OverrideSprite changes
 * them together. Nothing computed is kept here: each call reads the properties as they stand.
 */
namespace Stagio;

/// <summary>A sprite in a rectangle, tinted by its colour: stretched, sliced by the sprite's border, or filled
/// horizontally to a fraction. Without a sprite it is a plain coloured rectangle.</summary>
public class UIImage : UIGraphic, ILayoutElement
{
    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (a sprite-swap transition sets it).</summary>
    public Sprite? OverrideSprite { get; set; }

    public UIImageType Type { get; set; }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get;
        // Clamped on writing, so AddFilled has only the empty case to test.
        set => field = Math.Clamp(value, 0f, 1f);
    }

    = 1f;

    public UIFillOrigin FillOrigin { get; set; }

    /// <summary>Whether a simple image keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool FillCenter { get; set; } = true;

    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>The sprite drawn now.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>
    /// When null, the painter draws the mesh with a white pixel, which leaves just the vertex
    /// colour.
    /// </summary>
    public override Texture? MainTexture => ActiveSprite?.Texture;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            // A sprite of 200 pixels per unit on a canvas with reference 100 gives 2, so 64 sprite
            // pixels take 32 units. A larger multiplier shrinks the preferred size and the sliced
            // borders alike.
            float spritePpu = ActiveSprite?.PixelsPerUnit ?? 100f;
            float reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return spritePpu / reference * PixelsPerUnitMultiplier;
        }
    }

    public virtual float MinWidth => 0f;

    public virtual float PreferredWidth => ActiveSprite is { } s ? s.Rect.Width / PixelsPerUnit : 0f;

    public virtual float FlexibleWidth => -1f;

    public virtual float MinHeight => 0f;

    public virtual float PreferredHeight => ActiveSprite is { } s ? s.Rect.Height / PixelsPerUnit : 0f;

    public virtual float FlexibleHeight => -1f;

    public virtual int LayoutPriority => 0;

    /// <summary>
    /// Empty because the size properties compute their values when read.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public override void SetNativeSize()
    {
        if (ActiveSprite is null)
        {
            return;
        }

        RectTransform rect = RectTransform;
        // With the anchors together horizontally and vertically, SizeDelta is the size itself
        // rather than a difference from the anchored area.
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(PreferredWidth, PreferredHeight);
    }

    /// <summary>The part of the sprite's texture that the sprite covers, as fractions (v up).</summary>
    protected static Rect OuterUv(Sprite? sprite)
    {
        if (sprite is null)
        {
            return new Rect(0, 0, 1, 1);
        }

        float w = sprite.Texture.Width;
        float h = sprite.Texture.Height;
        Rect r = sprite.Rect;
        // A sprite at x 64, 32 pixels wide, in a 256-pixel texture gives x 0.25 and width 0.125.
        return new Rect(r.X / w, r.Y / h, r.Width / w, r.Height / h);
    }

    protected internal override void OnPopulateMesh(List<UIVertex> vertices)
    {
        Rect rect = RectTransform.Rect;
        Sprite? sprite = ActiveSprite;
        Rect uv = OuterUv(sprite);
        switch (Type)
        {
            // A sliced image with no sprite or no border falls through to the simple case, where
            // PreserveAspect applies again.
            case UIImageType.Sliced when sprite is not null && sprite.Border != default:
                AddSliced(vertices, rect, sprite, uv);
                break;
            case UIImageType.Filled:
                AddFilled(vertices, rect, uv);
                break;
            default:
                AddQuad(vertices, PreserveAspect && sprite is not null ? Fit(rect, sprite) : rect, uv, Color);
                break;
        }
    }

    private static Rect Fit(Rect rect, Sprite sprite)
    {
        float aspect = sprite.Rect.Width / sprite.Rect.Height;
        // Comparing proportions tells which side has room to spare; the sprite is centred along
        // it. A square sprite in 200 by 100 becomes 100 wide, moved 50 right; in 100 by 200 it
        // becomes 100 high, moved 50 up.
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new Rect(rect.X + ((rect.Width - w) * 0.5f), rect.Y, w, rect.Height);
        }

        float h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + ((rect.Height - h) * 0.5f), rect.Width, h);
    }

    private void AddFilled(List<UIVertex> vertices, Rect rect, Rect uv)
    {
        float amount = FillAmount;
        if (amount <= 0f)
        {
            // No vertices are added, and the painter skips a mesh of fewer than three.
            return;
        }

        float width = rect.Width * amount;
        float uvWidth = uv.Width * amount;
        // Rectangle and texture are cut by the same fraction from the same side, so the sprite is
        // uncovered, not squeezed. At 0.25 of a width of 200, any origin but Left shows the last
        // 50 units with the sprite's last quarter.
        Rect part = FillOrigin == UIFillOrigin.Left
            ? new Rect(rect.X, rect.Y, width, rect.Height)
            : new Rect(rect.XMax - width, rect.Y, width, rect.Height);
        Rect partUv = FillOrigin == UIFillOrigin.Left
            ? new Rect(uv.X, uv.Y, uvWidth, uv.Height)
            : new Rect(uv.XMax - uvWidth, uv.Y, uvWidth, uv.Height);
        AddQuad(vertices, part, partUv, Color);
    }

    private void AddSliced(List<UIVertex> vertices, Rect rect, Sprite sprite, Rect uv)
    {
        // The border in canvas units; when the rectangle is smaller than both borders, they shrink alike.
        Vector4 border = sprite.Border;
        float ppu = PixelsPerUnit;
        float left = border.X / ppu;
        float bottom = border.Y / ppu;
        float right = border.Z / ppu;
        float top = border.W / ppu;
        // Borders of 30 and 10 in a width of 20 give 0.5, so they become 15 and 5 and meet. The
        // test against zero prevents a division by zero when there is no border and the width is
        // negative.
        float sx = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1f;
        float sy = bottom + top > rect.Height && bottom + top > 0 ? rect.Height / (bottom + top) : 1f;
        left *= sx;
        right *= sx;
        bottom *= sy;
        top *= sy;

        // Neighbouring entries bound a column or row, so these must be built after the borders are
        // scaled.
        float[] xs = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        float[] ys = [rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax];
        float tw = sprite.Texture.Width;
        float th = sprite.Texture.Height;
        // The texture cuts use the border's own pixels, not the scaled units: a shrunken corner
        // still shows its whole artwork.
        float[] us = [uv.XMin, uv.XMin + (border.X / tw), uv.XMax - (border.Z / tw), uv.XMax];
        float[] vs = [uv.YMin, uv.YMin + (border.Y / th), uv.YMax - (border.W / th), uv.YMax];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !FillCenter)
                {
                    continue;
                }

                var position = Rect.MinMaxRect(xs[column], ys[row], xs[column + 1], ys[row + 1]);
                // Drops cells with no area, such as the side of a zero border or the middle when
                // shrunken borders meet.
                if (position.Width <= 0 || position.Height <= 0)
                {
                    continue;
                }

                AddQuad(vertices, position, Rect.MinMaxRect(us[column], vs[row], us[column + 1], vs[row + 1]), Color);
            }
        }
    }
}
