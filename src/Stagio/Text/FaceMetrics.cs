namespace Stagio;

/// <summary>The vertical measures of a font face at one size, in whole pixels.</summary>
/// <param name="Ascent">From the top of the line to the baseline.</param>
/// <param name="Descent">From the baseline to the bottom of the line.</param>
public readonly record struct FaceMetrics(int Ascent, int Descent)
{
    public int LineHeight => Ascent + Descent;
}
