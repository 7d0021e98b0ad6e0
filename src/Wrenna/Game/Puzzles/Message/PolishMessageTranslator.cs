/*
 * Matches the composed message against fixed Polish phrases, with WITAJ as the greeting word. The
 * lists go to the base class, which searches the text last given to SetMessage and uses the
 * indexes of the introduction and the request to judge the sentence order.
 */
namespace Wrenna;

/// <summary>Recognises the father's message in Polish.</summary>
public sealed class PolishMessageTranslator : MessageTranslator
{
    public override bool IsGreetingCharles() => MessageContains(["WITAJ CHARLES"]);

    public override bool IsGreetingGrandma() => MessageContains(["WITAJ PANI VASK"]);

    public override bool IsGreetingJoseph() => MessageContains(["WITAJ JOSEPH"]);

    // This language has no greeting of the father.
    public override bool IsGreetingFather() => false;

    public override bool IsGreetingWrenna() => MessageContains(["WITAJ WRENNA"]);

    public override bool IsGreetingBaby() => MessageContains(["WITAJ MAŁA"]);

    public override bool IsGreetingFirstborn() => MessageContains(["WITAJ PIERWORODNY"]);

    public override int CharlesIntroIndex() => MessageIndexOf(["TU OJCIEC", "TU CHARLES"]);

    /// <summary>
    /// The base class also tries each phrase with WRENNA alone. In "ERICA TU OJCIEC POSŁUCHAJ
    /// WRENNA" the third phrase is thus found at 16, after the introduction at 6.
    /// </summary>
    public override int WrennaRequestIndex() => MessageIndexOf([
        "ZADZWOŃ DO WRENNA VASK",
        "DAJ WRENNA VASK CZEGO CHCE",
        "POSŁUCHAJ WRENNA VASK",
    ]);

    public override bool HasAskedForVisit() => MessageContains(["SPOTKAĆ SIĘ"]);

    /// <summary>
    /// The fourth stage adds two marks at once, the stop after ERICA and the comma after TO; the
    /// fifth adds the stops after CHCE and PA.
    /// </summary>
    public override string FinalMessage(int punctuationStep) => Stage(punctuationStep,
        "WITAJ ERICA TU OJCIEC ZADZWON DO WRENNA VASK I DAJ JEJ TO CZEGO CHCE PA",
        "WITAJ, ERICA TU OJCIEC ZADZWON DO WRENNA VASK I DAJ JEJ TO CZEGO CHCE PA",
        "WITAJ, ERICA TU OJCIEC. ZADZWON DO WRENNA VASK I DAJ JEJ TO CZEGO CHCE PA",
        "WITAJ, ERICA. TU OJCIEC. ZADZWON DO WRENNA VASK I DAJ JEJ TO, CZEGO CHCE PA",
        "WITAJ, ERICA. TU OJCIEC. ZADZWON DO WRENNA VASK I DAJ JEJ TO, CZEGO CHCE. PA.");
}
