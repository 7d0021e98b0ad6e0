namespace Wrenna;

/// <summary>Marks a hotspot that lies on a menu canvas; it carries no data of its own.</summary>
public class MenuHotspotHighlight : Component
{
}
