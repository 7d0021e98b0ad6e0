using SkiaSharp;

namespace Stagio;

/// <summary>A rectangle cut from a texture, with a pivot and a size in world units (pixels per unit).</summary>
public sealed class Sprite : StagioObject
{
    private Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The texture the sprite is cut from.</summary>
    public Texture Texture { get; }

    /// <summary>The cut in the texture's pixels, origin bottom left.</summary>
    public Rect Rect { get; }

    /// <summary>The pivot in pixels from the cut's bottom left corner; the sprite's transform sits there.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The pivot as a fraction of the cut (0..1 each way).</summary>
    public Vector2 NormalizedPivot => new(Pivot.X / Rect.Width, Pivot.Y / Rect.Height);

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The edges that a sliced UI image keeps unstretched, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    /// <summary>The sprite's extent around its pivot, in world units (z = 0).</summary>
    public Bounds Bounds
    {
        get
        {
            float w = Rect.Width / PixelsPerUnit;
            float h = Rect.Height / PixelsPerUnit;
            var min = new Vector3(-Pivot.X / PixelsPerUnit, -Pivot.Y / PixelsPerUnit, 0);
            return new Bounds(min + new Vector3(w * 0.5f, h * 0.5f, 0), new Vector3(w, h, 0));
        }
    }

    /// <summary>Cuts a sprite from a texture; <paramref name="pivot"/> is a fraction of the cut (0.5, 0.5 is the
    /// centre).</summary>
    /// <exception cref="ArgumentException">The cut leaves the texture or is empty, or pixels per unit is not
    /// above 0.</exception>
    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0 ||
            rect.X + rect.Width > texture.Width + 0.001f || rect.Y + rect.Height > texture.Height + 0.001f)
        {
            throw new ArgumentException(
                $"The sprite's cut ({rect.X}, {rect.Y}, {rect.Width} × {rect.Height}) is empty or leaves the " +
                $"{texture.Width} × {texture.Height} texture '{texture.Name}'.", nameof(rect));
        }

        if (!(pixelsPerUnit > 0))
        {
            throw new ArgumentException($"Pixels per unit must be above 0, not {pixelsPerUnit}.",
                nameof(pixelsPerUnit));
        }

        var pivotPixels = new Vector2(pivot.X * rect.Width, pivot.Y * rect.Height);
        return new Sprite(texture, rect, pivotPixels, pixelsPerUnit) { Name = texture.Name };
    }

    /// <summary>The cut in Skia's terms (top row first) within the texture's current size.</summary>
    internal SKRect SourceRect =>
        SKRect.Create(Rect.X, Texture.Height - Rect.Y - Rect.Height, Rect.Width, Rect.Height);

    /// <summary>Where the cut lands around the pivot in local units, y growing downwards as the flip in
    /// <see cref="Draw"/> expects.</summary>
    internal SKRect LocalRect => SKRect.Create(
        -Pivot.X / PixelsPerUnit,
        -(Rect.Height - Pivot.Y) / PixelsPerUnit,
        Rect.Width / PixelsPerUnit,
        Rect.Height / PixelsPerUnit);

    /// <summary>Draws the sprite with the canvas's matrix mapping the sprite's local plane (y up).</summary>
    internal void Draw(SKCanvas canvas, TexturePainter painter, Color tint, Material? material, bool flipX,
        bool flipY)
    {
        // Local y grows upwards, Skia's downwards: draw mirrored in y, plus whatever the flips ask.
        canvas.Scale(flipX ? -1f : 1f, flipY ? 1f : -1f);
        painter.Draw(canvas, Texture, SourceRect, LocalRect, tint, material);
    }
}
