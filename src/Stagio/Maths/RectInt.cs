/*
 * Keeps the corner and size exactly as given, negative sizes included, and works out ordered
 * bounds from them on demand. Min and Max are built from those ordered bounds, while Position,
 * Size, equality and the conversion to Rect use the stored fields as they stand.
 */
using System.Globalization;

namespace Stagio;

/// <summary>An axis-aligned rectangle of whole cells or pixels, from its minimum corner (X, Y) and a size.</summary>
public struct RectInt : IEquatable<RectInt>
{
    public int X;
    public int Y;
    public int Width;
    public int Height;

    public RectInt(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public RectInt(Vector2Int position, Vector2Int size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    /// <summary>
    /// Taking the smaller of the two edges keeps the bounds ordered for a negative width: X 5 with
    /// Width -3 gives XMin 2 and XMax 5.
    /// </summary>
    public readonly int XMin => Math.Min(X, X + Width);

    public readonly int YMin => Math.Min(Y, Y + Height);

    /// <summary>One past the last column.</summary>
    public readonly int XMax => Math.Max(X, X + Width);

    /// <summary>One past the last row.</summary>
    public readonly int YMax => Math.Max(Y, Y + Height);

    public readonly Vector2Int Position => new(X, Y);

    public readonly Vector2Int Size => new(Width, Height);

    public readonly Vector2Int Min => new(XMin, YMin);

    public readonly Vector2Int Max => new(XMax, YMax);

    /// <summary>
    /// Dividing by 2f rather than 2 keeps the half cell: X 0 with Width 3 centres on 1.5.
    /// </summary>
    public readonly Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public static implicit operator Rect(RectInt r) => new(r.X, r.Y, r.Width, r.Height);

    public static bool operator ==(RectInt a, RectInt b) => a.Equals(b);

    public static bool operator !=(RectInt a, RectInt b) => !a.Equals(b);

    /// <summary>
    /// Compares stored fields, not covered area: x 5 with width -3 differs from x 2 with width 3.
    /// </summary>
    public readonly bool Equals(RectInt other) =>
        X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;

    public override readonly bool Equals(object? obj) => obj is RectInt other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(x:{X}, y:{Y}, width:{Width}, height:{Height})");
}
