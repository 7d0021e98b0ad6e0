/*
 * Turns a composed message into game variables that other logic can read. Process picks the
 * translator for the current language, gives it the message, and stores each answer as 1 or 0
 * together with the unpunctuated final message. UpdateFinalMessage later replaces only that final
 * text, using the translator Process left in messageTranslator. A variable that cannot be found
 * costs a warning and its own write, while the others are still written.
 */
namespace Wrenna;

/// <summary>Runs the current language's recogniser over a composed message and writes its answers.</summary>
public sealed class MessageProcess
{
    public Variables? variables;
    public MessageTranslator? messageTranslator;
    /// <summary>
    /// Keyed by the exact names Options.GetLanguageName returns; a key spelt otherwise is not found
    /// and the language falls back to English.
    /// </summary>
    public Dictionary<string, MessageTranslator> translators = [];

    public MessageProcess(Variables? variables)
    {
        this.variables = variables;
        translators.Add("English", new EnglishMessageTranslator());
        translators.Add("German", new GermanMessageTranslator());
        translators.Add("French", new FrenchMessageTranslator());
        translators.Add("Spanish", new SpanishMessageTranslator());
        translators.Add("Italian", new ItalianMessageTranslator());
        translators.Add("Polish", new PolishMessageTranslator());
        translators.Add("Russian", new RussianMessageTranslator());
        translators.Add("Brazilian Portuguese", new BrazilianPortugueseMessageTranslator());
        translators.Add("Chinese", new ChineseMessageTranslator());
    }

    public void Process(string message)
    {
        // The translators live as long as this object and keep their last message, so SetMessage
        // has to come before the questions, or they would answer for the previous text.
        MessageTranslator translator = CurrentTranslator();
        messageTranslator = translator;
        translator.SetMessage(message);
        SetBoolean("IsGreetingCharles", translator.IsGreetingCharles());
        SetBoolean("IsGreetingGrandma", translator.IsGreetingGrandma());
        SetBoolean("IsGreetingJoseph", translator.IsGreetingJoseph());
        SetBoolean("IsGreetingFather", translator.IsGreetingFather());
        SetBoolean("IsGreetingWrenna", translator.IsGreetingWrenna());
        SetBoolean("IsGreetingBaby", translator.IsGreetingBaby());
        SetBoolean("IsGreetingFirstborn", translator.IsGreetingFirstborn());
        SetBoolean("HasEricaName", translator.HasEricaName());
        SetBoolean("HasCharlesIntro", translator.HasCharlesIntro());
        SetBoolean("HasWrennaRequest", translator.HasWrennaRequest());
        SetBoolean("HasAskedForVisit", translator.HasAskedForVisit());
        SetBoolean("IsSentenceInRightOrder", translator.IsSentenceInRightOrder());
        // Stage 0 is the text without punctuation. It is written whatever the answers above were,
        // since FinalMessage does not look at the message.
        SetFinal(translator.FinalMessage(0));
    }

    /// <summary>Writes the final message of a punctuation stage.</summary>
    public void UpdateFinalMessage(int step)
    {
        // After a load no message has been processed yet; the stages do not depend on it.
        MessageTranslator translator = messageTranslator ?? CurrentTranslator();
        // Steps 0 to 3 pick their own stage and any other number gives the fully punctuated one,
        // so a step of 7 has the same result as 4.
        SetFinal(translator.FinalMessage(step));
    }

    private MessageTranslator CurrentTranslator()
    {
        string language = Options.GetLanguageName();
        if (translators.TryGetValue(language, out MessageTranslator? translator))
        {
            return translator;
        }

        Log.Warning("WARNING: No message recogniser for the language '" + language + "'; using English.");
        // The fallback relies on the "English" entry: without it the indexer would throw for an
        // unknown language.
        return translators["English"];
    }

    /// <summary>
    /// Gives null, after a warning naming the label, both when there is no variable set and when
    /// the set lacks the label; callers then skip their write.
    /// </summary>
    private GVar? Find(string label)
    {
        GVar? variable = variables == null ? null : variables.GetVariable(label);
        if (variable == null)
        {
            Log.Warning("WARNING: The message analysis has no variable '" + label + "'.", variables);
        }

        return variable;
    }

    private void SetBoolean(string label, bool value)
    {
        if (Find(label) is { } variable)
        {
            variable.SetValue(value ? 1 : 0);
        }
    }

    private void SetFinal(string text)
    {
        if (Find("FinalMessage") is { } variable)
        {
            variable.SetStringValue(text, -1);
        }
    }
}
