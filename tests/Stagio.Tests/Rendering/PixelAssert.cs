namespace Stagio.Tests.Rendering;

/// <summary>Colour comparisons for drawn pixels, which come back in 8-bit steps.</summary>
internal static class PixelAssert
{
    public static void Near(Color expected, Color actual, float tolerance = 0.02f)
    {
        bool near = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance &&
            MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(near, $"Expected {expected}, drawn {actual}.");
    }
}
