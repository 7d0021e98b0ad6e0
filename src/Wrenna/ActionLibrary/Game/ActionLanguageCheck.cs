/*
 * Supplies the condition of a two-way check by comparing a configured name with the current
 * language's name.
 */
namespace Wrenna;

/// <summary>Whether the current language has a given name, in any letter case.</summary>
public class ActionLanguageCheck : ActionCheck
{
    public string expectedLanguageName = "";

    public ActionLanguageCheck()
    {
        category = ActionCategory.Engine;
        title = "Check language";
        description = "Checks the name of the current language.";
    }

    public override bool CheckCondition()
    {
        string current = Options.GetLanguageName();
        // An empty name on either side gives false, so two empty names do not match. Invariant
        // upper case keeps the result independent of the system's culture.
        return !string.IsNullOrEmpty(expectedLanguageName) && !string.IsNullOrEmpty(current) &&
            expectedLanguageName.ToUpperInvariant() == current.ToUpperInvariant();
    }
}
