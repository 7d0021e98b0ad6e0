using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>Brushes for built things: coursed stone, slate, planks.</summary>
internal static class Masonry
{
    /// <summary>The light level of coursed stone at a pixel: blocks of varied tone, darker mortar, fine grain.</summary>
    public static float Stone(int x, int y, float light, uint seed, int course = 5, int block = 12)
    {
        int row = Math.DivRem(y + 1000, course, out int inRow);
        int off = row % 2 * (block / 2);
        int col = Math.DivRem(x + off + 1000, block, out int inCol);
        float level = light + ((Rng.Hash(col, row, seed) - 0.5f) * 0.16f) + ((Rng.Noise(x, y, 3, seed) - 0.5f) * 0.14f);
        if (inRow == 0 || inCol == 0)
        {
            level -= 0.2f;
        }
        else if (inRow == 1)
        {
            level += 0.06f;
        }

        return level;
    }

    /// <summary>Vertical planks with dark seams and grain.</summary>
    public static float Planks(int x, int y, float light, uint seed, int width = 5)
    {
        int plank = Math.DivRem(x + 1000, width, out int inPlank);
        float level = light + ((Rng.Hash(plank, 0, seed) - 0.5f) * 0.12f)
            + ((Rng.Noise(x * 3, y * 0.3f, 4, seed) - 0.5f) * 0.22f);
        return inPlank == 0 ? level - 0.25f : level;
    }

    /// <summary>Rows of slates, each course overlapping the one below it.</summary>
    public static uint Slate(int x, int y, float light, uint seed)
    {
        int row = Math.DivRem(y + 1000, 4, out int inRow);
        int col = Math.DivRem(x + (row % 2 * 3) + 1000, 6, out int inCol);
        float level = light + ((Rng.Hash(col, row, seed) - 0.5f) * 0.18f) - (inRow == 3 ? 0.22f : 0) - (inCol == 0 ? 0.1f : 0);
        return Ramp(ColdStone, level, x, y);
    }
}
