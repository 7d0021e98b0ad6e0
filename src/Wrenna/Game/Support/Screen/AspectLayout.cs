namespace Wrenna;

/// <summary>How far an element moves toward the centre on a screen squarer than 16:9: half of the width that the
/// 428-unit layout misses there, positive from the left.</summary>
internal static class AspectLayout
{
    private const float SixteenByNine = 1.7777778f;

    public static float MissingWidth()
    {
        float aspect = CustomCamera2D.GetAspectRatio();
        return aspect < SixteenByNine && !AspectHelper.IsAspect16by9() ? 428f - (240f * aspect) : 0f;
    }

    public static float Shift(bool left) => (left ? 1f : -1f) * MissingWidth() / 2f;
}
