/*
 * Checks how the message translators recognise phrases in a text the player has put together, in
 * eight languages. A test gives a translator a message through SetMessage, mostly by way of With,
 * and then asks whether and where a name, an introduction or a request occurs. The order check
 * builds on the same positions. FinalMessage needs no message set beforehand, as it returns a
 * fixed text for a step.
 */
namespace Wrenna.Tests.Game.Puzzles;

public sealed class MessageRecognitionTests
{
    /// <summary>
    /// The message must be set before any question is asked, so creation and SetMessage are kept
    /// together here.
    /// </summary>
    private static T With<T>(string message)
        where T : MessageTranslator, new()
    {
        var translator = new T();
        translator.SetMessage(message);
        return translator;
    }

    [Fact]
    public void TheWholeEnglishMessageIsRecognisedInTheRightOrder()
    {
        var english = With<EnglishMessageTranslator>("HELLO ERICA IT'S YOUR FATHER CALL WRENNA VASK");

        Assert.True(english.HasEricaName());
        Assert.True(english.HasCharlesIntro());
        Assert.True(english.HasWrennaRequest());
        Assert.True(english.IsSentenceInRightOrder());
        // The position is zero-based and counts characters, so it equals the length of the text in
        // front of the request, here 29.
        Assert.Equal("HELLO ERICA IT'S YOUR FATHER ".Length, english.WrennaRequestIndex());
        // FATHER does occur, but as part of the introduction; without a greeting directly before
        // it, it does not count as one.
        Assert.False(english.IsGreetingFather());
    }

    /// <summary>
    /// The first row has no ERICA and is still right: the name may be missing, but if present it
    /// must come first. In the third row it stands at 17, after the introduction at 0. The empty
    /// text fails because introduction and request are both required.
    /// </summary>
    [Theory]
    [InlineData("IT'S YOUR FATHER CALL WRENNA VASK", true)]
    [InlineData("CALL WRENNA VASK HELLO ERICA IT'S YOUR FATHER", false)]
    [InlineData("IT'S YOUR FATHER ERICA CALL WRENNA VASK", false)]
    [InlineData("", false)]
    public void TheOrderNeedsTheIntroductionBeforeTheRequestAndEricaBeforeBoth(string message, bool right) =>
        Assert.Equal(right, With<EnglishMessageTranslator>(message).IsSentenceInRightOrder());

    [Fact]
    public void AnEmptyMessageHoldsNothing()
    {
        var english = With<EnglishMessageTranslator>("");

        // A missing phrase is reported as -1, which cannot be confused with a phrase at the very
        // start, at 0.
        Assert.Equal(-1, english.EricaNameIndex());
        Assert.Equal(-1, english.CharlesIntroIndex());
        Assert.Equal(-1, english.WrennaRequestIndex());
        Assert.False(english.IsGreetingCharles() || english.HasAskedForVisit());
    }

    [Fact]
    public void PhrasesMatchAsSubstringsInListOrderAndRetryTheFirstNameOnlyInLatinLetters()
    {
        // The first name alone is enough in English, while the Russian and Chinese messages below,
        // which also lack the surname, are refused.
        Assert.True(With<EnglishMessageTranslator>("GIVE WRENNA WHAT SHE WANTS").HasWrennaRequest());
        Assert.False(With<RussianMessageTranslator>("ПОЗВОНИ ВРЕННА").HasWrennaRequest());
        Assert.False(With<ChineseMessageTranslator>("打 给 温 娜").HasWrennaRequest());
        // There is no check for word ends: CHARLESTON contains CHARLES, and VISITING contains
        // VISIT.
        Assert.True(With<EnglishMessageTranslator>("HELLO CHARLESTON").IsGreetingCharles());
        Assert.True(With<EnglishMessageTranslator>("VISITING").HasAskedForVisit());
        // The first phrase of the list wins, even though another one stands earlier.
        Assert.Equal(13, With<EnglishMessageTranslator>("IT'S CHARLES IT'S YOUR FATHER").CharlesIntroIndex());
        Assert.True(With<ItalianMessageTranslator>("CIAO CHARLES").IsGreetingCharles());
        Assert.False(With<GermanMessageTranslator>("HALLO FATHER HALLO VATER").IsGreetingFather());
    }

    [Fact]
    public void EveryLanguageRecognisesItsOwnFullMessage()
    {
        (MessageTranslator Translator, string Message)[] cases =
        [
            (new GermanMessageTranslator(), "HALLO ERICA ICH BIN'S DAD RUF WRENNA VASK AN"),
            (new FrenchMessageTranslator(), "BONJOUR ÉRICA C'EST TON PÈRE APPELLE WRENNA VASK"),
            (new SpanishMessageTranslator(), "HOLA ERICA SOY TU PADRE LLAMA A WRENNA VASK"),
            (new ItalianMessageTranslator(), "CIAO ERICA SONO TUO PADRE CHIAMA WRENNA VASK"),
            (new PolishMessageTranslator(), "WITAJ ERICA TU OJCIEC ZADZWOŃ DO WRENNA VASK"),
            (new RussianMessageTranslator(), "ЗДРАВСТВУЙ ЭРИКА ЭТО ТВОЙ ОТЕЦ ПОЗВОНИ ВРЕННА ВАСК"),
            (new BrazilianPortugueseMessageTranslator(), "OLÁ ERICA SOU EU SEU PAI LIGUE PARA WRENNA VASK"),
            (new ChineseMessageTranslator(), "你 好 艾 丽 卡 我 是 你 爸 爸 你 要 打 电 话 给 温 娜 瓦 克"),
        ];
        foreach ((MessageTranslator translator, string message) in cases)
        {
            translator.SetMessage(message);
            // The type name is the failure message, since one loop covers all the languages and
            // the line alone would not tell which failed.
            Assert.True(translator.HasEricaName(), translator.GetType().Name);
            Assert.True(translator.IsSentenceInRightOrder(), translator.GetType().Name);
        }
    }

    /// <summary>
    /// The words stay the same and only punctuation is added: none at step 0, three marks at step
    /// 2, five at step 7. A step of -1 gives the fully punctuated text as well.
    /// </summary>
    [Theory]
    [InlineData(0, "HELLO ERICA IT'S YOUR FATHER CALL WRENNA VASK AND GIVE HER WHAT SHE WANTS BYE")]
    [InlineData(2, "HELLO ERICA, IT'S YOUR FATHER. CALL WRENNA VASK AND GIVE HER WHAT SHE WANTS BYE.")]
    [InlineData(7, "HELLO ERICA, IT'S YOUR FATHER. CALL WRENNA VASK, AND GIVE HER WHAT SHE WANTS. BYE.")]
    [InlineData(-1, "HELLO ERICA, IT'S YOUR FATHER. CALL WRENNA VASK, AND GIVE HER WHAT SHE WANTS. BYE.")]
    public void TheFinalMessageHasFiveStages(int step, string text) =>
        Assert.Equal(text, new EnglishMessageTranslator().FinalMessage(step));
}
