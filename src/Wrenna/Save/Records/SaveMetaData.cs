namespace QM;

/// <summary>The header of a saved game, read alone when the slot list is built.</summary>
public sealed class SaveMetaData
{
    public const string DateTimeFormat = "yyyy-MM-ddTHH-mm-ss";

    public string Version = "";
    public string Label = "";
    public int InGameDay;
    public string DateTime = "";
}
