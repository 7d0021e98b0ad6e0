/*
 * Advances a line of speech by one frame and decides what part of it shows. UpdateDisplay runs the
 * timers, then lets a pause hold everything else, then either shows the text up to the next pause
 * point at once or scrolls towards it, and finally ends the line if its time is up. The two ways
 * share gapIndex, the next entry of speechGaps to reach, and pauseGap, which is set on reaching it
 * and cleared by EndPause. For text read right to left the character position falls from the
 * length to 0 while scrollAmount still rises from 0 to 1.
 */
namespace QM;

// The late-frame display: timers, scrolling, pauses and the end by time.
public partial class Speech
{
    public void UpdateDisplay()
    {
        var dt = Time.DeltaTime;
        if (minSkipTime > 0)
        {
            minSkipTime -= dt;
        }
        if (minDisplayTime > 0)
        {
            minDisplayTime -= dt;
        }
        if (pauseEndTime > 0)
        {
            pauseEndTime -= dt;
        }

        if (pauseGap)
        {
            // A pause leaves only the three timers above running: scrolling, the countdown to the
            // end and the end itself wait. Once a timed pause is over, the rest of this frame
            // already works with the next pause point.
            if (pauseIsIndefinite || pauseEndTime > 0)
            {
                return;
            }
            EndPause();
        }
        else
        {
            CountDown(dt);
        }

        if (hasAudio && !VoicePlays() && speaker != null && speaker.isTalking)
        {
            speaker.StopSpeaking();
        }

        if (!CanScroll())
        {
            ShowSegment();
        }
        else if (scrollAmount < 1)
        {
            // Returning here keeps a line from ending by time while its text is still scrolling.
            Scroll(dt);
            return;
        }
        else
        {
            displayText = GetTextPortion(log.fullText, isRTL ? 0 : log.fullText.Length);
        }

        EndByTime();
    }

    private bool VoicePlays() => audioSource != null && audioSource.IsPlaying;

    private void CountDown(float dt)
    {
        if (endTime <= 0)
        {
            return;
        }
        // A voiced line starts counting once its voice is silent, an unvoiced one once its text is
        // fully scrolled or if it does not scroll. Until then endTime stays above 0, which holds
        // EndByTime back.
        if (hasAudio ? !VoicePlays() : !CanScroll() || scrollAmount >= 1)
        {
            endTime -= dt;
        }
    }

    private void ShowSegment()
    {
        if (gapIndex < 0 || gapIndex >= speechGaps.Count)
        {
            displayText = log.fullText;
        }
        else
        {
            var gap = speechGaps[gapIndex];
            displayText = TextBefore(log.fullText, gap.characterIndex);
            // The event is called once for each pause point, because pauseGap keeps this method
            // from running again until EndPause has moved gapIndex on. A wait of 0 lasts until the
            // next frame.
            if (gap.waitTime >= 0)
            {
                pauseGap = true;
                pauseEndTime = gap.waitTime;
                gap.CallEvent(this);
            }
            else if (gap.pauseIsIndefinite)
            {
                pauseGap = true;
                pauseIsIndefinite = true;
            }
            else
            {
                // An expression the speaker does not know (-1) is passed over rather than waited at.
                if (gap.expressionID >= 0)
                {
                    speaker.Live()?.SetExpression(gap.expressionID);
                }
                gapIndex++;
            }
        }

        // Without scrolling no character position is ever passed, so the action waiting on this
        // line is released as soon as a segment shows.
        if (continueIndex >= 0 && continueTime > 0)
        {
            continueFromSpeech = true;
        }
    }

    private void Scroll(float dt)
    {
        var length = log.fullText.Length;
        var speed = Settings?.textScrollSpeed ?? 0;
        // An empty text has nothing to scroll: it counts as shown at once.
        scrollAmount = length == 0 ? 1 : scrollAmount + speed * dt * 0.5f / length;
        if (scrollAmount >= 1)
        {
            StopScrolling();
        }

        // At 0.25 of 40 characters this gives 10, or 30 when read right to left.
        var shown = (int)((isRTL ? 1 - scrollAmount : scrollAmount) * length);
        // The text and its sound are renewed only when another character is reached. The test for
        // 0 lets the first frame set the text although currentCharIndex may already be 0.
        if (shown == 0 || shown != currentCharIndex)
        {
            currentCharIndex = shown;
            displayText = GetTextPortion(log.fullText, shown);
            if (!hasAudio)
            {
                ZovuDededoz.dialog?.PlayScrollAudio(speaker);
            }
        }

        // A pause point comes before the continue point; if both are passed in one frame, the
        // second waits for a later frame.
        if (gapIndex >= 0 && gapIndex < speechGaps.Count && HasPassedIndex(speechGaps[gapIndex].characterIndex))
        {
            SetPauseGap();
        }
        else if (continueIndex >= 0 && HasPassedIndex(continueIndex))
        {
            // Clearing the index makes the release happen once.
            continueIndex = -1;
            continueFromSpeech = true;
        }
    }

    /// <summary>
    /// The game's voiced lines start with a voice tag ("&amp;12 "), which the subtitle drops up to its blank; until
    /// the blank has scrolled there is nothing else, so nothing shows.
    /// </summary>
    private string HideVoiceTag(string portion)
    {
        if (isRTL || !portion.StartsWith('&'))
        {
            return portion;
        }
        var blank = portion.IndexOf(' ', StringComparison.Ordinal);
        return blank < 0 ? "" : portion[(blank + 1)..];
    }

