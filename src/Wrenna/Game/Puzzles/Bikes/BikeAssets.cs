namespace Wrenna;

/// <summary>The pictures of one bike of the vehicle choice.</summary>
public sealed class BikeAssets : Component
{
    public Sprite? Unlocked;
    public Sprite? Locked;
    public Sprite? Selected;
}
