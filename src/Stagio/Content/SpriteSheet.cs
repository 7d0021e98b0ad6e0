namespace Stagio;

/// <summary>
/// The cuts of one picture, read from the file beside it (<c>door.png</c> and <c>door.sprites.yaml</c>): each
/// sprite's name, its rectangle in the picture's pixels (origin bottom left, like the texture's rows), its pivot
/// (0..1 of the rectangle, origin bottom left) and its pixels per world unit.
/// </summary>
public sealed class SpriteSheet
{
    /// <summary>Pixels per world unit for every cut that does not set its own.</summary>
    public float PixelsPerUnit { get; set; } = 20;

    /// <summary>The pivot for every cut that does not set its own; the centre unless the sheet says otherwise.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The cuts, in the file's order.</summary>
    public List<SpriteCut> Sprites { get; set; } = [];
}

/// <summary>One sprite cut from a picture: see <see cref="SpriteSheet"/>.</summary>
public sealed class SpriteCut
{
    public string Name { get; set; } = "";

    public Rect Rect { get; set; }

    /// <summary>The cut's own pivot, or none for the sheet's.</summary>
    public Vector2? Pivot { get; set; }

    /// <summary>The cut's own pixels per unit, or none for the sheet's.</summary>
    public float? PixelsPerUnit { get; set; }
}
