using System.Globalization;

namespace Stagio;

/// <summary>An axis-aligned rectangle from a corner (X, Y: its minimum, bottom left when y is up) and a size.</summary>
public struct Rect : IEquatable<Rect>
{
    public float X;
    public float Y;
    public float Width;
    public float Height;

    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static Rect Zero => new(0f, 0f, 0f, 0f);

    /// <summary>The rectangle between two corners, given as minimum and maximum.</summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) =>
        new(xMin, yMin, xMax - xMin, yMax - yMin);

    public Vector2 Position
    {
        readonly get => new(X, Y);
        set
        {
            X = value.X;
            Y = value.Y;
        }
    }

    public Vector2 Size
    {
        readonly get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    /// <summary>The centre; setting it moves the rectangle, keeping its size.</summary>
    public Vector2 Center
    {
        readonly get => new(X + (Width / 2f), Y + (Height / 2f));
        set
        {
            X = value.X - (Width / 2f);
            Y = value.Y - (Height / 2f);
        }
    }

    public Vector2 Min
    {
        readonly get => new(XMin, YMin);
        set
        {
            XMin = value.X;
            YMin = value.Y;
        }
    }

    public Vector2 Max
    {
        readonly get => new(XMax, YMax);
        set
        {
            XMax = value.X;
            YMax = value.Y;
        }
    }

    /// <summary>The smaller x; setting it keeps XMax where it is.</summary>
    public float XMin
    {
        readonly get => MathF.Min(X, X + Width);
        set
        {
            float xMax = XMax;
            X = value;
            Width = xMax - value;
        }
    }

    /// <summary>The smaller y; setting it keeps YMax where it is.</summary>
    public float YMin
    {
        readonly get => MathF.Min(Y, Y + Height);
        set
        {
            float yMax = YMax;
            Y = value;
            Height = yMax - value;
        }
    }

    /// <summary>The larger x; setting it keeps XMin where it is.</summary>
    public float XMax
    {
        readonly get => MathF.Max(X, X + Width);
        set => Width = value - X;
    }

    /// <summary>The larger y; setting it keeps YMin where it is.</summary>
    public float YMax
    {
        readonly get => MathF.Max(Y, Y + Height);
        set => Height = value - Y;
    }

    /// <summary>True when the point lies inside or on the edge (the 2D part of a 3D point is used).</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= XMin && point.X <= XMax && point.Y >= YMin && point.Y <= YMax;

    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.X, point.Y));

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public readonly bool Equals(Rect other) =>
        X.Equals(other.X) && Y.Equals(other.Y) && Width.Equals(other.Width) && Height.Equals(other.Height);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(x:{X:F2}, y:{Y:F2}, width:{Width:F2}, height:{Height:F2})");
}
