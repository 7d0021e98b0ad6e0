/*
 * Supplies the French phrases for checking a composed message, and the finished message in its
 * punctuation stages. Checks pass upper-case, accented phrases to the inherited MessageContains or
 * MessageIndexOf, and FinalMessage passes its five texts to Stage.
 */
namespace Wrenna;

/// <summary>Recognises the father's message in French.</summary>
public sealed class FrenchMessageTranslator : MessageTranslator
{
    public override bool IsGreetingCharles() => MessageContains(["BONJOUR CHARLES"]);

    public override bool IsGreetingGrandma() => MessageContains(["BONJOUR MME VASK"]);

    public override bool IsGreetingJoseph() => MessageContains(["BONJOUR JOSEPH"]);

    public override bool IsGreetingFather() => MessageContains(["BONJOUR PÈRE"]);

    public override bool IsGreetingWrenna() => MessageContains(["BONJOUR WRENNA"]);

    public override bool IsGreetingBaby() => MessageContains(["BONJOUR BÉBÉ"]);

    public override bool IsGreetingFirstborn() => MessageContains(["BONJOUR AINÉ"]);

    /// <summary>
    /// The name carries an accent in French, as in FinalMessage, so this language gives its own
    /// spelling to look for.
    /// </summary>
    public override int EricaNameIndex() => MessageIndexOf(["ÉRICA"]);

    public override int CharlesIntroIndex() => MessageIndexOf(["C'EST TON PÈRE", "C'EST CHARLES", "C'EST MOI CHARLES"]);

    public override int WrennaRequestIndex() => MessageIndexOf(["APPELLE WRENNA VASK", "DONNE À WRENNA VASK CE QU'ELLE VEUT"]);

    public override bool HasAskedForVisit() => MessageContains(["RENDRE VISITE", "VOIR WRENNA VASK"]);

    /// <summary>
    /// From the third text on, "DONNE LUI" becomes "DONNE-LUI". Split at spaces, as
    /// CustomMessage.SetMessage does, those texts give one word fewer than the first two.
    /// </summary>
    public override string FinalMessage(int punctuationStep) => Stage(punctuationStep,
        "BONJOUR ÉRICA C'EST TON PÈRE APPELLE WRENNA VASK ET DONNE LUI CE QU'ELLE VEUT AU REVOIR",
        "BONJOUR ÉRICA, C'EST TON PÈRE APPELLE WRENNA VASK ET DONNE LUI CE QU'ELLE VEUT AU REVOIR.",
        "BONJOUR ÉRICA, C'EST TON PÈRE. APPELLE WRENNA VASK ET DONNE-LUI CE QU'ELLE VEUT AU REVOIR.",
        "BONJOUR ÉRICA, C'EST TON PÈRE. APPELLE WRENNA VASK ET DONNE-LUI CE QU'ELLE VEUT. AU REVOIR.",
        "BONJOUR ÉRICA, C'EST TON PÈRE. APPELLE WRENNA VASK, ET DONNE-LUI CE QU'ELLE VEUT. AU REVOIR.");
}
