namespace QM;

/// <summary>A rich-text tag that scrolling text takes out and puts back around what has scrolled.</summary>
public readonly struct RichTextTag
{
    public readonly string openTag;
    public readonly string closeTag;
    public readonly bool usesParameters;

    /// <summary>From a name: "b" gives "&lt;b&gt;" and "&lt;/b&gt;"; "size=" gives "&lt;size=" and "&lt;/size&gt;".</summary>
    public RichTextTag(string name)
    {
        if (name.Contains('=', StringComparison.Ordinal))
        {
            openTag = "<" + name;
            closeTag = "</" + name[..^1] + ">";
            usesParameters = true;
        }
        else
        {
            openTag = "<" + name + ">";
            closeTag = "</" + name + ">";
            usesParameters = false;
        }
    }
}

/// <summary>One span of text that a rich-text tag wrapped, in positions of the text with the tags taken out.</summary>
public struct RichTextTagInstance
{
    public int startIndex;
    public int endIndex;
    public string openText;
    public string closeText;

    public RichTextTagInstance(int startIndex, string openText, string closeText)
    {
        this.startIndex = startIndex;
        endIndex = 0;
        this.openText = openText;
        this.closeText = closeText;
    }

    public readonly bool IsValid() =>
        !string.IsNullOrEmpty(openText) && !string.IsNullOrEmpty(closeText) && startIndex < endIndex;
}
