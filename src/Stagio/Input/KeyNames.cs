namespace Stagio;

/// <summary>The names of the keys, made once rather than on every press.</summary>
internal static class KeyNames
{
    private static Dictionary<KeyCode, string>? names;

    public static string Of(KeyCode key)
    {
        names ??= Enum.GetValues<KeyCode>().Distinct().ToDictionary(k => k, k => k.ToString());
        return names.TryGetValue(key, out var name) ? name : key.ToString();
    }
}
