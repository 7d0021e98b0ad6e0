/*
 * Supplies the German phrases for checking a composed message, and the finished message in its
 * punctuation stages. Checks pass upper-case phrases to the inherited MessageContains or
 * MessageIndexOf, except the greeting of the father, which is answered with a fixed false.
 * FinalMessage passes its five texts to Stage.
 */
namespace Wrenna;

/// <summary>Recognises the father's message in German.</summary>
public sealed class GermanMessageTranslator : MessageTranslator
{
    public override bool IsGreetingCharles() => MessageContains(["HALLO CHARLES"]);

    public override bool IsGreetingGrandma() => MessageContains(["HALLO MRS VASK"]);

    public override bool IsGreetingJoseph() => MessageContains(["HALLO JOSEPH"]);

    // This language has no greeting of the father.
    public override bool IsGreetingFather() => false;

    public override bool IsGreetingWrenna() => MessageContains(["HALLO WRENNA"]);

    public override bool IsGreetingBaby() => MessageContains(["HALLO BABY"]);

    public override bool IsGreetingFirstborn() => MessageContains(["HALLO ERSTES KIND"]);

    public override int CharlesIntroIndex() => MessageIndexOf([
        "ICH BIN'S DAD",
        "ICH BIN'S CHARLES",
        "HIER IST CHARLES",
        "HIER IST DAD",
    ]);

    /// <summary>
    /// German splits the verbs "anrufen" and "zuhören", so AN and ZU close their phrases and "RUF
    /// WRENNA VASK" alone is not an entry.
    /// </summary>
    public override int WrennaRequestIndex() => MessageIndexOf([
        "RUF WRENNA VASK AN",
        "SAG WRENNA VASK WAS SIE WISSEN WILL",
        "WRENNA VASK WILL WISSEN",
        "HÖR WRENNA VASK ZU",
    ]);

    public override bool HasAskedForVisit() => MessageContains([
        "VORBEIKOMMEN",
        "WRENNA VASK SEHEN",
        "BESUCHEN",
        "WRENNA VASK ZU GESICHT BEKOMMEN",
    ]);

    /// <summary>
    /// The words stay the same in all five texts. The last mark to arrive is the comma after AN,
    /// where the split verb ends.
    /// </summary>
    public override string FinalMessage(int punctuationStep) => Stage(punctuationStep,
        "HALLO ERICA ICH BIN'S DAD RUF WRENNA VASK AN UND SAG IHR WAS SIE WISSEN WILL BIS DANN",
        "HALLO ERICA, ICH BIN'S DAD RUF WRENNA VASK AN UND SAG IHR WAS SIE WISSEN WILL BIS DANN.",
        "HALLO ERICA, ICH BIN'S DAD. RUF WRENNA VASK AN UND SAG IHR WAS SIE WISSEN WILL BIS DANN.",
        "HALLO ERICA, ICH BIN'S DAD. RUF WRENNA VASK AN UND SAG IHR WAS SIE WISSEN WILL. BIS DANN.",
        "HALLO ERICA, ICH BIN'S DAD. RUF WRENNA VASK AN, UND SAG IHR WAS SIE WISSEN WILL. BIS DANN.");
}
