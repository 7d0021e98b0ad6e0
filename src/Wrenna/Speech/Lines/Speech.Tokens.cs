/*
 * Strips tokens and rich-text tags from a line while recording where they stood, then rebuilds
 * balanced tags around the part being shown. InitSpeech runs DetermineGaps first, which fills
 * speechGaps, continueIndex and holdForever through TakeToken. For lines that scroll it then runs
 * DetermineRichTextTags, which fills richTextTagInstances and shifts the earlier positions to suit
 * the shorter text. GetTextPortion reads that finished state, so it needs the same stripped text
 * that the positions were measured in.
 */
namespace QM;

// Pause tokens and rich-text tags: taken out of the text, remembered by position, and put back as it scrolls.
public partial class Speech
{
    /// <summary>
    /// Returns the text without its tokens: "ab[wait:2]cd" gives "abcd" and a gap of two seconds at
    /// index 2. The gaps and continue point are reset here, but holdForever is reset by InitSpeech.
    /// </summary>
    private string DetermineGaps(string text)
    {
        speechGaps.Clear();
        continueIndex = -1;
        var keys = ZovuDededoz.dialog?.SpeechEventTokenKeys ?? [];

        var i = 0;
        while (i < text.Length)
        {
            var cut = TakeToken(ref text, i, keys);
            // After a cut the scan starts again, as a token's removal can join the halves of another.
            i = cut ? 0 : i + 1;
        }

        // Right-to-left text is revealed from its end, so there the highest index is reached
        // first.
        if (speechGaps.Count > 1)
        {
            // A stable sort, so that points at one index keep their written order.
            var sorted = isRTL
                ? speechGaps.OrderByDescending(g => g.characterIndex).ToList()
                : speechGaps.OrderBy(g => g.characterIndex).ToList();
            speechGaps = sorted;
        }
        return text;
    }

    /// <summary>
    /// Handles one token that starts exactly at i: records it, cuts it from the text and returns
    /// true. False leaves the text as it was, so a token with no closing bracket stays in the line
    /// as ordinary characters.
    /// </summary>
    private bool TakeToken(ref string text, int i, string[] keys)
    {
        var rest = text.AsSpan(i);
        if (rest.StartsWith("[continue]", StringComparison.Ordinal))
        {
            continueIndex = i;
            text = text.Remove(i, "[continue]".Length);
            MoveGapsBack(i, "[continue]".Length);
            return true;
        }

        if (rest.StartsWith("[hold]", StringComparison.Ordinal))
        {
            // An earlier "[continue]" keeps its place; without one, the hold also marks the
            // continue point.
            if (continueIndex < 0)
            {
                continueIndex = i;
            }
            text = text.Remove(i, "[hold]".Length);
            holdForever = true;
            // Only the points after the token itself move: those between an earlier "[continue]" and it stay.
            MoveGapsBack(i, "[hold]".Length);
            return true;
        }

        // An expression ID can only be looked up on a speaker, so narration skips this branch.
        if (speaker != null && rest.StartsWith("[expression:", StringComparison.Ordinal))
        {
            var end = text.IndexOf(']', i);
            if (end < 0)
            {
                return false;
            }
            var label = text[(i + "[expression:".Length)..end];
            speechGaps.Add(new SpeechGap(i, speaker.GetExpressionID(label)));
            text = text.Remove(i, end - i + 1);
            return true;
        }

        if (rest.StartsWith("[wait]", StringComparison.Ordinal))
        {
            speechGaps.Add(new SpeechGap(i, -1, pauseIsIndefinite: true));
            text = text.Remove(i, "[wait]".Length);
            return true;
        }

        if (rest.StartsWith("[wait:", StringComparison.Ordinal))
        {
            var end = text.IndexOf(']', i);
            if (end < 0)
            {
                return false;
            }
            var number = text[(i + "[wait:".Length)..end];
            // Invariant parsing reads "1.5" the same under any system locale. A number that can't
            // be read still leaves a gap, of zero seconds.
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
            {
                seconds = 0;
            }
            speechGaps.Add(new SpeechGap(i, seconds));
            text = text.Remove(i, end - i + 1);
            return true;
        }

        // Keys from the dialog are tried last, so the built-in tokens handled above win over a key
        // of the same name.
        foreach (var key in keys)
        {
            if (string.IsNullOrEmpty(key))
            {
                continue;
            }
            var open = "[" + key + ":";
            if (!rest.StartsWith(open, StringComparison.Ordinal))
            {
                continue;
            }
            var end = text.IndexOf(']', i);
            if (end < 0)
            {
                return false;
            }
            var value = text[(i + open.Length)..end];
            speechGaps.Add(new SpeechGap(i, key, value));
            // The replacement goes in where the token stood, and the rescan from 0 then handles
            // any tokens inside it. With no event manager, or a null answer, the token leaves no
            // text but its gap remains.
            var replacement = ZovuDededoz.eventManager?.Call_OnRequestSpeechTokenReplacement(this, key, value) ?? "";
            text = text.Remove(i, end - i + 1).Insert(i, replacement);
            return true;
        }

        return false;
    }

    /// <summary>
    /// With a cut of 10 characters at 4, a gap at 20 moves to 10, one at 9 was inside the removed
    /// text and lands on 4, and one at 4 or earlier stays.
    /// </summary>
    private void MoveGapsBack(int after, int count)
    {
        for (var g = 0; g < speechGaps.Count; g++)
        {
            var gap = speechGaps[g];
            if (gap.characterIndex > after)
            {
                gap.characterIndex = Math.Max(after, gap.characterIndex - count);
                speechGaps[g] = gap;
            }
        }
    }

