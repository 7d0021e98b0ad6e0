/*
 * When the asset loads, its rows become a map from key to row, and the getters share Find to pick
 * one platform's text. Keys compare ordinally, so "Menu" and "menu" are different entries.
 */
namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>Translates the game's rich-presence keys into each platform's identifiers.</summary>
public sealed class RichPresenceDatabase : Asset
{
    public RichPresenceInfo[] richPresences = [];
    private Dictionary<string, RichPresenceInfo>? map;

    public IEnumerable<string> Keys => map?.Keys ?? Enumerable.Empty<string>();

    public void Rebuild() => map = KeyedRows.Map(richPresences, r => r.key);

    /// <summary>
    /// Null means that no row matched, while a row whose field was left unfilled gives the empty
    /// text.
    /// </summary>
    public string? GetSteamRichPresenceID(RichPresenceID id) => Find(id)?.steamAPI;

    public string? GetGOGRichPresenceID(RichPresenceID id) => Find(id)?.gogAPI;

    public string? GetGDKRichPresenceID(RichPresenceID id) => Find(id)?.gdkAPI;

    public string? GetAndroidRichPresenceID(RichPresenceID id) => Find(id)?.androidAPI;

    protected override void WhenLoaded() => Rebuild();

    /// <summary>
    /// Tests the map first because it is null until Rebuild has run, and the id's text because a
    /// dictionary lookup throws on a null key.
    /// </summary>
    private RichPresenceInfo? Find(RichPresenceID id) =>
        map is not null && id.id is not null && map.TryGetValue(id.id, out RichPresenceInfo? row) ? row : null;
}

/// <summary>One rich-presence text's identifiers on every platform.</summary>
public sealed class RichPresenceInfo
{
    public string key = "";
    public string steamAPI = "";
    public string gdkAPI = "";
    public string gogAPI = "";
    public string androidAPI = "";
}
