namespace Wrenna;

/// <summary>The credits shown on screen together.</summary>
public sealed class Section
{
    public List<Credit> credits = [];

    public bool HasCredits => credits.Count > 0;

    public void Add(Credit credit) => credits.Add(credit);
}
