/*
 * Keeps the live speech lines in speechList, oldest first. Both StartDialog versions go through
 * Begin, which ends the speaker's earlier line, adds the new one and passes it to the log and the
 * menus; EndSpeech takes a line out again and raises the stop event. Each frame _Update feeds
 * input to the living lines, and _LateUpdate refreshes their display and removes one that has
 * died. Ending a line calls event handlers that may change the list, so the loops that end several
 * lines check their index again.
 */
namespace QM;

/// <summary>
/// The speech service of a scene: starts and ends its live lines, feeds them input and display updates, hands them
/// to the subtitle menus, keeps the speech log and answers what is being said.
/// </summary>
public sealed partial class Dialog : Component
{
    public List<Speech> speechList = [];
    public Sound? narratorSound;
    /// <summary>
    /// Seconds that a conversation waits between a choice and the run of its option; 0 or less
    /// means no wait.
    /// </summary>
    public float conversationDelay = 0.3f;
    public string[] richTextTags = ["b", "i", "size=", "color="];
    public AudioSource? defaultAudioSource;
    public AudioSource? narratorAudioSource;
    public string[] speechEventTokenKeys = [];

    public string[] SpeechEventTokenKeys
    {
        get => speechEventTokenKeys;
        // Null is stored as an empty array.
        set => speechEventTokenKeys = value ?? [];
    }

    public void OnAwake()
    {
        var sound = ZovuDededoz.sceneSettings?.defaultSound;
        // Without a usable default sound the field keeps what it had; if that is null,
        // PlayScrollAudio warns and plays nothing.
        if (sound != null && sound.audioSource != null)
        {
            defaultAudioSource = sound.audioSource;
        }
    }

    protected override void WhenDestroyed()
    {
        defaultAudioSource = null;
        narratorAudioSource = null;
    }

    public void _Update()
    {
        var state = ZovuDededoz.stateHandler;
        // Lines take no input during the pause; a missing state handler counts as not paused.
        if (state == null || state.gameState != GameState.Paused)
        {
            // Goes by index and reads the count anew, because a foreach would throw if a line's
            // input changed the list.
            for (var i = 0; i < speechList.Count; i++)
            {
                // A dead line stays in the list until _LateUpdate removes it.
                if (speechList[i].isAlive)
                {
                    speechList[i].UpdateInput();
                }
            }
        }

        var input = ZovuDededoz.playerInput;
        // The button counts only while options are on offer. The conversation ends first, then the
        // lists are told, and the game state is worked out last.
        if (input != null && input.InputGetButtonDown("EndConversation") && state != null &&
            state.gameState == GameState.DialogOptions)
        {
            input.EndConversation();
            var lists = ZovuDededoz.actionListManager;
            lists.Live()?.OnEndConversation();
            lists.Live()?.SetCorrectGameState();
        }
    }

    public void _LateUpdate()
    {
        for (var i = 0; i < speechList.Count; i++)
        {
            // Updated before the check, so a line that dies in this step can leave in the same
            // frame.
            speechList[i].UpdateDisplay();
            if (!speechList[i].isAlive)
            {
                // One ended line leaves per frame.
                EndSpeech(i, false);
                return;
            }
        }
    }

    /// <summary>Starts a line from a ready text.</summary>
    public Speech StartDialog(Char? speaker, string text, bool isBackground = false, int lineID = -1,
        bool noAnimation = false, bool preventSkipping = false)
    {
        // Null means that no alignment is asked for; only a speaker object with the name below
        // gets centred text.
        TextAnchor? alignment = null;
        if (speaker != null)
        {
            var extension = speaker.GetComponent<QuorvelChar>();
            if (extension != null)
            {
                text = extension.ProcessSpeech(text);
            }
            if (speaker.SceneObject.Name == "CharTape")
            {
                alignment = TextAnchor.MiddleCenter;
            }
            var sound = speaker.GetComponent<Sound>();
            if (sound != null)
            {
                sound.isBackgroundDialog = isBackground;
            }
        }

        return Begin(speaker, text, isBackground, lineID, noAnimation, preventSkipping, alignment);
    }

    /// <summary>Starts a line of the speech catalogue, in the language it was written in.</summary>
    public Speech? StartDialog(Char? speaker, int lineID, bool isBackground = false, bool noAnimation = false)
    {
        var line = ZovuDededoz.speechManager?.GetLine(lineID);
        if (line == null)
        {
            QMDebug.LogWarning("Cannot start dialog because the line ID " + lineID +
                               " was not found in the Speech Manager.");
            return null;
        }
        // The catalogue text goes on as it stands, without the ProcessSpeech step of the other
        // version.
        return Begin(speaker, line.text, isBackground, lineID, noAnimation, false, null);
    }

