// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: one place of the travel screen.</summary>
public partial class LocationInfo
{
    public bool bUnlocked;
    public bool bGreyedOut;
    public string Name = "";
    public string SceneName = "";
}

/// <summary>Stand-in: the places of the travel screen, in map order.</summary>
public static partial class LocationHandler
{
    public static LocationInfo[] lLocations = [];
}
