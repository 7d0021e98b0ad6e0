/*
 * Handles a player's wish to move on, and the ending of a line by skip or by time. UpdateInput
 * passes a skippable line to HandleSkip, which uses one input for one thing: leaving a pause,
 * completing the scroll or ending the line, tried in that order. EndMessage is also where the
 * display's end by time arrives, unforced, so it may only step over a pause point. The pause and
 * scroll state is shared with the display code.
 */
namespace QM;

// Skip input and the end of a line.
public partial class Speech
{
    public void UpdateInput()
    {
        if (isSkippable)
        {
            HandleSkip();
        }
        // Cleared after the skip test, so a mouse click in the frame when the flag is set does not
        // count.
        waitOneFrameUntilSkippable = false;
    }

    private void HandleSkip()
    {
        var settings = Settings;
        if (settings == null || !SkipSpeechInput(settings))
        {
            return;
        }

        if (pauseGap && !isBackground)
        {
            var gap = speechGaps[Math.Clamp(gapIndex, 0, speechGaps.Count - 1)];
            // A point without a timed wait can be left whatever the settings say; cutting a timed
            // one short needs allowSpeechSkipping. Either way the method returns, so input during
            // a foreground pause does not end the line.
            if (gap.waitTime < 0 || settings.allowSpeechSkipping)
            {
                ZovuDededoz.playerInput?.ResetMouseClick();
                EndPause();
            }
            return;
        }

        if (!MaySkip(settings))
        {
            return;
        }

        var input = ZovuDededoz.playerInput;
        if (input != null)
        {
            input.bIgnoreMenuOneTick = true;
        }
        var gameSettings = ZovuDededoz.settingsManager;
        if (gameSettings != null && gameSettings.inputMethod == InputMethod.TouchScreen && Input.TouchCount > 0 &&
            ZovuDededoz.playerMovement is { } movement)
        {
            movement.ignoreNextTouchUp = true;
        }

        var state = ZovuDededoz.stateHandler;
        // Outside cutscenes a skip needs both the gameplay permission and actual gameplay; in a
        // cutscene, or without a state handler, it goes ahead.
        if (state != null && state.gameState != GameState.Cutscene &&
            !(settings.allowGameplaySpeechSkipping && state.IsInGameplay()))
        {
            return;
        }

        // Whether the text is still scrolling is read from the scroll itself: the shown text can differ from the
        // whole for good when a tag is left open.
        if (settings.endScrollBeforeSkip && CanScroll() && scrollAmount < 1)
        {
            CompleteScroll();
            return;
        }

        // A one-shot permission, which the game's speech actions grant line by line.
        settings.allowGameplaySpeechSkipping = false;
        // Forced, so pause points still ahead do not keep the line alive.
        EndMessage(true);
    }

    private bool SkipSpeechInput(SpeechManager settings)
    {
        if (minSkipTime > 0 || preventSkipping)
        {
            return false;
        }
        var input = ZovuDededoz.playerInput;
        if (input == null)
        {
            return false;
        }
        // The one-frame wait holds back mouse clicks only; the button below works at once.
        if (settings.canSkipWithMouseClicks && !waitOneFrameUntilSkippable &&
            input.GetMouseState() is MouseState.SingleClick or MouseState.RightClick)
        {
            return true;
        }
        return input.InputGetButtonDown("SkipSpeech");
    }

    /// <summary>
    /// A foreground line can be skipped only under allowSpeechSkipping. A background line needs the
    /// gameplay permission together with skipping, displayForever or, when it has no speaker,
    /// displayNarrationForever.
    /// </summary>
    private bool MaySkip(SpeechManager settings)
    {
        var gameplay = settings.allowGameplaySpeechSkipping;
        return (settings.allowSpeechSkipping && !isBackground) ||
               (settings.allowSpeechSkipping && gameplay && isBackground) ||
               (settings.displayForever && gameplay && isBackground) ||
               (settings.displayNarrationForever && speaker == null && gameplay && isBackground);
    }

    private void CompleteScroll()
    {
        // Timed pause points are jumped over but their events still run, in order. With waits of
        // 1, 0.5 and then an indefinite pause, two events are called and the text stops at the
        // third point.
        while (gapIndex >= 0 && gapIndex < speechGaps.Count && speechGaps[gapIndex].waitTime >= 0)
        {
            speechGaps[gapIndex].CallEvent(this);
            gapIndex++;
        }

        if (gapIndex >= 0 && gapIndex < speechGaps.Count)
        {
            var index = speechGaps[gapIndex].characterIndex;
            currentCharIndex = index;
            displayText = GetTextPortion(log.fullText, index);
            SetPauseGap();
            return;
        }

        // Must come before StopScrolling, which sets scrollAmount to 1 and would leave no
        // remaining share to count.
        ExtendTime();
        StopScrolling();
    }

    private void ExtendTime()
    {
        var settings = Settings;
        if (CanScroll() && settings is { scrollingTextFactorsLength: false } && !hasAudio)
        {
            // Makes up for the reading time that the cut scroll would have given: at 0.25
            // scrolled, a factor of 0.1 and a timed length of 40, endTime becomes at least 3. It
            // is never shortened.
            endTime = Math.Max(endTime, (1 - scrollAmount) * settings.screenTimeFactor * TimedLength(log.fullText));
        }
    }

    /// <summary>Ends the line, or moves it past its next pause point; a held line only releases its action.</summary>
    public void EndMessage(bool forceOff)
    {
        // A held line returns before anything is cleared, so it stays alive and its voice plays
        // on.
        if (holdForever)
        {
            continueFromSpeech = true;
            return;
        }

        endTime = 0;
        isSkippable = false;
        speaker.Live()?.StopSpeaking();
        EndSpeechAudio();

        if (!forceOff && gapIndex >= 0 && gapIndex < speechGaps.Count)
        {
            gapIndex++;
            return;
        }

        isAlive = false;
        // Follows the clearing of isAlive, so the volumes are updated with this line already
        // ended.
        ZovuDededoz.stateHandler?.UpdateAllMaxVolumes();
    }

    public void EndSpeechAudio()
    {
        if (audioSource != null)
        {
            audioSource.Stop();
        }
    }

    /// <summary>
    /// Silences a background voice when someone else starts to speak; a null newSpeaker counts as
    /// someone else, and the same speaker is left alone.
    /// </summary>
    public void EndBackgroundSpeechAudio(Char? newSpeaker)
    {
        if (isBackground && hasAudio && speaker != null && speaker != newSpeaker && speaker.speechAudioSource != null)
        {
            speaker.speechAudioSource.Stop();
        }
    }

    public void UpdateVolume()
    {
        if (speaker != null)
        {
            // Full volume applies when no options are loaded.
            speaker.SetSpeechVolume(Options.optionsData?.speechVolume ?? 1);
        }
    }
}
