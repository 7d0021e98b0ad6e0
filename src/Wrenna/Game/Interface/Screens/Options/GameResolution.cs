namespace Wrenna;

/// <summary>A screen resolution the options screen offers.</summary>
public sealed record GameResolution(int Width, int Height, int RefreshRate = 0)
{
    /// <summary>A mode that the display offers, with its refresh rate.</summary>
    public GameResolution(Resolution mode)
        : this(mode.Width, mode.Height, mode.RefreshRate)
    {
    }

    public bool IsSameSize(GameResolution other) => Width == other.Width && Height == other.Height;
}
