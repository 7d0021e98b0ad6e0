/*
 * Checks the shipped speech, tape and credits assets against one another, without loading a scene.
 * Each test starts its own host, registers the content types of one assembly and opens the default
 * library, in that order, before its first load.
 */
namespace Wrenna.Tests.Game.Puzzles;

public sealed class ShippedPuzzleContentTests
{
    [Fact]
    public void TheShippedTapesAreCataloguedAndTheSecondHoldsTheWordsOfTheMessage()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        var speech = Resources.Load<SpeechManager>("managers/Speech")!;
        var tapes = Resources.Load<TapeRecords>("puzzles/TapeRecords")!;
        var message = Resources.Load<TapeRecords>("puzzles/TapeMessage")!;

        IEnumerable<string> lines = tapes.Records.Concat(message.Records).SelectMany(r => r.DialogueLines);
        Assert.All(lines, line => Assert.NotNull(speech.GetLine(line)));
        // Skip(1) drops the ID that opens each line, so the search covers spoken words only. It is
        // a substring search in the joined text: CALL would also be found inside CALLED.
        string words = string.Join(' ', tapes.Records[1].DialogueLines.SelectMany(l => l.Split(' ').Skip(1)))
            .ToUpperInvariant();
        Assert.All("HELLO ERICA IT'S YOUR FATHER CALL WRENNA VASK".Split(' '), w => Assert.Contains(w, words));

        ParsedCredits credits = new CreditsParser().Parse(Resources.Load<TextAsset>("puzzles/Credits"));
        Assert.Equal(6, credits.SectionsCount);
    }

    /// <summary>The credits' title card names the game as the title screen does, in every language.</summary>
    [Fact]
    public void TheCreditsCallTheGameWhatTheTitleCallsIt()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        var speech = Resources.Load<SpeechManager>("managers/Speech")!;
        SpeechLine credits = speech.GetLine(1951)!, title = speech.GetLine(2841)!;
        // Only the first letter is raised, so two titles may differ in that letter's case and
        // nowhere else. The line's own text comes first, then its translations in order; an empty
        // one would throw at t[0].
        string[] Capitalised(SpeechLine line) => [.. line.translationText.Prepend(line.text)
            .Select(t => char.ToUpperInvariant(t[0]) + t[1..])];

        Assert.Equal(Capitalised(title), Capitalised(credits));
        Assert.Contains("Title|Wrenna|" + credits.text + "\n", Resources.Load<TextAsset>("puzzles/Credits")!.Text.ReplaceLineEndings("\n"));
    }
}
