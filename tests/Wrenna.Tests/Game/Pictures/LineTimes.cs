namespace Wrenna.Tests.Game.Pictures;

/// <summary>
/// Times each line of speech as it comes up in another language than English: how long it stays up if the player
/// does not skip it, against the same line in English. The playthroughs click through most lines, so the time is
/// the one the line is given when it comes up, not the one it was shown for.
/// </summary>
internal sealed class LineTimes
{
    private readonly HashSet<QM.Speech> seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>Tells the check of each line that came up in this frame and is given too little time.</summary>
    public void Look(PictureCheck check)
    {
        if (ZovuDededoz.dialog is not { } dialog || Options.GetLanguage() == 0)
        {
            return;
        }

        seen.RemoveWhere(s => !dialog.speechList.Contains(s));
        foreach (QM.Speech speech in dialog.speechList)
        {
            if (!seen.Add(speech) || speech.hasAudio || speech.LineID < 0
                || ZovuDededoz.speechManager?.GetLine(speech.LineID) is not { } line)
            {
                continue;
            }

            float english = QM.Speech.ScreenSeconds(line.text, speech.CanScroll());
            var shown = new SeenElement(SeenKind.Text, "line " + speech.LineID, Rect.Zero, speech.FullText, "Subtitles");
            if (PictureRules.JudgeLine(shown, speech.SecondsLeft, english) is { } fault)
            {
                check.Report(fault);
            }
        }
    }
}
