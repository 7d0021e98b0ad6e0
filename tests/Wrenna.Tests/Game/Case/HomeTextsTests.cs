/*
 * Checks the home's speech lines and the message tape against the shipped game, each test starting
 * its own game and disposing of it at the end. One test walks a range of line IDs and inspects the
 * stored translations without switching language. The other runs once per row of Messages: it
 * switches language, loads the tape's words and clips, then passes the row's sentence to
 * MessageProcess and reads the verdict from a Variables component built for the purpose.
 */
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>The Vask residence's texts in the nine languages, and the message to Erica that each language's words
/// of Wade's tape make.</summary>
public sealed class HomeTextsTests
{
    [Fact]
    public void EveryLineOfTheHomeIsTranslatedIntoTheEightOtherLanguages()
    {
        using ShippedGame game = ShippedGame.Start();
        List<SpeechLine> lines = [.. ZovuDededoz.speechManager!.lines.Where(l => l.lineID is >= 1250 and < 1500)];

        // Assert.All passes on an empty list, so this keeps a wrong ID range from passing
        // unnoticed.
        Assert.True(lines.Count > 60);
        Assert.All(lines, line =>
        {
            Assert.Equal(8, line.translationText.Count);
            Assert.All(line.translationText, t => Assert.False(string.IsNullOrWhiteSpace(t), line.text));
        });
        // A tape line keeps its leading tag in every language, as the words are read after it.
        Assert.All(lines.Where(l => l.text.StartsWith('&')), line =>
            Assert.All(line.translationText, t => Assert.StartsWith(line.text.Split(' ')[0] + " ", t, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Keys are language indexes: 0 is the lines' own text, 1 to 8 the translations. Words are
    /// parted by single spaces, even in Chinese, because the test splits there.
    /// </summary>
    public static TheoryData<int, string> Messages => new()
    {
        { 0, "HELLO ERICA IT'S YOUR FATHER CALL WRENNA VASK" },
        { 1, "HALLO ERICA ICH BIN'S DAD RUF WRENNA VASK AN" },
        { 2, "BONJOUR ÉRICA C'EST TON PÈRE APPELLE WRENNA VASK" },
        { 3, "HOLA ERICA SOY TU PADRE LLAMA A WRENNA VASK" },
        { 4, "CIAO ERICA SONO TUO PADRE CHIAMA WRENNA VASK" },
        { 5, "WITAJ ERICA TU OJCIEC ZADZWOŃ DO WRENNA VASK" },
        { 6, "ЗДРАВСТВУЙ ЭРИКА ЭТО ТВОЙ ОТЕЦ ПОЗВОНИ ВРЕННА ВАСК" },
        { 7, "OLÁ ERICA SOU EU SEU PAI LIGUE PARA WRENNA VASK" },
        { 8, "艾 丽 卡 我 是 爸 爸 打 电 话 给 温 娜 瓦 克" },
    };

    /// <summary>In each language the message tape offers every word of a message that the recogniser accepts.</summary>
    [Theory]
    [MemberData(nameof(Messages))]
    public void TheMessageTapeCanBeCutIntoTheMessageToEricaInEachLanguage(int language, string message)
    {
        using ShippedGame game = ShippedGame.Start();
        ZovuDededoz.options!.SetLanguage(language);
        var tapes = Resources.Load<TapeRecords>("puzzles/TapeRecords")!;
        tapes.LoadResources();
        // Upper-cased because the messages are in capitals and the lookup below is case-sensitive.
        List<string> words = [.. tapes.Records[1].Words.Select(w => w.ToUpperInvariant())];

        // Checks presence only: a word needed twice passes if the tape has it once.
        Assert.All(message.Split(' '), word => Assert.Contains(word, words));
        Assert.All(tapes.Records[1].Clips, clip => Assert.NotNull(clip));
        var analysis = new SceneObject("Analysis").AddComponent<Variables>();
        foreach (string label in new[] { "IsGreetingCharles", "IsGreetingGrandma", "IsGreetingJoseph", "IsGreetingFather",
            "IsGreetingWrenna", "IsGreetingBaby", "IsGreetingFirstborn", "HasEricaName", "HasCharlesIntro",
            "HasWrennaRequest", "HasAskedForVisit", "IsSentenceInRightOrder" })
        {
            // Count is read before the add, so each id equals its index: 0 to 11 here, then 12 for
            // FinalMessage.
            analysis.vars.Add(new GVar { id = analysis.vars.Count, label = label, type = VariableType.Boolean });
        }

        analysis.vars.Add(new GVar { id = analysis.vars.Count, label = "FinalMessage", type = VariableType.String });
        new MessageProcess(analysis).Process(message);
        Assert.True(analysis.GetVariable("HasEricaName")!.BooleanValue);
        Assert.True(analysis.GetVariable("IsSentenceInRightOrder")!.BooleanValue);
        Assert.Empty(game.Host.Errors);
    }
}
