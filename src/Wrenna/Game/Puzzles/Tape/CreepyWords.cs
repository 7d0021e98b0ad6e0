namespace Wrenna;

/// <summary>The eerie message of the tape analysis, repeated until it fills the word panel.</summary>
public sealed class CreepyWords : Component
{
    private const int Budget = 432;
    private const int ChineseBudget = 150;

    /// <summary>The label's words over and over, until their lengths reach the budget.</summary>
    public IEnumerable<string> GetAllWords()
    {
        string text = PlayerMenus.GetElementWithName("AudioAnalysis", "CreepyMessage") is MenuLabel label
            ? label.GetLabel(0, Options.GetLanguage())
            : "";
        List<string> words = SplitTranslation(text);
        // Words of no length would never use the budget up.
        if (!words.Any(w => w.Length > 0))
        {
            yield break;
        }

        int budget = Options.GetLanguageName() == "Chinese" ? ChineseBudget : Budget;
        bool first = true;
        for (int i = 0; ; i = (i + 1) % words.Count)
        {
            if (!first && budget <= 0)
            {
                yield break;
            }

            first = false;
            budget -= words[i].Length;
            yield return words[i];
        }
    }

    /// <summary>A text's words: split at single blanks, or into single characters in Chinese.</summary>
    public static List<string> SplitTranslation(string text)
    {
        if (Options.GetLanguageName() == "Chinese")
        {
            return text.Select(c => c.ToString()).ToList();
        }

        return [.. text.Split(' ')];
    }
}
