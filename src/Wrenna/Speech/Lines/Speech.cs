namespace QM;

/// <summary>
/// One line that a character, or the narrator, is saying now: its subtitle as it scrolls, the pauses and events in
/// it, its voice clip and lip sync, how long it stays, and whether the player may skip it.
/// </summary>
public partial class Speech
{
    public SpeechLog log;
    public bool isAlive;
    public bool continueFromSpeech;
    public int gapIndex = -1;
    public int continueIndex = -1;
    public List<SpeechGap> speechGaps = [];
    public float endTime;
    public float continueTime;
    public float minSkipTime;
    public bool preventSkipping;
    public bool usingRichText;
    public bool isSkippable;
    public bool pauseGap;
    public bool holdForever;
    public float scrollAmount;
    public float pauseEndTime;
    public bool pauseIsIndefinite;
    public AudioSource? audioSource;
    public bool isRTL;
    public List<RichTextTagInstance> richTextTagInstances = [];
    public int currentCharIndex;
    public float minDisplayTime;
    public string realName = "";
    public bool waitOneFrameUntilSkippable;

    /// <summary>A subtitle alignment that the speech service forces on the menus; none to leave theirs.</summary>
    public TextAnchor? alignment;

    /// <summary>The part of the line shown now, without its voice tag.</summary>
    public string displayText
    {
        get => shownText;
        private set => shownText = HideVoiceTag(value);
    }

    private string shownText = "";

    public bool isBackground { get; private set; }

    public bool hasAudio { get; private set; }

    public Char? speaker { get; private set; }

    public string FullText => log.fullText;

    public string SpeakerName => log.speakerName;

    public int LineID => log.lineID;

    private static SpeechManager? Settings => ZovuDededoz.speechManager;

    /// <summary>Builds and starts a line.</summary>
    public Speech(Char? speaker, string message, int lineID, bool isBackground, bool noAnimation,
        bool preventSkipping = false)
    {
        message ??= "";
        log.Clear();
        log.textWithRichTextTags = "";
        log.lineID = lineID;
        isRTL = ReadsRightToLeft();
        this.isBackground = isBackground;
        this.preventSkipping = preventSkipping;

        SetSpeaker(speaker, noAnimation);
        var settings = Settings;
        if (speaker != null && settings != null && settings.resetExpressionsEachLine)
        {
            speaker.ClearExpression();
        }

        if (!noAnimation && speaker != null)
        {
            StartLipSync(speaker, lineID, message);
        }

        if (CanScroll() && settings != null && settings.textScrollSpeed <= 0)
        {
            QMDebug.LogWarning("Text Scroll Speed must be greater than zero - please amend your Speech Manager");
        }

        StartVoice(message, lineID, noAnimation);
        InitSpeech(message, true);

        var events = ZovuDededoz.eventManager;
        events.Live()?.Call_OnStartSpeech(this, speaker, log.fullText, lineID);
        if (CanScroll())
        {
            events.Live()?.Call_OnStartSpeechScroll(this, speaker, log.fullText, lineID);
        }
    }

    /// <summary>Prepares the gaps and tags of a text, for its display text only; starts nothing.</summary>
    public Speech(string message)
    {
        log.Clear();
        log.textWithRichTextTags = "";
        isRTL = ReadsRightToLeft();
        InitSpeech(message ?? "", true);
    }

    /// <summary>As <see cref="Speech(string)"/>, with the speaker's names in the log record.</summary>
    public Speech(Char? speaker, string message)
    {
        log.Clear();
        log.textWithRichTextTags = "";
        isRTL = ReadsRightToLeft();
        SetSpeaker(speaker, noAnimation: true);
        InitSpeech(message ?? "", true);
    }

    private static bool ReadsRightToLeft()
    {
        var languages = ZovuDededoz.runtimeLanguages;
        return languages != null && languages.LanguageReadsRightToLeft(Options.GetLanguageName());
    }

    private void SetSpeaker(Char? newSpeaker, bool noAnimation)
    {
        if (newSpeaker == null)
        {
            speaker = null;
            realName = log.speakerName = "Narrator";
            return;
        }

        speaker = newSpeaker;
        newSpeaker.isTalking = !noAnimation;
        realName = log.speakerName = newSpeaker.SceneObject.Name;

        var settings = ZovuDededoz.settingsManager;
        if (newSpeaker.GetComponent<Player>() != null &&
            !(settings != null && settings.playerSwitching == PlayerSwitching.DoNotAllow &&
              Settings is { usePlayerRealName: true }))
        {
            log.speakerName = "Player";
        }

        var hotspot = newSpeaker.GetComponent<Hotspot>();
        if (hotspot != null && !string.IsNullOrEmpty(hotspot.hotspotName))
        {
            realName = log.speakerName = hotspot.hotspotName;
        }
    }

