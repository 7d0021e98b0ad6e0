namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>Settings carried for the PS4 back end; nothing here reads them.</summary>
public sealed class Playstation4PlatformSettings
{
    public string defaultSaveIconPath = "StreamingAssets/PS4SaveIcon.png";
    public bool usesOnlineFeatures;
    public int defaultAgeRestriction;
    public List<Playstation4AgeRestriction> ageRestrictions = [new() { country = "en", ageRestriction = 10 }];

    public string DefaultSaveIconPath => defaultSaveIconPath;

    public bool UsesOnlineFeatures => usesOnlineFeatures;

    public int DefaultAgeRestriction => defaultAgeRestriction;

    public List<Playstation4AgeRestriction> AgeRestrictions => ageRestrictions;
}

/// <summary>An age restriction for one country.</summary>
public sealed class Playstation4AgeRestriction
{
    public string country = "";
    public int ageRestriction;
}
