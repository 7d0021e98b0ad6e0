/*
 * Matches the composed message against fixed Spanish phrases, with HOLA as the greeting word. The
 * base class searches the text last given to SetMessage and judges the sentence order by the
 * indexes returned here.
 */
namespace Wrenna;

/// <summary>Recognises the father's message in Spanish.</summary>
public sealed class SpanishMessageTranslator : MessageTranslator
{
    public override bool IsGreetingCharles() => MessageContains(["HOLA CHARLES"]);

    public override bool IsGreetingGrandma() => MessageContains(["HOLA SEÑORA VASK"]);

    public override bool IsGreetingJoseph() => MessageContains(["HOLA JOSEPH"]);

    public override bool IsGreetingFather() => MessageContains(["HOLA PADRE"]);

    public override bool IsGreetingWrenna() => MessageContains(["HOLA WRENNA"]);

    public override bool IsGreetingBaby() => MessageContains(["HOLA NENA"]);

    public override bool IsGreetingFirstborn() => MessageContains(["HOLA BEBÉ"]);

    public override int CharlesIntroIndex() => MessageIndexOf(["SOY PADRE", "SOY CHARLES", "SOY YO CHARLES", "SOY TU PADRE"]);

    /// <summary>
    /// List order decides, not position in the message: "DALE A WRENNA LO QUE QUIERA LLAMA A
    /// WRENNA" gives 28, where LLAMA begins, because that phrase is tried first.
    /// </summary>
    public override int WrennaRequestIndex() => MessageIndexOf([
        "LLAMA A WRENNA VASK",
        "DALE A WRENNA VASK LO QUE QUIERA",
        "ESCUCHA A WRENNA VASK",
        "WRENNA VASK LLAMA",
    ]);

    public override bool HasAskedForVisit() => MessageContains(["VISITA", "VER A WRENNA VASK"]);

    /// <summary>
    /// The fourth stage adds the stops after ERICA and QUIERA together; the last adds only the one
    /// after ADIOS.
    /// </summary>
    public override string FinalMessage(int punctuationStep) => Stage(punctuationStep,
        "HOLA ERICA SOY TU PADRE LLAMA A WRENNA VASK Y DALE LO QUE QUIERA ADIOS",
        "HOLA, ERICA SOY TU PADRE LLAMA A WRENNA VASK Y DALE LO QUE QUIERA ADIOS",
        "HOLA, ERICA SOY TU PADRE. LLAMA A WRENNA VASK Y DALE LO QUE QUIERA ADIOS",
        "HOLA, ERICA. SOY TU PADRE. LLAMA A WRENNA VASK Y DALE LO QUE QUIERA. ADIOS",
        "HOLA, ERICA. SOY TU PADRE. LLAMA A WRENNA VASK Y DALE LO QUE QUIERA. ADIOS.");
}
