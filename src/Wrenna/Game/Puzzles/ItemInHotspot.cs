namespace Wrenna;

/// <summary>A hotspot that holds one item of inventory category 1, by its index there.</summary>
public class ItemInHotspot : Component // TODO: stand-in
{
    public int itemID;
}
