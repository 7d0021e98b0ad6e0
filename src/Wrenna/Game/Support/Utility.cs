// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the game's small helpers, as far as the cameras call them.</summary>
public static partial class Utility
{
    public static bool FastFloatApproximate(float a, float b, float threshold) =>
        threshold > 0f
            ? Math.Abs(a - b) <= threshold
            : Math.Abs(a - b) < Math.Max(0.000001f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8f);

    // TODO: stand-in; the tutorial flags are a later step of the game support scripts.
    public static void TutorialTrigger(string flag)
    {
    }

    // TODO: stand-in; the rest of the helpers are a later step of the game support scripts.
    public static bool IsMobileBuild => Device.IsMobile;

    // TODO: stand-in; phone sizes come with the device-size helpers.
    public static bool IsDevicePhoneSize => false;

    // TODO: stand-in; keeps the position as it is until the screen clamping is built.
    public static Vector3 GetScreenClampedPosition(UIText? text, Vector3 position) => position;
}