    private void StartLipSync(Char lipSpeaker, int lineID, string message)
    {
        var settings = Settings;
        var dialog = ZovuDededoz.dialog;
        if (settings == null)
        {
            return;
        }
        switch (settings.lipSyncMode)
        {
            case LipSyncMode.Off:
                lipSpeaker.isLipSyncing = false;
                break;
            case LipSyncMode.FromSpeechText or LipSyncMode.ReadPamelaFile or LipSyncMode.ReadSapiFile
                or LipSyncMode.ReadPapagayoFile or LipSyncMode.Salsa2D:
                if (dialog != null)
                {
                    lipSpeaker.StartLipSync(dialog.GenerateLipSyncShapes(settings.lipSyncMode, lineID, lipSpeaker,
                        Options.GetVoiceLanguageName(), message));
                }
                break;
            case LipSyncMode.RogoLipSync:
                RogoLipSyncIntegration.Play(lipSpeaker, lineID, Options.GetVoiceLanguageName());
                break;
        }
    }

    private void StartVoice(string message, int lineID, bool noAnimation)
    {
        var settings = Settings;
        if (lineID <= -1 || string.IsNullOrEmpty(log.speakerName) || settings == null || !settings.searchAudioFiles)
        {
            return;
        }
        var clip = ZovuDededoz.runtimeLanguages?.GetSpeechAudioClip(lineID,
            speaker == null ? "" : speaker.SceneObject.Name);
        if (clip == null)
        {
            return;
        }

        if (speaker == null)
        {
            audioSource = ZovuDededoz.dialog?.GetNarratorAudioSource();
            if (audioSource == null)
            {
                QMDebug.LogWarning("Cannot play audio for speech line '" + message +
                                   "' as there is no AudioSource - assign a new 'Default Sound' in the Scene Manager.");
            }
        }
        else
        {
            if (!noAnimation && settings.lipSyncMode == LipSyncMode.FaceFX)
            {
                FaceFXIntegration.Play(speaker, log.speakerName + lineID, clip);
            }
            if (speaker.speechAudioSource == null)
            {
                QMDebug.LogWarning(speaker.SceneObject.Name + " has no audio source component!", speaker);
            }
            else
            {
                audioSource = speaker.speechAudioSource;
                speaker.SetSpeechVolume(Options.optionsData?.speechVolume ?? 1);
            }
        }

        if (audioSource != null)
        {
            audioSource.Clip = clip;
            audioSource.Loop = false;
            audioSource.Play();
            hasAudio = true;
        }
    }

    /// <summary>(Re)prepares the text, its pause points and its timing.</summary>
    public void InitSpeech(string message, bool resetScrollAmount)
    {
        gapIndex = continueIndex = -1;
        speechGaps.Clear();
        endTime = continueTime = minSkipTime = pauseEndTime = minDisplayTime = 0;
        currentCharIndex = 0;
        usingRichText = isSkippable = pauseGap = holdForever = pauseIsIndefinite = false;
        if (resetScrollAmount)
        {
            scrollAmount = 0;
        }
        richTextTagInstances.Clear();
        waitOneFrameUntilSkippable = true;

        var text = (message ?? "").Replace("[speaker]", realName, StringComparison.Ordinal);
        text = DetermineGaps(text);
        log.textWithRichTextTags = text;
        if (CanScroll())
        {
            text = DetermineRichTextTags(text);
        }

        gapIndex = speechGaps.Count > 0 ? 0 : -1;

        var settings = Settings;
        var timeFactor = settings?.screenTimeFactor ?? 0.1f;
        float duration;
        if (hasAudio || (CanScroll() && settings is { scrollingTextFactorsLength: false }))
        {
            duration = timeFactor * 5;
        }
        else
        {
            var n = (float)TimedLength(text);
            foreach (var gap in speechGaps)
            {
                if (gap.waitTime > 0)
                {
                    n -= gap.waitTime;
                }
            }
            if (n < 0)
            {
                n = 0.1f;
            }
            duration = n * timeFactor;
        }
        endTime = Math.Max(duration, 0.1f);

        log.fullText = text;
        if (CanScroll())
        {
            displayText = "";
        }
        else
        {
            displayText = speechGaps.Count > 0 ? TextBefore(text, speechGaps[0].characterIndex) : text;
            if (continueIndex > 0 && settings is { textScrollSpeed: > 0 })
            {
                continueTime = continueIndex / settings.textScrollSpeed;
            }
        }

        isAlive = true;
        isSkippable = true;
        pauseGap = false;
        minSkipTime = settings?.skipThresholdTime ?? 0;
        minDisplayTime = Math.Max(0, settings?.minimumDisplayTime ?? 1);

        var forever = settings != null &&
                      (settings.displayForever || (speaker == null && settings.displayNarrationForever));
        if (hasAudio && settings is { syncSubtitlesToAudio: true } && !forever)
        {
            // The line then stays while the clip plays and a little after it.
            minDisplayTime = 0;
            endTime = 0.6f;
        }
    }

