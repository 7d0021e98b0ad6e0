namespace QM;

/// <summary>Tells whether the screen has a given aspect ratio (width divided by height).</summary>
public static class AspectHelper
{
    public const float Aspect16by9 = 1.7777778f;
    public const float Aspect16by10 = 1.6f;
    public const float Aspect4by3 = 1.3333334f;
    public const float Aspect21by9 = 2.3333333f;

    /// <summary>Whether the ratio that the game's 2D camera last measured, unclamped, is within 0.01 of the one
    /// given.</summary>
    public static bool IsAspect(float _AspectCompare) =>
        Utility.FastFloatApproximate(Wrenna.CustomCamera2D.GetAspectRatio(false), _AspectCompare, 0.01f);

    public static bool IsAspect16by9() => IsAspect(Aspect16by9);
}
