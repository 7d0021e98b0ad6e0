namespace ArtStudio;

/// <summary>
/// The game's one palette: thirty-two colours for a dusk that leans violet, with moss, earth and lamplight. Every
/// painter picks from these alone; ramps run from shadow to light and often shift hue on the way, as light at dusk does.
/// </summary>
internal static class Palette
{
    public const uint Clear = 0x00000000;

    public const uint Ink = 0xFF0E0C15, Night = 0xFF1A1726, Dusk1 = 0xFF262238, Dusk2 = 0xFF37304D, Dusk3 = 0xFF4D4466;
    public const uint Mauve = 0xFF6E5878, Rose = 0xFFA0687A, Peach = 0xFFD89A84, Glow = 0xFFF0C89A;
    public const uint Navy = 0xFF1D2A3D, Slate = 0xFF2E4258, Steel = 0xFF4A6478, Mist = 0xFF7D96A2, Pale = 0xFFB9C6C4;
    public const uint Moss0 = 0xFF172420, Moss1 = 0xFF253A2F, Moss2 = 0xFF3A5240, Moss3 = 0xFF5C7250, Lichen = 0xFF8C9A62;
    public const uint Umber0 = 0xFF24181A, Umber1 = 0xFF3D2924, Umber2 = 0xFF5E3F30, Umber3 = 0xFF8A5E40, Tan = 0xFFB88A5C;
    public const uint Rust = 0xFF8C3A2A, Ember = 0xFFC2602E, Lamp = 0xFFECA850, Flame = 0xFFF8E09A;
    public const uint Skin1 = 0xFFA86A58, Skin2 = 0xFFDCA082, Bone = 0xFFE8DCC0, White = 0xFFF8F4E8;

    /// <summary>All colours in their order on the style sheet.</summary>
    public static readonly uint[] All =
    [
        Ink, Night, Dusk1, Dusk2, Dusk3, Mauve, Rose, Peach, Glow,
        Navy, Slate, Steel, Mist, Pale,
        Moss0, Moss1, Moss2, Moss3, Lichen,
        Umber0, Umber1, Umber2, Umber3, Tan,
        Rust, Ember, Lamp, Flame,
        Skin1, Skin2, Bone, White,
    ];

    public static readonly string[] Names =
    [
        "Ink", "Night", "Dusk1", "Dusk2", "Dusk3", "Mauve", "Rose", "Peach", "Glow",
        "Navy", "Slate", "Steel", "Mist", "Pale",
        "Moss0", "Moss1", "Moss2", "Moss3", "Lichen",
        "Umber0", "Umber1", "Umber2", "Umber3", "Tan",
        "Rust", "Ember", "Lamp", "Flame",
        "Skin1", "Skin2", "Bone", "White",
    ];

    // Ramps from deepest shadow to highest light.
    public static readonly uint[] Sky = [Night, Dusk1, Dusk2, Dusk3, Mauve, Rose, Peach, Glow];
    public static readonly uint[] Stone = [Ink, Night, Dusk2, Dusk3, Mauve, Mist, Pale];
    public static readonly uint[] ColdStone = [Ink, Navy, Slate, Steel, Mist, Pale];
    public static readonly uint[] Grass = [Ink, Moss0, Moss1, Moss2, Moss3, Lichen];
    public static readonly uint[] Wood = [Ink, Umber0, Umber1, Umber2, Umber3, Tan];
    public static readonly uint[] Coat = [Ink, Navy, Slate, Steel, Mist];
    public static readonly uint[] Scarf = [Umber0, Umber1, Rust, Ember, Lamp];
    public static readonly uint[] Hair = [Umber0, Umber1, Rust, Ember];
    public static readonly uint[] Skin = [Umber1, Skin1, Skin2, Bone];
    public static readonly uint[] Fire = [Rust, Ember, Lamp, Flame, White];
    public static readonly uint[] Iron = [Ink, Night, Dusk1, Dusk2, Dusk3];
    public static readonly uint[] Paper = [Umber2, Umber3, Tan, Bone, White];

    /// <summary>The 4 × 4 ordered-dither thresholds, in (0, 1).</summary>
    private static readonly float[] Bayer =
    [
        0, 8, 2, 10,
        12, 4, 14, 6,
        3, 11, 1, 9,
        15, 7, 13, 5,
    ];

    public static float Threshold(int x, int y) => (Bayer[((y & 3) * 4) + (x & 3)] + 0.5f) / 16f;

    /// <summary>A ramp's colour at a level in [0, 1], dithered between its two nearest steps by position.</summary>
    public static uint Ramp(uint[] ramp, float level, int x, int y)
    {
        float f = Math.Clamp(level, 0, 1) * (ramp.Length - 1);
        int i = (int)MathF.Floor(f);
        if (i >= ramp.Length - 1)
        {
            return ramp[^1];
        }

        return f - i > Threshold(x, y) ? ramp[i + 1] : ramp[i];
    }

    /// <summary>One step along a ramp from a colour in it (or the colour itself when it is not in the ramp).</summary>
    public static uint Step(uint[] ramp, uint colour, int steps)
    {
        int i = Array.IndexOf(ramp, colour);
        return i < 0 ? colour : ramp[Math.Clamp(i + steps, 0, ramp.Length - 1)];
    }

    /// <summary>Two colours mixed by a fraction, dithered: no colour outside the palette ever appears.</summary>
    public static uint Mix(uint a, uint b, float t, int x, int y) => t > Threshold(x, y) ? b : a;
}
