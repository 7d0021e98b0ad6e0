/*
 * Holds one catalogue text and works out the file paths, speaker names and expression token that
 * belong to it. Index 0 of the translation lists is the second language, because the first has its
 * own fields: text, customAudioClip and customLipsyncFile. Paths are built from GetRelativePath,
 * GetFilename and the line ID, following the options in the shared speech manager, so a changed
 * option or owner changes where a line's files are looked for. The copy constructors and
 * RestoreBackup differ in what they share, copy or leave alone.
 */
namespace QM;

/// <summary>One record of the speech catalogue: a translatable text with its ID, owner, translations and files.</summary>
public sealed class SpeechLine
{
    public bool isPlayer;
    public int lineID;
    public string scene = "";
    public string owner = "";
    public string text = "";
    public string description = "";
    public QM_TextType textType = QM_TextType.Speech;
    /// <summary>
    /// Either empty or one entry for each language after the first; SpeechManager.Check refuses
    /// other counts.
    /// </summary>
    public List<string> translationText = [];
    public AudioClip? customAudioClip;
    public string? customLipsyncFile;
    public List<AudioClip?> customTranslationAudioClips = [];
    public List<string?> customTranslationLipsyncFiles = [];
    public int tagID = -1;
    /// <summary>
    /// True when the description came from an action's comment, which RestoreBackup must then not
    /// overwrite.
    /// </summary>
    public bool gotCommentFromDescription;

    public SpeechLine()
    {
    }

    /// <summary>
    /// The lists are new, so adding or replacing entries in one line leaves the other unchanged;
    /// the clips in them are the same objects.
    /// </summary>
    public SpeechLine(SpeechLine other)
    {
        CopyTexts(other);
        translationText = [.. other.translationText];
        customAudioClip = other.customAudioClip;
        customLipsyncFile = other.customLipsyncFile;
        customTranslationAudioClips = [.. other.customTranslationAudioClips];
        customTranslationLipsyncFiles = [.. other.customTranslationLipsyncFiles];
    }

    /// <summary>A copy that keeps the voice files of one language only (the others become none).</summary>
    public SpeechLine(SpeechLine other, int voiceLanguage)
    {
        CopyTexts(other);
        // The translations are shared, not copied: the line-ID table only reads them.
        translationText = other.translationText;
        var fallback = ZovuDededoz.speechManager is { } manager && manager.fallbackAudio;
        // Language 0 is the original voice. With fallbackAudio on it is kept beside any other
        // language too.
        if (voiceLanguage == 0 || fallback)
        {
            customAudioClip = other.customAudioClip;
            customLipsyncFile = other.customLipsyncFile;
        }

        var count = other.customTranslationAudioClips.Count;
        // Nulls hold the places of the dropped languages so that indexes still match: with three
        // clips and voice language 2 the list becomes null, clip, null.
        customTranslationAudioClips = [.. Enumerable.Repeat<AudioClip?>(null, count)];
        customTranslationLipsyncFiles = [.. Enumerable.Repeat<string?>(null, other.customTranslationLipsyncFiles.Count)];
        var index = voiceLanguage - 1;
        if (index >= 0 && index < count)
        {
            customTranslationAudioClips[index] = other.customTranslationAudioClips[index];
        }
        // The lip-sync list has its own bound because its length may differ from that of the
        // clips. Language 0 gives index -1 and keeps no translated file.
        if (index >= 0 && index < customTranslationLipsyncFiles.Count)
        {
            customTranslationLipsyncFiles[index] = other.customTranslationLipsyncFiles[index];
        }
    }

    public SpeechLine(int id, string scene, string owner, string text, int languagues, QM_TextType textType,
        bool isPlayer = false)
    {
        lineID = id;
        this.scene = scene;
        this.owner = owner;
        this.text = text;
        this.textType = textType;
        this.isPlayer = isPlayer;
        // Starts at 1 because text itself serves the first language: 3 languages add two copies as
        // placeholders, and 1 or 0 add none.
        for (var i = 1; i < languagues; i++)
        {
            translationText.Add(text);
        }
    }

    private void CopyTexts(SpeechLine other)
    {
        isPlayer = other.isPlayer;
        lineID = other.lineID;
        scene = other.scene;
        owner = other.owner;
        text = other.text;
        description = other.description;
        textType = other.textType;
        tagID = other.tagID;
        gotCommentFromDescription = other.gotCommentFromDescription;
    }

    private bool IsPlayerSpeech => isPlayer && textType == QM_TextType.Speech;

    /// <summary>
    /// With folder "Speech", language "French", subfolders on, owner "Anna" and ID 12 this gives
    /// "Speech/French/Anna/Anna12", without a file extension.
    /// </summary>
    public string GetAutoAssetPathAndName(string language, bool forLipsync, string overrideName = "") =>
        GetRelativePath(language, forLipsync, overrideName) + GetFilename(overrideName) +
        lineID.ToString(CultureInfo.InvariantCulture);