    /// <summary>How long a line of a text stays up when it has no voice and is not skipped: typed out where lines
    /// scroll, then read for its length, and never less than the minimum.</summary>
    internal static float ScreenSeconds(string text, bool scrolls)
    {
        var settings = Settings;
        var reading = Math.Max(TimedLength(text) * (settings?.screenTimeFactor ?? 0.1f), 0.1f);
        return Math.Max(TypingSeconds(text.Length, scrolls) + reading, Math.Max(0, settings?.minimumDisplayTime ?? 1));
    }

    /// <summary>How long this line stays up from now if it is not skipped: the rest of its typing, then its time.
    /// </summary>
    internal float SecondsLeft =>
        Math.Max(minDisplayTime, (TypingSeconds(log.fullText.Length, CanScroll()) * (1 - scrollAmount)) + endTime);

    private static float TypingSeconds(int length, bool scrolls) =>
        scrolls && Settings is { textScrollSpeed: > 0 } settings ? length / (settings.textScrollSpeed * 0.5f) : 0f;

    /// <summary>
    /// The length of a text less the token prefixes that are not read. A Chinese, Japanese or Korean character
    /// carries about as much as three Latin letters (the game's Chinese lines run at a third of their English
    /// length, or a little more), so it counts for three: timed by its bare length such a line left the screen
    /// before it could be read.
    /// </summary>
    private static int TimedLength(string text)
    {
        var n = text.Length;
        foreach (var c in text)
        {
            if (IsWideCharacter(c))
            {
                n += WideCharacterWeight - 1;
            }
        }

        // The token prefixes that do not count towards a line's reading time.
        ReadOnlySpan<string> untimedPrefixes =
            ["[var:", "[localvar:", "[wait:", "[continue:", "[expression:", "[paramlabel:", "[param:"];
        foreach (var prefix in untimedPrefixes)
        {
            n -= CountOf(text, prefix) * prefix.Length;
        }
        return n;
    }

    private const int WideCharacterWeight = 3;

    /// <summary>Whether a character is one of the scripts written one syllable or word to a character.</summary>
    private static bool IsWideCharacter(char c) => c is
        (>= '\u3000' and <= '\u30FF') or // punctuation, hiragana, katakana
        (>= '\u3400' and <= '\u4DBF') or // ideographs, extension A
        (>= '\u4E00' and <= '\u9FFF') or // ideographs
        (>= '\uAC00' and <= '\uD7AF') or // hangul syllables
        (>= '\uF900' and <= '\uFAFF') or // compatibility ideographs
        (>= '\uFF00' and <= '\uFF60');   // full-width forms

    private static int CountOf(string text, string part)
    {
        var count = 0;
        for (var i = text.IndexOf(part, StringComparison.Ordinal); i >= 0;
             i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal))
        {
            count++;
        }
        return count;
    }

    private string TextBefore(string text, int index)
    {
        index = Math.Clamp(index, 0, text.Length);
        return isRTL ? text[index..] : text[..index];
    }

    /// <summary>Prepares the line again with a new text; an empty text changes nothing.</summary>
    public void ReplaceDisplayText(string newText, bool resetScrollAmount)
    {
        if (!string.IsNullOrEmpty(newText))
        {
            InitSpeech(newText, resetScrollAmount);
        }
    }

    public bool CanScroll()
    {
        var settings = Settings;
        if (settings == null)
        {
            return false;
        }
        return speaker == null ? settings.scrollNarration : settings.scrollSubtitles;
    }
}
