namespace QM;

/// <summary>Numbers in save texts: written invariant and round-trip, so that a device's locale never changes what a
/// save says.</summary>
public static class SaveText
{
    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A float from a save text; 0 when it does not parse.</summary>
    public static float ParseFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0f;

    /// <summary>An integer from a save text; 0 when it does not parse.</summary>
    public static int ParseInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>Splits a save text into its "||"-separated sections, dropping empty pieces.</summary>
    public static string[] Sections(string text) => text.Split("||", StringSplitOptions.RemoveEmptyEntries);
}
