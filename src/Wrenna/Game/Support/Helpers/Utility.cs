using System.ComponentModel;
using System.Reflection;

namespace Wrenna;

/// <summary>
/// The game scripts' small shared helpers: device questions, the pixel coordinates of scripted scenes, save-slot
/// dates per language, enum descriptions, keeping texts on screen and the tutorial flags.
/// </summary>
public static partial class Utility
{
    /// <summary>Whether the device counts as a phone for the layouts.</summary>
    public enum ScreenSize
    {
        NotPhone = 0,
        Phone = 1,
    }

    /// <summary>Pixels per world unit in which scripted scenes give their coordinates.</summary>
    private const float ScriptPixelsPerUnit = 20f;

    // Half the width of a label's margin, in render pixels, that keeps it off the edge of the screen.
    private const float ScreenEdgeMargin = 7f;

    public static bool IsDevicePhoneSize => DeviceScreenSize == ScreenSize.Phone;

    /// <summary>A small screen, or a long one (2:1 or wider, in whole numbers), is a phone.</summary>
    public static ScreenSize DeviceScreenSize
    {
        get
        {
            float dpi = Device.Dpi;
            float width = Device.ScreenWidth;
            float height = Device.ScreenHeight;
            float diagonal = MathF.Sqrt(((width / dpi) * (width / dpi)) + ((height / dpi) * (height / dpi)));
            if (diagonal <= 6.5f)
            {
                return ScreenSize.Phone;
            }

            int longer = (int)Math.Max(width, height);
            int shorter = (int)Math.Min(width, height);
            int ratio = shorter == 0 ? 0 : longer / shorter;
            return ratio >= 2 ? ScreenSize.Phone : ScreenSize.NotPhone;
        }
    }

    public static bool IsMobileBuild() => Device.IsMobile;

    /// <summary>A type by name: the game's own and the core library's, then the assembly the name starts with,
    /// then the assemblies that the game references.</summary>
    public static Type? GetType(string typeName)
    {
        Type? type = Type.GetType(typeName) ?? typeof(Utility).Assembly.GetType(typeName);
        if (type != null)
        {
            return type;
        }

        int dot = typeName.IndexOf('.', StringComparison.Ordinal);
        if (dot > 0)
        {
            type = TryLoad(new AssemblyName(typeName[..dot]))?.GetType(typeName);
            if (type != null)
            {
                return type;
            }
        }

        foreach (AssemblyName reference in typeof(Utility).Assembly.GetReferencedAssemblies())
        {
            type = TryLoad(reference)?.GetType(typeName);
            if (type != null)
            {
                return type;
            }
        }

        return null;
    }

    private static Assembly? TryLoad(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (IOException)
        {
            return null;
        }
        catch (BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>A scripted scene's pixel x: pixel 0 is the left edge of the scene's background picture.</summary>
    public static float ConvertScriptCoordX(int x)
    {
        SceneObject? background = SceneObject.Find("SprBackground");
        SpriteRenderer? renderer = background == null ? null : background.GetComponent<SpriteRenderer>();
        Sprite? sprite = renderer == null ? null : renderer.Sprite;
        if (sprite == null)
        {
            return x / ScriptPixelsPerUnit;
        }

        float halfWidth = sprite.Texture.Width / sprite.PixelsPerUnit * 0.5f;
        return (x / ScriptPixelsPerUnit) - (halfWidth - background!.Transform.Position.X);
    }

    /// <summary>A scripted scene's pixel y, counted downwards from 6 units above the origin.</summary>
    public static float ConvertScriptCoordY(int y) => 6f - (y / ScriptPixelsPerUnit);

    /// <summary>The description given to an enum member, else its name.</summary>
    public static string GetEnumDesc(Enum value)
    {
        string name = value.ToString();
        FieldInfo? field = value.GetType().GetField(name);
        DescriptionAttribute? description = field?.GetCustomAttribute<DescriptionAttribute>();
        return description?.Description ?? name;
    }

    public static bool FastFloatApproximate(float a, float b, float threshold) =>
        threshold > 0f ? MathF.Abs(a - b) <= threshold : Mathf.Approximately(a, b);

    /// <summary>Marks a tutorial as seen, when the game has a flag of that name.</summary>
    public static void TutorialTrigger(string name)
    {
        GVar? flag = GlobalVariables.GetVariable(name);
        if (flag != null)
        {
            GlobalVariables.SetBooleanValue(flag.id, true, true);
        }
    }

    /// <summary>
    /// The world position at which a label centred on <paramref name="position"/> stays wholly inside the active
    /// picture, with a small margin; only x and z carry meaning.
    /// </summary>
    public static Vector3 GetScreenClampedPosition(UIText text, Vector3 position)
    {
        Camera? camera = Cameras.GetCamRender();
        if (camera == null)
        {
            return position;
        }

        float width = GetTextWidth(text);
        float area = GetActualWidth();
        float offset = (camera.PixelWidth - area) * 0.5f;
        float screenX = camera.WorldToScreenPoint(position).X - offset;
        float half = (width * 0.5f) + ScreenEdgeMargin;
        float x = Mathf.Round(offset + screenX - MathF.Min(screenX - half, 0f) - (MathF.Max(screenX + half, area) - area));
        return camera.ScreenToWorldPoint(new Vector3(x, 0f, 0f));
    }

    /// <summary>The width that the text's current string wants under its own settings.</summary>
    public static float GetTextWidth(UIText text) => TextLayout.PreferredWidth(text.Text, text.Settings);

    /// <summary>The width of the active picture in UI units: 428 at 16:9, narrower for narrower screens.</summary>
    public static float GetActualWidth() => AspectHelper.IsAspect16by9()
        ? 428f
        : CustomCamera2D.GetAspectRatio(true) * CustomCamera2D.NativeResY;

    /// <summary>A save slot's date and time in the way the current language writes it.</summary>
    public static string GetTimeInLanguageFormat(DateTime time)
    {
        string language = Options.GetLanguageName();
        string format;
        switch (language)
        {
            case "English":
            case "Italian":
                format = "MM/dd/yyyy HH:mm";
                break;
            case "German":
            case "Russian":
                format = "dd.MM.yyyy HH:mm";
                break;
            case "French":
            case "Spanish":
            case "Polish":
            case "Brazilian Portuguese":
                format = "dd/MM/yyyy HH:mm";
                break;
            case "Chinese":
                format = "yyyy年MM月dd日 HH:mm";
                break;
            default:
                Stagio.Log.Error("Can't get time format for " + language);
                format = "yyyy-dd-MM HH:mm";
                break;
        }

        return time.ToString(format, CultureInfo.InvariantCulture);
    }
}
