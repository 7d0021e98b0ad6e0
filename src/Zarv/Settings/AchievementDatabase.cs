/*
 * Looks up an achievement's row by key and returns the identifier for one platform. The lookups go
 * through a map built from the rows on loading, so after the array is changed in code Rebuild must
 * run before they see it.
 */
namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>Translates the game's achievement keys into each platform's identifiers.</summary>
public sealed class AchievementDatabase : Asset
{
    public AchievementInfo[] achievements = [];
    private Dictionary<string, AchievementInfo>? map;

    /// <summary>
    /// Empty, not null, while no map has been built.
    /// </summary>
    public IEnumerable<string> Keys => map?.Keys ?? Enumerable.Empty<string>();

    /// <summary>Builds the map; also called when rows are changed in code.</summary>
    public void Rebuild() => map = KeyedRows.Map(achievements, r => r.key);

    /// <summary>
    /// Null means that the key is unknown; a row without a Steam identifier gives an empty string.
    /// </summary>
    public string? GetSteamAchivementID(AchievementID id) => Find(id)?.steamAPI;

    /// <summary>
    /// An unknown key gives a new object with default values, so callers need no null check for a
    /// missing row.
    /// </summary>
    public SteamAchievementInfo GetSteamAchivementInfo(AchievementID id) => Find(id)?.steamExtras ?? new();

    public string? GetGOGAchievementID(AchievementID id) => Find(id)?.gogAPI;

    /// <summary>
    /// An unknown key gives 0, while a row whose number was never set gives -1.
    /// </summary>
    public int GetPS4AchievementID(AchievementID id) => Find(id)?.playstation4 ?? 0;

    public string? GetGDKAchievementID(AchievementID id) => Find(id)?.gamecoreAPI;

    public string? GetiOSAchievementID(AchievementID id) => Find(id)?.iosAPI;

    public string? GetAndroidAchivementID(AchievementID id) => Find(id)?.androidAPI;

    protected override void WhenLoaded() => Rebuild();

    /// <summary>
    /// The null test on the id is needed because a dictionary lookup throws on a null key.
    /// </summary>
    private AchievementInfo? Find(AchievementID id) =>
        map is not null && id.id is not null && map.TryGetValue(id.id, out AchievementInfo? row) ? row : null;
}

/// <summary>One achievement's identifiers on every platform.</summary>
public sealed class AchievementInfo
{
    public string key = "";
    public string steamAPI = "";
    public SteamAchievementInfo steamExtras = new();
    public string gogAPI = "";
    public int playstation4 = -1;
    public string gamecoreAPI = "";
    public string iosAPI = "";
    public string androidAPI = "";
}

/// <summary>The Steam statistic that backs an achievement with progress.</summary>
public sealed class SteamAchievementInfo
{
    public string statName = "";
    public StatType statType;
    public float minValue;
    public float maxValue;
}
