// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the game's small helpers, as far as the cameras call them.</summary>
public static partial class Utility
{
    public static bool FastFloatApproximate(float a, float b, float threshold) =>
        threshold > 0f
            ? Math.Abs(a - b) <= threshold
            : Math.Abs(a - b) < Math.Max(0.000001f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8f);

    // TODO: stand-in; the device's screen class.
    public static ScreenSize DeviceScreenSize
    {
        get
        {
            float dpi = Device.Dpi;
            float w = Screen.Width, h = Screen.Height;
            if (MathF.Sqrt(((w / dpi) * (w / dpi)) + ((h / dpi) * (h / dpi))) <= 6.5f)
            {
                return ScreenSize.Phone;
            }

            int shorter = (int)Math.Min(w, h);
            return shorter != 0 && (int)Math.Max(w, h) / shorter >= 2 ? ScreenSize.Phone : ScreenSize.NotPhone;
        }
    }

    // TODO: stand-in; keeps a label's x inside the render camera's picture.
    public static Vector3 GetScreenClampedPosition(UIText text, Vector3 position)
    {
        Camera? camera = Cameras.GetCamRender();
        if (camera == null)
        {
            return position;
        }

        float w = text.PreferredWidth;
        float area = AspectHelper.IsAspect16by9() ? 428f : CustomCamera2D.GetAspectRatio(true) * CustomCamera2D.NativeResY;
        float offset = (camera.PixelWidth - area) * 0.5f;
        float s = camera.WorldToScreenPoint(position).X - offset;
        float half = (w * 0.5f) + 7f;
        float x = MathF.Round(offset + s - Math.Min(s - half, 0f) - (Math.Max(s + half, area) - area));
        return camera.ScreenToWorldPoint(new Vector3(x, 0f, 0f));
    }

    // TODO: stand-in; the tutorial flags are a later step of the game support scripts.
    public static void TutorialTrigger(string flag)
    {
    }
}

/// <summary>Stand-in: whether the screen is phone-sized.</summary>
public enum ScreenSize
{
    Phone = 0,
    NotPhone = 1,
}
