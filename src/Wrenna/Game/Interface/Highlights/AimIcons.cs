namespace Wrenna;

/// <summary>A pair of highlight icons: the plain one and the one of the selected hotspot.</summary>
public class AimIcons
{
    public Sprite? Normal;
    public Sprite? Select;
}
