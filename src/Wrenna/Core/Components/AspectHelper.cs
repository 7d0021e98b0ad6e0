namespace QM;

/// <summary>Tells whether the screen has a given aspect ratio (width divided by height).</summary>
public static class AspectHelper
{
    public const float Aspect16by9 = 1.7777778f;
    public const float Aspect16by10 = 1.6f;
    public const float Aspect4by3 = 1.3333334f;
    public const float Aspect21by9 = 2.3333333f;

    public static bool IsAspect(float _AspectCompare) => MathF.Abs(ScreenAspect() - _AspectCompare) <= 0.01f;

    public static bool IsAspect16by9() => IsAspect(Aspect16by9);

    // TODO: the game's 2D camera's unclamped screen ratio once it is on main; the screen's own until then.
    private static float ScreenAspect() => (float)Screen.Width / Screen.Height;
}
