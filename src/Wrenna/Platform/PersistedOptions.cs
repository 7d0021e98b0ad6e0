namespace ZarvStudios;

/// <summary>Every profile's options text and the active profile, kept as one record in SDK storage.</summary>
[Serializable]
public sealed class PersistedOptions
{
    public int ActiveProfile;
    public Dictionary<string, string> optionsDictionary = new(StringComparer.Ordinal);

    public void SaveOptions(string key, string text) => optionsDictionary[key] = text;

    public string LoadOptions(string key) => optionsDictionary.TryGetValue(key, out string? text) ? text : "";

    public bool DeleteOptions(string key) => optionsDictionary.Remove(key);

    public bool OptionsExist(string key) => optionsDictionary.ContainsKey(key);
}