    /// <summary>
    /// Must run after DetermineGaps, as each cut here also shifts the gaps and continue point found
    /// there.
    /// </summary>
    private string DetermineRichTextTags(string text)
    {
        var tags = new List<RichTextTag>();
        foreach (var name in ZovuDededoz.dialog?.richTextTags ?? [])
        {
            // Names that lead to the same opening tag are taken once.
            if (!string.IsNullOrEmpty(name) && tags.All(t => t.openTag != new RichTextTag(name).openTag))
            {
                tags.Add(new RichTextTag(name));
            }
        }

        var i = 0;
        while (i < text.Length)
        {
            var cut = false;
            foreach (var tag in tags)
            {
                var rest = text.AsSpan(i);
                if (rest.StartsWith(tag.openTag, StringComparison.Ordinal))
                {
                    // The opening tag is kept whole up to its '>', including any value it carries,
                    // so that it can be put back as written. Without a '>' it stays in the text.
                    var close = rest.IndexOf('>');
                    if (close >= 1)
                    {
                        var openText = text.Substring(i, close + 1);
                        text = text.Remove(i, openText.Length);
                        MoveIndicesBack(i, openText.Length);
                        richTextTagInstances.Add(new RichTextTagInstance(i, openText, tag.closeTag));
                        usingRichText = true;
                        cut = true;
                        break;
                    }
                }

                if (rest.StartsWith(tag.closeTag, StringComparison.Ordinal))
                {
                    text = text.Remove(i, tag.closeTag.Length);
                    MoveIndicesBack(i, tag.closeTag.Length);
                    for (var k = richTextTagInstances.Count - 1; k >= 0; k--)
                    {
                        var instance = richTextTagInstances[k];
                        // Instances that are not yet valid count as open and get their end here.
                        // Those still invalid afterwards are passed over by both portion methods.
                        if (!instance.IsValid() && instance.closeText == tag.closeTag)
                        {
                            instance.endIndex = i;
                            richTextTagInstances[k] = instance;
                        }
                    }
                    cut = true;
                    break;
                }
            }
            i = cut ? 0 : i + 1;
        }
        return text;
    }

    // The continue point moves with the pause points, or "[continue]" would release its action late.
    private void MoveIndicesBack(int after, int count)
    {
        MoveGapsBack(after, count);
        if (continueIndex > after)
        {
            continueIndex = Math.Max(after, continueIndex - count);
        }
    }

    /// <summary>The text shown once <paramref name="index"/> characters have scrolled, its tags balanced.</summary>
    public string GetTextPortion(string fullText, int index)
    {
        // Left to right, index is where the shown part ends; right to left, it is where the shown
        // part begins, so 0 there gives the whole line. For "abcd" and index 1 the results are "a"
        // and "bcd".
        if (index < 1)
        {
            if (!isRTL)
            {
                return "";
            }
            index = 0;
        }
        index = Math.Min(index, fullText.Length);

        if (!usingRichText)
        {
            return isRTL ? fullText[index..] : fullText[..index];
        }

        return isRTL ? RightToLeftPortion(fullText, index) : LeftToRightPortion(fullText, index);
    }

    private string LeftToRightPortion(string fullText, int index)
    {
        var text = fullText[..index];
        // Working from the end down keeps the lower positions correct, since an insertion shifts
        // only what follows it. For "abcd" with a span from 1 to 3 and index 2, the result is a,
        // opening tag, b, closing tag.
        for (var j = index; j >= 0; j--)
        {
            // Opening tags at one position, inner ones last; a span that goes past the shown part closes at the end.
            for (var k = richTextTagInstances.Count - 1; k >= 0; k--)
            {
                var instance = richTextTagInstances[k];
                if (!instance.IsValid() || instance.startIndex != j)
                {
                    continue;
                }
                if (instance.endIndex > index)
                {
                    text += instance.closeText;
                }
                text = text.Insert(j, instance.openText);
            }

            // Closing tags at one position, inner ones first, and before any tag that opens there.
            foreach (var instance in richTextTagInstances)
            {
                if (instance.IsValid() && instance.endIndex == j && j <= index)
                {
                    text = text.Insert(j, instance.closeText);
                }
            }
        }
        return text;
    }

    private string RightToLeftPortion(string fullText, int index)
    {
        var text = fullText[index..];
        var prefix = "";
        // Positions refer to the full text, so each insertion subtracts index to find its place in
        // the shown part.
        for (var j = fullText.Length; j >= index; j--)
        {
            for (var k = richTextTagInstances.Count - 1; k >= 0; k--)
            {
                var instance = richTextTagInstances[k];
                if (!instance.IsValid())
                {
                    continue;
                }
                if (instance.startIndex == j)
                {
                    text = text.Insert(j - index, instance.openText);
                }
            }

            foreach (var instance in richTextTagInstances)
            {
                if (!instance.IsValid() || instance.endIndex != j)
                {
                    continue;
                }
                text = text.Insert(j - index, instance.closeText);
                // A span that began in the hidden part never has its start visited by this loop,
                // so its opening tag goes in front of everything. For "abcd" with a span from 1 to
                // 3 and index 2, the result is opening tag, c, closing tag, d.
                if (instance.startIndex < index)
                {
                    prefix += instance.openText;
                }
            }
        }
        return prefix + text;
    }
}
