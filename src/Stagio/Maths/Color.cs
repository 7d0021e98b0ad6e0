using System.Globalization;

namespace Stagio;

/// <summary>
/// A colour with float channels R, G, B and A, normally in [0, 1]; values above 1 are kept (they brighten when drawn).
/// </summary>
public struct Color : IEquatable<Color>, IFormattable
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1f, 1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f, 1f);

    public static Color Clear => new(0f, 0f, 0f, 0f);

    public static Color Red => new(1f, 0f, 0f, 1f);

    public static Color Green => new(0f, 1f, 0f, 1f);

    public static Color Blue => new(0f, 0f, 1f, 1f);

    public static Color Yellow => new(1f, 1f, 0f, 1f);

    public static Color Cyan => new(0f, 1f, 1f, 1f);

    public static Color Magenta => new(1f, 0f, 1f, 1f);

    public static Color Grey => new(0.5f, 0.5f, 0.5f, 1f);

    public static Color Gray => Grey;

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => R,
            1 => G,
            2 => B,
            3 => A,
            _ => throw new IndexOutOfRangeException($"Color has no channel {index}."),
        };
        set
        {
            switch (index)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new IndexOutOfRangeException($"Color has no channel {index}.");
            }
        }
    }

    /// <summary>The perceived brightness (Rec. 601 weights).</summary>
    public readonly float Grayscale => (0.299f * R) + (0.587f * G) + (0.114f * B);

    /// <summary>The largest of R, G and B.</summary>
    public readonly float MaxColorComponent => MathF.Max(R, MathF.Max(G, B));

    /// <summary>Interpolates channel by channel, with t clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>
    /// Reads an HTML colour: "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA" (any case), or the name of one of the named
    /// colours above ("red", "grey", ...). Anything else gives false and <see cref="Clear"/>.
    /// </summary>
    public static bool TryParseHtml(string? html, out Color color)
    {
        color = Clear;
        if (string.IsNullOrEmpty(html))
        {
            return false;
        }

        if (html[0] != '#')
        {
            Color? named = html.ToLowerInvariant() switch
            {
                "white" => White,
                "black" => Black,
                "clear" => Clear,
                "red" => Red,
                "green" => Green,
                "blue" => Blue,
                "yellow" => Yellow,
                "cyan" => Cyan,
                "magenta" => Magenta,
                "grey" or "gray" => Grey,
                _ => null,
            };
            color = named ?? Clear;
            return named.HasValue;
        }

        var digits = html.AsSpan(1);
        int perChannel = digits.Length is 3 or 4 ? 1 : digits.Length is 6 or 8 ? 2 : 0;
        if (perChannel == 0 ||
            !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
        {
            return false;
        }

        Span<float> channels = [0f, 0f, 0f, 1f];
        int count = digits.Length / perChannel;
        for (int i = 0; i < count; i++)
        {
            var digit = digits.Slice(i * perChannel, perChannel);
            int value = int.Parse(digit, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

            // A single digit stands for itself repeated: "F" is "FF".
            channels[i] = (perChannel == 1 ? value * 17 : value) / 255f;
        }

        color = new Color(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float b) => new(a.R * b, a.G * b, a.B * b, a.A * b);

    public static Color operator *(float b, Color a) => new(a.R * b, a.G * b, a.B * b, a.A * b);

    public static Color operator /(Color a, float b) => new(a.R / b, a.G / b, a.B / b, a.A / b);

    /// <summary>True when the channels are equal as a 4D vector (squared distance below 1e-10).</summary>
    public static bool operator ==(Color a, Color b) => (Vector4)a == (Vector4)b;

    public static bool operator !=(Color a, Color b) => !(a == b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Exact equality, consistent with <see cref="GetHashCode"/>; use == for the approximate test.</summary>
    public readonly bool Equals(Color other) =>
        R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() => ToString("F3", CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider = null)
    {
        formatProvider ??= CultureInfo.InvariantCulture;
        string F(float value) => value.ToString(format, formatProvider);
        return $"RGBA({F(R)}, {F(G)}, {F(B)}, {F(A)})";
    }
}
