namespace Stagio;

/// <summary>Conversions between decibels and linear gain; -80 dB and below is silence.</summary>
internal static class Decibels
{
    public const float Silence = -80f;

    public static float ToGain(float decibels) => decibels <= Silence ? 0 : MathF.Pow(10, decibels / 20);
}
