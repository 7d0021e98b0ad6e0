namespace Wrenna;

/// <summary>The sections of the credits table, and every text of it that can be translated, in order.</summary>
public sealed class ParsedCredits
{
    public List<Section> Sections;
    public List<string> TranslatableStrings;

    public ParsedCredits(List<Section> sections)
    {
        Sections = sections;
        TranslatableStrings = GetTranslatableStrings();
    }

    public int SectionsCount => Sections.Count;

    private List<string> GetTranslatableStrings()
    {
        var texts = new List<string>();
        foreach (Section section in Sections)
        {
            foreach (Credit credit in section.credits)
            {
                texts.Add(credit.Title);
                texts.AddRange(credit.Names);
            }
        }

        return texts;
    }
}
