/*
 * Supplies the Brazilian Portuguese phrases for checking a composed message, and the finished
 * message in its punctuation stages. Each check hands its phrases to the inherited MessageContains
 * or MessageIndexOf, and FinalMessage hands its five texts to Stage. EricaNameIndex is not
 * overridden, so the inherited lookup serves here.
 */
namespace Wrenna;

/// <summary>Recognises the father's message in Brazilian Portuguese.</summary>
public sealed class BrazilianPortugueseMessageTranslator : MessageTranslator
{
    public override bool IsGreetingCharles() => MessageContains(["OLÁ CHARLES"]);

    public override bool IsGreetingGrandma() => MessageContains(["OLÁ SENHORA VASK"]);

    public override bool IsGreetingJoseph() => MessageContains(["OLÁ JOSEPH"]);

    public override bool IsGreetingFather() => MessageContains(["OLÁ PAI"]);

    public override bool IsGreetingWrenna() => MessageContains(["OLÁ WRENNA"]);

    public override bool IsGreetingBaby() => MessageContains(["OLÁ BEBÊ"]);

    public override bool IsGreetingFirstborn() => MessageContains(["OLÁ MENINO"]);

    /// <summary>
    /// "SOU EU SEU PAI" is the form FinalMessage uses, so keep the two in step.
    /// </summary>
    public override int CharlesIntroIndex() => MessageIndexOf(["É O PAI", "É O CHARLES", "SOU EU CHARLES", "SOU EU SEU PAI"]);

    public override int WrennaRequestIndex() => MessageIndexOf([
        "LIGUE PARA WRENNA VASK",
        "DÊ A WRENNA VASK O QUE ELA QUER",
        "WRENNA VASK LIGUE",
        "ESCUTE WRENNA VASK",
    ]);

    public override bool HasAskedForVisit() => MessageContains(["VISITA", "VER WRENNA VASK"]);

    /// <summary>
    /// The words stay the same through all five texts and only punctuation grows; the last also
    /// sets commas after OLÁ and EU.
    /// </summary>
    public override string FinalMessage(int punctuationStep) => Stage(punctuationStep,
        "OLÁ ERICA SOU EU SEU PAI LIGUE PARA WRENNA VASK E DÊ O QUE ELA QUER TCHAU",
        "OLÁ ERICA, SOU EU SEU PAI LIGUE PARA WRENNA VASK E DÊ O QUE ELA QUER TCHAU.",
        "OLÁ ERICA, SOU EU SEU PAI. LIGUE PARA WRENNA VASK E DÊ O QUE ELA QUER TCHAU.",
        "OLÁ ERICA, SOU EU SEU PAI. LIGUE PARA WRENNA VASK E DÊ O QUE ELA QUER. TCHAU.",
        "OLÁ, ERICA, SOU EU, SEU PAI. LIGUE PARA WRENNA VASK, E DÊ O QUE ELA QUER. TCHAU.");
}