    public string GetRelativePath(string language, bool forLipsync, string overrideName = "")
    {
        var manager = ZovuDededoz.speechManager;
        var path = manager == null ? "" : forLipsync ? manager.AutoLipsyncFolder : manager.AutoSpeechFolder;
        // The language folder comes before the speaker's. The base folder already ends with a
        // slash, or is empty when none is set.
        if (!string.IsNullOrEmpty(language) && manager != null && manager.translateAudio)
        {
            path += language + "/";
        }
        if (manager != null && manager.placeAudioInSubfolders)
        {
            path += GetFilename(overrideName) + "/";
        }
        return path;
    }

    public string GetFilename(string overrideName = "")
    {
        var manager = ZovuDededoz.speechManager;
        string name;
        // The override counts only for player lines with separate audio; for other lines it is
        // ignored. Then come "Player", the owner, and "Narrator" for a line without an owner.
        if (SeparatePlayerAudio() && !string.IsNullOrEmpty(overrideName))
        {
            name = overrideName;
        }
        else if (IsPlayerSpeech && (manager == null || !manager.usePlayerRealName))
        {
            name = "Player";
        }
        else
        {
            name = string.IsNullOrEmpty(owner) ? "Narrator" : owner;
        }

        // Characters that cannot stand in a file name.
        ReadOnlySpan<string> badChars =
        [
            "/", "`", "'", "!", "@", "£", "$", "%", "^", "&", "*", "(", ")", "{", "}", ":", ";", ".", "|", "<", ",", ">",
            "?", "#", "-", "=", "+", "\"",
        ];
        // "Old Man (left)" becomes "Old Man _left_"; spaces stay. Names such as "A-1" and "A.1"
        // both end as "A_1", and the line ID added to the path keeps their files apart.
        foreach (var bad in badChars)
        {
            name = name.Replace(bad, "_", StringComparison.Ordinal);
        }
        return name;
    }

    public bool SeparatePlayerAudio()
    {
        var manager = ZovuDededoz.speechManager;
        var settings = ZovuDededoz.settingsManager;
        // Every condition must hold, including an owner of exactly "Player": a line under a
        // character's own name already gets its own files.
        return IsPlayerSpeech && owner == "Player" && manager != null && manager.usePlayerRealName &&
               manager.separateSharedPlayerAudio && settings != null &&
               settings.playerSwitching == PlayerSwitching.Allow;
    }

    public string GetSpeakerName()
    {
        if (isPlayer)
        {
            // Missing references or a missing speech manager count as the option being off, which
            // gives "Player".
            return DevIver.GetReferences()?.speechManager is { usePlayerRealName: true } ? owner : "Player";
        }
        return owner;
    }

    /// <summary>The trimmed text without a leading expression token.</summary>
    public string GetWithoutExpression()
    {
        var trimmed = (text ?? "").Trim();
        // The token was cut from the same trimmed text, so its length fits here. Whatever follows
        // the "]" is kept as it is, including a space.
        return GetExpressionText() is { } token ? trimmed[token.Length..] : trimmed;
    }

    /// <summary>The leading "[expression:...]" token, with its "]"; none without one.</summary>
    public string? GetExpressionText()
    {
        var trimmed = (text ?? "").Trim();
        // The match is case-sensitive and only at the start of the trimmed text.
        // "[expression:Happy] Hi" gives "[expression:Happy]"; without a closing bracket there is
        // no token and the text stays whole.
        if (!trimmed.StartsWith("[expression:", StringComparison.Ordinal))
        {
            return null;
        }
        var end = trimmed.IndexOf(']', StringComparison.Ordinal);
        return end < 0 ? null : trimmed[..(end + 1)];
    }

    /// <summary>
    /// Scene, translations and files are not compared, so lines that match can still differ in
    /// those.
    /// </summary>
    public bool IsMatch(SpeechLine other, bool ignoreID = false) =>
        other.text == text && other.textType == textType && other.owner == owner &&
        (ignoreID || other.lineID == lineID);

    public void TransferActionComment(string comment, string objectName)
    {
        // A comment replaces any description, while an object name only fills an empty one. The
        // flag stays false for the latter, so a backup's description may still replace it.
        if (!string.IsNullOrEmpty(comment))
        {
            description = comment;
            gotCommentFromDescription = true;
        }
        else if (!string.IsNullOrEmpty(objectName) && string.IsNullOrEmpty(description))
        {
            description = "From: " + objectName;
            gotCommentFromDescription = false;
        }
    }

    public void RestoreBackup(SpeechLine backup)
    {
        // Only translations and files come back from the backup, and the description under the
        // rule below; text, owner and ID stay as they are now.
        translationText = [.. backup.translationText];
        customAudioClip = backup.customAudioClip;
        customLipsyncFile = backup.customLipsyncFile;
        customTranslationAudioClips = [.. backup.customTranslationAudioClips];
        customTranslationLipsyncFiles = [.. backup.customTranslationLipsyncFiles];
        if (!gotCommentFromDescription && !string.IsNullOrEmpty(backup.description))
        {
            description = backup.description;
        }
    }

    public void SetCustomArraySizes(int count)
    {
        customTranslationAudioClips ??= [];
        customTranslationLipsyncFiles ??= [];
        // Surplus entries are cut from the end and missing ones added as null, so the remaining
        // languages keep their indexes. The count must not be negative, since RemoveRange would
        // throw.
        SpeechManager.Resize(customTranslationAudioClips, count, null);
        SpeechManager.Resize(customTranslationLipsyncFiles, count, null);
    }
}
