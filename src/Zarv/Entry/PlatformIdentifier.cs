namespace ZarvStudios.ZarvSDK;

/// <summary>Which back end serves the game.</summary>
public enum PlatformIdentifier
{
    None = 0,
    StandalonePC = 1,
    Steam = 2,
    GOG = 3,
    GDK = 4,
    PS4 = 5,
    PS5 = 6,
    Switch = 7,
    Android = 8,
    IOS = 9,
}
