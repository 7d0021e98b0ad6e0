using System.Globalization;

namespace Wrenna;

/// <summary>
/// Recognises, for one language, which parts of the father's message to Erica a composed message holds, by
/// matching phrase lists against it.
/// </summary>
public abstract class MessageTranslator
{
    private const string FullName = "WRENNA VASK";

    /// <summary>The message under test: upper-case words joined by single blanks.</summary>
    public string message = "";

    public abstract bool IsGreetingCharles();

    public abstract bool IsGreetingGrandma();

    public abstract bool IsGreetingJoseph();

    public abstract bool IsGreetingFather();

    public abstract bool IsGreetingWrenna();

    public abstract bool IsGreetingBaby();

    public abstract bool IsGreetingFirstborn();

    public virtual int EricaNameIndex() => MessageIndexOf(["ERICA"]);

    public abstract int CharlesIntroIndex();

    public abstract int WrennaRequestIndex();

    public abstract bool HasAskedForVisit();

    /// <summary>The whole message with the punctuation of a stage: 0 to 3, anything else the last.</summary>
    public abstract string FinalMessage(int punctuationStep);

    public void SetMessage(string text) => message = text;

    public bool HasEricaName() => EricaNameIndex() >= 0;

    public bool HasCharlesIntro() => CharlesIntroIndex() >= 0;

    public bool HasWrennaRequest() => WrennaRequestIndex() >= 0;

    /// <summary>Introduction before the request, and Erica (when named) before the introduction.</summary>
    public bool IsSentenceInRightOrder()
    {
        int erica = EricaNameIndex();
        if (erica >= CharlesIntroIndex())
        {
            return false;
        }

        return CharlesIntroIndex() < WrennaRequestIndex();
    }

    /// <summary>
    /// Where the first phrase of the list that the message holds begins; a phrase with the full name is also tried
    /// with the first name alone. -1 when none matches.
    /// </summary>
    public int MessageIndexOf(List<string> phrases)
    {
        CompareInfo compare = CultureInfo.CurrentCulture.CompareInfo;
        foreach (string phrase in phrases)
        {
            int index = compare.IndexOf(message, phrase, CompareOptions.None);
            if (index >= 0)
            {
                return index;
            }

            if (phrase.Contains(FullName, StringComparison.Ordinal))
            {
                index = compare.IndexOf(message, phrase.Replace(FullName, "WRENNA", StringComparison.Ordinal),
                    CompareOptions.None);
                if (index >= 0)
                {
                    return index;
                }
            }
        }

        return -1;
    }

    public bool MessageContains(List<string> phrases) => MessageIndexOf(phrases) >= 0;

    /// <summary>Picks one of the five stages of a language's final message.</summary>
    protected static string Stage(int punctuationStep, string s0, string s1, string s2, string s3, string s4) =>
        punctuationStep switch
        {
            0 => s0,
            1 => s1,
            2 => s2,
            3 => s3,
            _ => s4,
        };
}