    private void EndByTime()
    {
        // Both times must be used up, so minDisplayTime can keep a line up after endTime has run
        // out.
        if (endTime > 0 || minDisplayTime > 0)
        {
            return;
        }
        var settings = Settings;
        if (settings == null || !settings.displayForever)
        {
            // Narration, a line with no speaker, can stay up by its own setting even where spoken
            // lines end.
            if (speaker == null && settings is { displayNarrationForever: true })
            {
                return;
            }
            EndMessage(false);
        }
        else if (isBackground)
        {
            EndMessage(false);
        }
        else if (!VoicePlays() && !settings.playAnimationForever && speaker != null && speaker.isTalking)
        {
            speaker.StopSpeaking();
        }
    }

    /// <summary>
    /// The part of the line not shown yet, without its rich-text tags: what is still to be typed out, or the text
    /// after the pause point that the line waits at. Empty once the whole line shows, and for lines read right to
    /// left.
    /// </summary>
    public string UnshownText()
    {
        string text = log.fullText;
        if (isRTL || !isAlive)
        {
            return "";
        }

        int shown;
        if (CanScroll())
        {
            if (scrollAmount >= 1)
            {
                return "";
            }

            shown = currentCharIndex;
        }
        else if (gapIndex >= 0 && gapIndex < speechGaps.Count)
        {
            shown = speechGaps[gapIndex].characterIndex;
        }
        else
        {
            return "";
        }

        shown = Math.Clamp(shown, 0, text.Length);
        if (shown == text.Length)
        {
            return "";
        }

        // The text is compared by reference, which is cheap enough for a call each frame; an equal
        // text in another string object is merely worked out again. The starting unshownFrom of -1
        // matches no position, so the first call computes.
        if (shown != unshownFrom || !ReferenceEquals(text, unshownOf))
        {
            string rest = text[shown..];
            unshown = usingRichText || rest.Contains('<', StringComparison.Ordinal) ? StripTags(rest) : rest;
            unshownFrom = shown;
            unshownOf = text;
        }

        return unshown;
    }

    // The last unshown part asked for, kept while the line stands still.
    private string unshown = "";
    private string unshownOf = "";
    private int unshownFrom = -1;

    /// <summary>The text without its tags: each '<' up to the first '>' after it, both included; a '<' with no '>'
    /// after it stays.</summary>
    internal static string StripTags(string text)
    {
        int open = text.IndexOf('<', StringComparison.Ordinal);
        int close = open < 0 ? -1 : text.IndexOf('>', open + 1);
        // Without a complete tag the same string comes back and nothing is built.
        if (close < 0)
        {
            return text;
        }

        var kept = new System.Text.StringBuilder(text.Length);
        int from = 0;
        while (close >= 0)
        {
            kept.Append(text, from, open - from);
            // For "a<b>c" the first round keeps "a" and moves to position 4, and the final append
            // adds "c". A text that ends in a tag brings this to the text's length, where the
            // search simply finds nothing.
            from = close + 1;
            open = text.IndexOf('<', from);
            close = open < 0 ? -1 : text.IndexOf('>', open + 1);
        }

        return kept.Append(text, from, text.Length - from).ToString();
    }

    public bool HasPassedIndex(int index) => isRTL ? currentCharIndex <= index : currentCharIndex >= index;

    /// <summary>
    /// Needs gapIndex to be within speechGaps; both callers check that first.
    /// </summary>
    private void SetPauseGap()
    {
        var gap = speechGaps[gapIndex];
        var length = log.fullText.Length;
        var ratio = length == 0 ? 1 : (float)gap.characterIndex / length;
        // A long frame may scroll past the pause point, so the scroll is set back to it: position
        // 10 of 40 gives 0.25, or 0.75 read right to left, and scrolling resumes from there.
        scrollAmount = isRTL ? 1 - ratio : ratio;
        pauseGap = true;
        pauseIsIndefinite = false;
        var events = ZovuDededoz.eventManager;
        if (gap.pauseIsIndefinite)
        {
            pauseEndTime = 0;
            pauseIsIndefinite = true;
            events.Live()?.Call_OnEndSpeechScroll(this, speaker, log.fullText, log.lineID);
        }
        else if (gap.waitTime >= 0)
        {
            pauseEndTime = gap.waitTime;
            gap.CallEvent(this);
            // A wait of 0 is over by the next frame, so listeners are not told that scrolling
            // stopped.
            if (pauseEndTime > 0)
            {
                events.Live()?.Call_OnEndSpeechScroll(this, speaker, log.fullText, log.lineID);
            }
        }
        else
        {
            // An expression change also counts as a pause, one that EndPause lifts in the next
            // frame.
            pauseEndTime = 0;
            if (gap.expressionID >= 0)
            {
                speaker.Live()?.SetExpression(gap.expressionID);
            }
        }
    }

    private void EndPause()
    {
        pauseEndTime = 0;
        pauseGap = pauseIsIndefinite = false;
        // Without this step the scroll, which stands exactly at the pause point, would pause there
        // again.
        gapIndex++;
        if (CanScroll())
        {
            ZovuDededoz.eventManager?.Call_OnStartSpeechScroll(this, speaker, log.fullText, log.lineID);
        }
    }

    private void StopScrolling()
    {
        scrollAmount = 1;
        displayText = log.textWithRichTextTags;
        if (holdForever)
        {
            continueFromSpeech = true;
        }
        var events = ZovuDededoz.eventManager;
        events.Live()?.Call_OnEndSpeechScroll(this, speaker, log.fullText, log.lineID);
        // Listeners hear the first event at pauses too; this second one tells them that the whole
        // text has been reached.
        events.Live()?.Call_OnCompleteSpeechScroll(this, speaker, log.fullText, log.lineID);
    }
}