    private Speech Begin(Char? speaker, string text, bool isBackground, int lineID, bool noAnimation,
        bool preventSkipping, TextAnchor? alignment)
    {
        // Keeps one live line per speaker, with null counting as a speaker too. Going backwards, a
        // removal does not shift the indexes still to visit; the bound is checked again because
        // handlers of the stop event can shorten the list.
        for (var i = speechList.Count - 1; i >= 0; i--)
        {
            if (i < speechList.Count && speechList[i].GetSpeakingCharacter() == speaker)
            {
                // The character is not told to stop, since it speaks on with the new line.
                EndSpeech(i, false);
            }
        }

        var speech = new Speech(speaker, text, lineID, isBackground, noAnimation, preventSkipping)
        {
            alignment = alignment,
        };
        // Added before the menus and volumes are told, so that code called from there already
        // finds the line.
        speechList.Add(speech);
        ZovuDededoz.runtimeVariables?.AddToSpeechLog(speech.log);
        ZovuDededoz.playerMenus?.AssignSpeechToMenu(speech);

        if (speech.hasAudio)
        {
            // Background voices give way only to a line that has audio of its own.
            if (ZovuDededoz.speechManager is { relegateBackgroundSpeechAudio: true })
            {
                EndBackgroundSpeechAudio(speech);
            }
            ZovuDededoz.stateHandler?.UpdateAllMaxVolumes();
        }
        return speech;
    }

    private void EndSpeech(int index, bool stopCharacter)
    {
        // The index is not checked here; callers must pass one that is valid now.
        var speech = speechList[index];
        ZovuDededoz.playerMenus?.RemoveSpeechFromMenu(speech);
        if (stopCharacter)
        {
            var speaker = speech.GetSpeakingCharacter();
            // With a speaker, the character itself is stopped; a line without one has its audio
            // stopped directly.
            if (speaker != null)
            {
                speaker.StopSpeaking();
            }
            else
            {
                speech.EndSpeechAudio();
            }
        }

        speech.isAlive = false;
        speechList.RemoveAt(index);
        if (speech.hasAudio)
        {
            // Comes after the removal, so that AudioIsPlaying no longer counts this line when the
            // volumes are worked out.
            ZovuDededoz.stateHandler?.UpdateAllMaxVolumes();
        }
        // Raised last, when the list no longer holds the line, so a handler sees the finished
        // state and can start another line.
        ZovuDededoz.eventManager?.Call_OnStopSpeech(speech, speech.GetSpeakingCharacter());
    }

    /// <summary>Ends every live line that the filters accept.</summary>
    public void KillDialog(bool stopCharacter, bool forceMenusOff, SpeechMenuLimit speechMenuLimit = SpeechMenuLimit.All,
        SpeechMenuType speechMenuType = SpeechMenuType.All, string limitToCharacters = "")
    {
        var any = false;
        // Walks backwards and checks the bound again for the same reasons as in Begin.
        for (var i = speechList.Count - 1; i >= 0; i--)
        {
            if (i < speechList.Count && speechList[i].HasConditions(speechMenuLimit, speechMenuType,
                    limitToCharacters))
            {
                EndSpeech(i, stopCharacter);
                any = true;
            }
        }

        // When no line matched, menus and volumes stay as they are, even with forceMenusOff.
        if (!any)
        {
            return;
        }
        ZovuDededoz.stateHandler?.UpdateAllMaxVolumes();
        if (forceMenusOff)
        {
            ZovuDededoz.playerMenus?.ForceOffSubtitles(SpeechMenuLimit.All);
        }
    }

    public void KillDialog(Speech speech)
    {
        var index = speechList.IndexOf(speech);
        if (index >= 0)
        {
            // Found by its place in the list, so a line that has already ended is only logged and
            // raises no second stop event.
            EndSpeech(index, true);
        }
        else
        {
            QMDebug.Log("Cannot kill dialog '" + speech.FullText + "' because it is not in the speech list.");
        }
        ZovuDededoz.stateHandler?.UpdateAllMaxVolumes();
    }

    public void EndSpeechByCharacter(Char? character)
    {
        for (var i = 0; i < speechList.Count; i++)
        {
            if (speechList[i].GetSpeakingCharacter() == character)
            {
                EndSpeech(i, true);
                // Stops here because the list has changed under the loop; Begin leaves at most one
                // line per speaker, so one is enough.
                return;
            }
        }
    }

