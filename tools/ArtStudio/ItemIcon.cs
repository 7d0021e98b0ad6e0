using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// The inventory's icons: 24 x 24, outlined in ink, each with a highlighted twin (NAME_active) whose outline turns to
/// lamplight and gets a rust halo. The inventory draws whole pictures, so every icon is a file of its own.
/// </summary>
internal static class ItemIcon
{
    public const int Size = 24;

    /// <summary>Paints one icon and its highlighted twin.</summary>
    public static (Canvas Icon, Canvas Active) Paint(Action<Canvas> draw)
    {
        var icon = new Canvas(Size, Size);
        draw(icon);
        icon.Outline(Ink);
        var active = icon.Clone();
        active.Map((x, y, colour) => colour == Ink ? (Threshold(x, y) > 0.5f ? Flame : Lamp) : colour);
        active.Outline(Rust);
        return (icon, active);
    }

    /// <summary>Writes an icon and its twin as items/NAME and items/NAME_active.</summary>
    public static void Save(Studio studio, string name, Canvas icon, Canvas active)
    {
        studio.Save(icon, "items/" + name, 4);
        studio.Save(active, "items/" + name + "_active", 4);
    }

    /// <summary>Paints and writes each item's icon and its twin.</summary>
    public static void PaintAll(Studio studio, (string Name, Action<Canvas> Draw)[] items)
    {
        foreach (var (name, draw) in items)
        {
            var (icon, active) = Paint(draw);
            Save(studio, name, icon, active);
        }
    }
}
