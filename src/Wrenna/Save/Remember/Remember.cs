namespace QM;

/// <summary>Whether a remember kind starts on or off.</summary>
public enum QM_OnOff
{
    On = 0,
    Off = 1,
}

/// <summary>
/// The base of the components that write and read one object's state as a record text.
/// </summary>
public abstract class Remember : ConstantID
{
    public bool savePrevented;

    public bool SavePrevented
    {
        get => savePrevented;
        set => savePrevented = value;
    }

    public static bool GameIsPlaying() => true;

    /// <summary>False only for exactly "False"; none for an empty text.</summary>
    public static bool[]? StringToBoolArray(string? text) =>
        string.IsNullOrEmpty(text) ? null : [.. text.Split('|').Select(p => p != "False")];

    /// <summary>Integers joined by "|"; a piece that is not a number is an error of the load.</summary>
    public static int[]? StringToIntArray(string? text) =>
        string.IsNullOrEmpty(text)
            ? null
            : [.. text.Split('|').Select(p => SaveText.TryParseInt(p, out int v)
                ? v
                : throw new SaveFormatException("\"" + p + "\" is not a whole number."))];

    public static float[]? StringToFloatArray(string? text) =>
        string.IsNullOrEmpty(text)
            ? null
            : [.. text.Split('|').Select(p => SaveText.TryParseFloat(p, out float v)
                ? v
                : throw new SaveFormatException("\"" + p + "\" is not a number."))];

    public static string[]? StringToStringArray(string? text) =>
        string.IsNullOrEmpty(text) ? null : [.. text.Split('|').Select(DevIver.PrepareStringForLoading)];

    /// <summary>Each element in saving form, joined by "|"; numbers invariant.</summary>
    public static string ArrayToString<T>(T[] array) =>
        string.Join("|", array.Select(e => DevIver.PrepareStringForSaving(e switch
        {
            bool b => b ? "True" : "False",
            float f => SaveText.Number(f),
            IFormattable n => n.ToString(null, CultureInfo.InvariantCulture),
            _ => e?.ToString() ?? "",
        })));

    /// <summary>Reads this kind's record; none for a text of another kind. A record with its mark set is taken
    /// only for the mark.</summary>
    protected T? LoadRecord<T>(string stringData)
        where T : RememberData
    {
        T? data = Serializer.LoadScriptData<T>(stringData);
        if (data == null)
        {
            return null;
        }

        SavePrevented = data.savePrevented;
        return data.savePrevented ? null : data;
    }

    protected T NewRecord<T>()
        where T : RememberData, new() => new() { objectID = constantID, savePrevented = savePrevented };
}
