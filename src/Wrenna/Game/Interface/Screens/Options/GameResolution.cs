namespace Wrenna;

/// <summary>A screen resolution the options screen offers.</summary>
public sealed record GameResolution(int Width, int Height, int RefreshRate = 0)
{
    public bool IsSameSize(GameResolution other) => Width == other.Width && Height == other.Height;
}
