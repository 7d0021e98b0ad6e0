/*
 * Matches the composed message against fixed Russian phrases, with ЗДРАВСТВУЙ as the greeting
 * word. The base class does the searching in the text last given to SetMessage, and compares the
 * indexes of the name, the introduction and the request to judge the sentence order.
 */
namespace Wrenna;

/// <summary>Recognises the father's message in Russian.</summary>
public sealed class RussianMessageTranslator : MessageTranslator
{
    public override bool IsGreetingCharles() => MessageContains(["ЗДРАВСТВУЙ ЧАРЛЬЗ"]);

    public override bool IsGreetingGrandma() => MessageContains(["ЗДРАВСТВУЙ МИССИС ВАСК"]);

    public override bool IsGreetingJoseph() => MessageContains(["ЗДРАВСТВУЙ ДЖОЗЕФ"]);

    public override bool IsGreetingFather() => MessageContains(["ЗДРАВСТВУЙ ОТЕЦ"]);

    public override bool IsGreetingWrenna() => MessageContains(["ЗДРАВСТВУЙ ВРЕННА"]);

    public override bool IsGreetingBaby() => MessageContains(["ЗДРАВСТВУЙ РЕБЁНОК"]);

    public override bool IsGreetingFirstborn() => MessageContains(["ЗДРАВСТВУЙ УЖЕ"]);

    /// <summary>
    /// Replaces the base search for the Latin "ERICA", which a name in Cyrillic would not match;
    /// HasEricaName would then stay false.
    /// </summary>
    public override int EricaNameIndex() => MessageIndexOf(["ЭРИКА"]);

    /// <summary>
    /// A phrase must appear unbroken, so "ЭТО ОТЕЦ" does not cover "ЭТО ТВОЙ ОТЕЦ", which needs its
    /// own entry.
    /// </summary>
    public override int CharlesIntroIndex() => MessageIndexOf(["ЭТО ОТЕЦ", "ЭТО ЧАРЛЬЗ", "ЭТО Я ЧАРЛЬЗ", "ЭТО ТВОЙ ОТЕЦ"]);

    public override int WrennaRequestIndex() => MessageIndexOf([
        "ПОЗВОНИ ВРЕННА ВАСК",
        "ДАЙ ВРЕННА ВАСК ЧТО ОНА ХОЧЕТ",
        "ВРЕННА ВАСК ХОЧЕТ ПОЗВОНИ",
        "ДАЙ ВРЕННА ВАСК ТЕБЕ ПОЗВОНИ",
        "ПОСЛУШАЙ ВРЕННА ВАСК",
    ]);

    public override bool HasAskedForVisit() => MessageContains(["ПОГОСТИТЬ", "ВЗГЛЯНУТЬ ВРЕННА ВАСК"]);

    /// <summary>
    /// The second stage already sets both commas around ЭРИКА and the closing stop; later ones add
    /// the stop after ОТЕЦ, the stop after ХОЧЕТ and the comma after ВАСК.
    /// </summary>
    public override string FinalMessage(int punctuationStep) => Stage(punctuationStep,
        "ЗДРАВСТВУЙ ЭРИКА ЭТО ТВОЙ ОТЕЦ ПОЗВОНИ ВРЕННА ВАСК И ДАЙ ЕЙ ЧТО ОНА ХОЧЕТ ПОКА",
        "ЗДРАВСТВУЙ, ЭРИКА, ЭТО ТВОЙ ОТЕЦ ПОЗВОНИ ВРЕННА ВАСК И ДАЙ ЕЙ ЧТО ОНА ХОЧЕТ ПОКА.",
        "ЗДРАВСТВУЙ, ЭРИКА, ЭТО ТВОЙ ОТЕЦ. ПОЗВОНИ ВРЕННА ВАСК И ДАЙ ЕЙ ЧТО ОНА ХОЧЕТ ПОКА.",
        "ЗДРАВСТВУЙ, ЭРИКА, ЭТО ТВОЙ ОТЕЦ. ПОЗВОНИ ВРЕННА ВАСК И ДАЙ ЕЙ ЧТО ОНА ХОЧЕТ. ПОКА.",
        "ЗДРАВСТВУЙ, ЭРИКА, ЭТО ТВОЙ ОТЕЦ. ПОЗВОНИ ВРЕННА ВАСК, И ДАЙ ЕЙ ЧТО ОНА ХОЧЕТ. ПОКА.");
}
