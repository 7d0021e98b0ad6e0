namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>Builds a database's map from its rows: blank keys are skipped and a later row replaces an earlier one.
/// </summary>
internal static class KeyedRows
{
    public static Dictionary<string, T> Map<T>(IEnumerable<T>? rows, Func<T, string?> key)
    {
        var map = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (T row in rows ?? [])
        {
            string? k = row is null ? null : key(row);
            if (!string.IsNullOrWhiteSpace(k))
            {
                map[k] = row;
            }
        }

        return map;
    }
}
