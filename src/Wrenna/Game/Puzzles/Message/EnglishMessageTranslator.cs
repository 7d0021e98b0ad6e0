/*
 * Supplies the English phrases for checking a composed message, and the finished message in its
 * punctuation stages. Checks pass upper-case phrases to the inherited MessageContains or
 * MessageIndexOf, and FinalMessage passes its five texts to Stage. EricaNameIndex is not
 * overridden, so the inherited lookup serves here.
 */
namespace Wrenna;

/// <summary>Recognises the father's message in English.</summary>
public sealed class EnglishMessageTranslator : MessageTranslator
{
    public override bool IsGreetingCharles() => MessageContains(["HELLO CHARLES"]);

    public override bool IsGreetingGrandma() => MessageContains(["HELLO MRS VASK"]);

    public override bool IsGreetingJoseph() => MessageContains(["HELLO JOSEPH"]);

    public override bool IsGreetingFather() => MessageContains(["HELLO FATHER"]);

    public override bool IsGreetingWrenna() => MessageContains(["HELLO WRENNA"]);

    public override bool IsGreetingBaby() => MessageContains(["HELLO BABY"]);

    public override bool IsGreetingFirstborn() => MessageContains(["HELLO FIRSTBORN"]);

    public override int CharlesIntroIndex() => MessageIndexOf([
        "IT'S YOUR FATHER",
        "IT'S FATHER",
        "IT'S CHARLES",
        "IT'S ME CHARLES",
    ]);

    /// <summary>
    /// "CALL WRENNA" leaves out the surname, so it is also the start of "CALL WRENNA VASK"; the
    /// other entries name her in full.
    /// </summary>
    public override int WrennaRequestIndex() => MessageIndexOf([
        "CALL WRENNA",
        "GIVE WRENNA VASK WHAT SHE WANTS",
        "WRENNA VASK WANTS TO CALL",
        "GIVE WRENNA VASK A CALL",
        "LISTEN TO WRENNA VASK",
    ]);

    public override bool HasAskedForVisit() => MessageContains(["VISIT", "SEE WRENNA VASK"]);

    /// <summary>
    /// Order matters: the marks arrive as the comma after ERICA with the closing full stop, then
    /// the stops after FATHER and WANTS, then the comma after VASK.
    /// </summary>
    public override string FinalMessage(int punctuationStep) => Stage(punctuationStep,
        "HELLO ERICA IT'S YOUR FATHER CALL WRENNA VASK AND GIVE HER WHAT SHE WANTS BYE",
        "HELLO ERICA, IT'S YOUR FATHER CALL WRENNA VASK AND GIVE HER WHAT SHE WANTS BYE.",
        "HELLO ERICA, IT'S YOUR FATHER. CALL WRENNA VASK AND GIVE HER WHAT SHE WANTS BYE.",
        "HELLO ERICA, IT'S YOUR FATHER. CALL WRENNA VASK AND GIVE HER WHAT SHE WANTS. BYE.",
        "HELLO ERICA, IT'S YOUR FATHER. CALL WRENNA VASK, AND GIVE HER WHAT SHE WANTS. BYE.");
}
