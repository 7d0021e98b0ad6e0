namespace Wrenna;

/// <summary>One credit: a title and its name lines.</summary>
public sealed class Credit
{
    public string Title = "";
    public List<string> Names = [];

    public bool HasNames => Names.Count > 0;

    public void Add(string name) => Names.Add(name);
}
