/*
 * Matches the composed message against fixed Italian phrases, taking SALVE or CIAO as the greeting
 * word. Each override hands its list to MessageContains or MessageIndexOf of the base class, which
 * search the text given earlier to SetMessage. The indexes returned for the introduction and the
 * request also decide the base class's sentence order check.
 */
namespace Wrenna;

/// <summary>Recognises the father's message in Italian.</summary>
public sealed class ItalianMessageTranslator : MessageTranslator
{
    public override bool IsGreetingCharles() => MessageContains(["SALVE CHARLES", "CIAO CHARLES"]);

    public override bool IsGreetingGrandma() => MessageContains(["SALVE SIGNORA VASK", "CIAO SIGNORA VASK"]);

    public override bool IsGreetingJoseph() => MessageContains(["SALVE JOSEPH", "CIAO JOSEPH"]);

    public override bool IsGreetingFather() => MessageContains(["SALVE PADRE", "CIAO PADRE"]);

    public override bool IsGreetingWrenna() => MessageContains(["SALVE WRENNA", "CIAO WRENNA"]);

    public override bool IsGreetingBaby() => MessageContains(["SALVE BEBÈ", "CIAO BEBÈ"]);

    public override bool IsGreetingFirstborn() => MessageContains(["SALVE BAMBINO", "CIAO BAMBINO"]);

    /// <summary>
    /// The first stage of FinalMessage passes the order check with ERICA at 5, SONO TUO PADRE at 11
    /// and CHIAMA WRENNA VASK at 26.
    /// </summary>
    public override int CharlesIntroIndex() => MessageIndexOf(["SONO TUO PADRE", "SONO CHARLES", "SONO IO CHARLES"]);

    public override int WrennaRequestIndex() => MessageIndexOf([
        "DI A WRENNA VASK QUELLO CHE VUOLE",
        "WRENNA VASK VUOLE SENTIRVI",
        "CHIAMA WRENNA VASK",
    ]);

    public override bool HasAskedForVisit() => MessageContains(["VISITA", "VEDI WRENNA VASK"]);

    /// <summary>
    /// Punctuation grows by stage: none, the comma after CIAO, the stop after PADRE, the stop after
    /// VUOLE, then the stops after ERICA and the closing CIAO.
    /// </summary>
    public override string FinalMessage(int punctuationStep) => Stage(punctuationStep,
        "CIAO ERICA SONO TUO PADRE CHIAMA WRENNA VASK E DALLE QUELLO CHE VUOLE CIAO",
        "CIAO, ERICA SONO TUO PADRE CHIAMA WRENNA VASK E DALLE QUELLO CHE VUOLE CIAO",
        "CIAO, ERICA SONO TUO PADRE. CHIAMA WRENNA VASK E DALLE QUELLO CHE VUOLE CIAO",
        "CIAO, ERICA SONO TUO PADRE. CHIAMA WRENNA VASK E DALLE QUELLO CHE VUOLE. CIAO",
        "CIAO, ERICA. SONO TUO PADRE. CHIAMA WRENNA VASK E DALLE QUELLO CHE VUOLE. CIAO.");
}
