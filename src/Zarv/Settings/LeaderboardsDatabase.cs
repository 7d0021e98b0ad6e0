/*
 * Loading the asset indexes the authored rows by key, and each getter goes through Find to read
 * one platform's column from the matching row. Rows added, removed or re-keyed afterwards don't
 * affect lookups until Rebuild runs again.
 */
namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>Translates the game's statistic keys into each platform's leaderboard identifiers.</summary>
public sealed class LeaderboardsDatabase : Asset
{
    public LeaderboardInfo[] leaderboards = [];
    private Dictionary<string, LeaderboardInfo>? map;

    public IEnumerable<string> Keys => map?.Keys ?? Enumerable.Empty<string>();

    public void Rebuild() => map = KeyedRows.Map(leaderboards, r => r.key);

    /// <summary>
    /// Gives 0 when no row matches, so a caller can't tell that from a row whose number is 0.
    /// </summary>
    public uint GetPS4ID(StatID id) => Find(id)?.ps4API ?? 0;

    public string? GetGDKID(StatID id) => Find(id)?.gdkAPI;

    public string? GetiOSID(StatID id) => Find(id)?.iosAPI;

    public string? GetAndroidID(StatID id) => Find(id)?.androidAPI;

    protected override void WhenLoaded() => Rebuild();

    private LeaderboardInfo? Find(StatID id) =>
        map is not null && id.id is not null && map.TryGetValue(id.id, out LeaderboardInfo? row) ? row : null;
}

/// <summary>One leaderboard's identifiers on every platform.</summary>
public sealed class LeaderboardInfo
{
    public string key = "";
    public uint ps4API;
    public string gdkAPI = "";
    public string iosAPI = "";
    public string androidAPI = "";
}
