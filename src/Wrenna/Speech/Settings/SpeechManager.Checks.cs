namespace QM;

/// <summary>The checks of the line catalogue as it is read from content.</summary>
public partial class SpeechManager : IContentChecked
{
    /// <summary>
    /// Refuses a catalogue that would show the wrong words: a line ID written twice (saves and translations hold the
    /// IDs), or a line whose translations are not one for each further language, which would put every later
    /// language's text in its neighbour's place. A line with no translations at all shows its own text everywhere.
    /// </summary>
    public void Check(ContentCheck check)
    {
        int translations = Math.Max(0, languages.Count - 1);
        var first = new Dictionary<int, SpeechLine>();
        foreach (SpeechLine line in lines)
        {
            if (!first.TryAdd(line.lineID, line))
            {
                throw check.Fault(line, $"line ID {line.lineID} is already used at line "
                    + $"{check.LineOf(first[line.lineID])}; give this line an ID of its own.");
            }

            int count = line.translationText.Count;
            if (count != 0 && count != translations)
            {
                throw check.Fault(line, $"line {line.lineID} has {count} translations; it needs {translations}, one for "
                    + $"each language after {languages[0]}, in the order of 'languages' ({string.Join(", ", languages.Skip(1))}).");
            }
        }
    }
}