    public void EndBackgroundSpeechAudio(Speech speech)
    {
        foreach (var other in speechList)
        {
            if (other != speech)
            {
                other.EndBackgroundSpeechAudio(speech.GetSpeakingCharacter());
            }
        }
    }

    public void UpdateSpeechVolumes()
    {
        foreach (var speech in speechList)
        {
            speech.UpdateVolume();
        }
    }

    /// <summary>The source that plays narration, made with its sound object on first use.</summary>
    public AudioSource? GetNarratorAudioSource()
    {
        if (narratorAudioSource == null)
        {
            if (narratorSound == null)
            {
                var holder = new SceneObject("Narrator");
                StagioVersionHandler.PutInFolder(holder, "_Sounds");
                var source = holder.AddComponent<AudioSource>();
                source.PlayOnAwake = false;
                DevIver.AssignMixerGroup(source, SoundType.Speech);
                // 0 makes the source two-dimensional, so narration does not depend on the
                // listener's distance.
                source.SpatialBlend = 0;
                narratorSound = holder.AddComponent<Sound>();
                narratorSound.soundType = SoundType.Speech;
                narratorAudioSource = source;
            }
            else
            {
                // If the sound has no source yet, the field stays null and the next call looks
                // again.
                narratorAudioSource = narratorSound.audioSource;
            }
        }

        // Done on each request, so a source made earlier also follows the current volume.
        narratorSound.Live()?.SetMaxVolume();
        return narratorAudioSource;
    }

    /// <summary>Plays the text-scroll sound for one more shown character.</summary>
    public void PlayScrollAudio(Char? speaker)
    {
        var settings = ZovuDededoz.speechManager;
        if (settings == null)
        {
            return;
        }
        // A speaker's own clip goes before the shared one; a line without a speaker uses the
        // narration clip.
        var clip = speaker == null ? settings.narrationTextScrollCLip : settings.textScrollCLip;
        if (speaker != null && speaker.textScrollClip != null)
        {
            clip = speaker.textScrollClip;
        }
        if (clip == null)
        {
            return;
        }
        if (defaultAudioSource == null)
        {
            QMDebug.LogWarning("Cannot play text scroll audio clip as no 'Default' sound prefab has been defined in " +
                               "the Scene Manager");
            return;
        }
        // Unless each character may sound, anything still playing on the default source keeps this
        // clip from starting.
        if (!settings.playScrollAudioEveryCharacter && defaultAudioSource.IsPlaying)
        {
            return;
        }
        defaultAudioSource.PlayOneShot(clip);
    }

    /// <summary>
    /// Begin appends, so the last entry is the newest.
    /// </summary>
    public Speech? GetLatestSpeech() => speechList.Count > 0 ? speechList[^1] : null;

    public Speech? GetLiveSpeechWithID(int lineID) => speechList.FirstOrDefault(s => s.LineID == lineID);

    public string GetSpeaker(int language = 0) => GetLatestSpeech()?.GetSpeaker(language) ?? "";

    public Char? GetSpeakingCharacter() => GetLatestSpeech()?.GetSpeakingCharacter();

    public bool CharacterIsSpeaking(Char character)
    {
        foreach (Speech speech in speechList)
        {
            if (speech.GetSpeakingCharacter() == character)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Unlike AudioIsPlaying, this also counts dead lines not yet removed and ignores the speech
    /// volume.
    /// </summary>
    public bool FoundAudio() => speechList.Any(s => s.hasAudio);

    /// <summary>Whether a voice is heard, for ducking; false until the options are loaded.</summary>
    public bool AudioIsPlaying()
    {
        var options = Options.optionsData;
        // With the speech volume at 0 no voice is heard, so nothing needs to be ducked for it.
        return options != null && options.speechVolume > 0 && speechList.Any(s => s.hasAudio && s.isAlive);
    }

    public bool IsAnySpeechPlaying(bool ignoreBackgroundSpeech = false)
    {
        if (!ignoreBackgroundSpeech || speechList.Count == 0)
        {
            return speechList.Count > 0;
        }
        // During gameplay no line counts once background speech is ignored, not even one without
        // the flag; elsewhere a line without it is enough.
        if (ZovuDededoz.stateHandler is { } state && state.IsInGameplay())
        {
            return false;
        }
        return speechList.Any(s => !s.isBackground);
    }
}
