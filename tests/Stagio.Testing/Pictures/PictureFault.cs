namespace Stagio.Testing;

/// <summary>A fault the check found in a frame's picture: which rule it breaks and the elements involved.</summary>
/// <param name="Rule">The rule broken, in a few words.</param>
/// <param name="Elements">The elements that break it.</param>
/// <param name="Detail">More about it, where the elements do not say it all (the menus on, the times).</param>
public sealed record PictureFault(string Rule, IReadOnlyList<SeenElement> Elements, string Detail = "")
{
    /// <summary>The same fault in later frames has the same key, whatever moved meanwhile; a line being typed out
    /// keeps the key it had when it began.</summary>
    public string Key => Rule + "|" + Detail + "|" +
        string.Join("|", Elements.Select(e => e.Name + "=" + Start(e.Text) + "@" + e.Menu));

    private static string Start(string? text) => text is null ? "" : text.Length <= 16 ? text : text[..16];

    public override string ToString()
    {
        string detail = Detail.Length == 0 ? "" : ": " + Detail;
        string elements = Elements.Count == 0 ? ""
            : Environment.NewLine + string.Join(Environment.NewLine, Elements.Select(e => "    " + e));
        return Rule + detail + elements;
    }
}
