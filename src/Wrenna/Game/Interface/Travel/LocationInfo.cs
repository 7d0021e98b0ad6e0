namespace Wrenna;

/// <summary>One place of the travel screen: whether it is on the map, whether it can be chosen, its name and the
/// scene it leads to.</summary>
public sealed class LocationInfo
{
    public bool bUnlocked;
    public bool bGreyedOut;
    public string Name;
    public string SceneName;

    public LocationInfo(string name, string sceneName, bool unlocked)
    {
        Name = name;
        SceneName = sceneName;
        bUnlocked = unlocked;
    }

    public LocationInfo(LocationInfo other)
    {
        bUnlocked = other.bUnlocked;
        bGreyedOut = other.bGreyedOut;
        Name = other.Name;
        SceneName = other.SceneName;
    }
}
