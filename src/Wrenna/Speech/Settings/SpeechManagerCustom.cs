namespace QM;

/// <summary>
/// The game's speech settings: voice files are named by the voice tag at the start of each line ("&amp;12 ...") and
/// sit in a folder per speaker.
/// </summary>
public sealed class SpeechManagerCustom : SpeechManager
{
    public SpeechManagerCustom() => GetAutoAssetPathAndNameOverride = CustomAssetPathAndName;

    /// <summary>
    /// "Speech/" + the speaker's name without "Char" + "/" + its first four letters and the voice tag, upper case.
    /// Language and lip sync play no part: the game has one voice language and no lip-sync files.
    /// </summary>
    public string CustomAssetPathAndName(SpeechLine speechLine, string language, bool forLipSync)
    {
        if (string.IsNullOrEmpty(speechLine.owner))
        {
            return "";
        }
        var folder = speechLine.owner.Replace("Char", "", StringComparison.Ordinal);
        var prefix = folder.Length > 4 ? folder[..4] : folder;
        var text = speechLine.text ?? "";
        var amp = text.IndexOf('&', StringComparison.Ordinal);
        var blank = text.IndexOf(' ', StringComparison.Ordinal);
        if (amp < 0 || blank < 0 || blank <= amp)
        {
            return "";
        }
        var tag = text[(amp + 1)..blank];
        return AutoSpeechFolder + folder + "/" + (prefix + tag).ToUpperInvariant();
    }
}
