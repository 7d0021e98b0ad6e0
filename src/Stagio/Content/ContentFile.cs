using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Stagio;

/// <summary>One parsed YAML file of the content folder: its path for messages and its root node.</summary>
internal sealed partial class ContentFile
{
    private ContentFile(string path, YamlNode? root)
    {
        Path = path;
        Root = root;
    }

    /// <summary>The path below the content folder, with its extension, as errors show it.</summary>
    public string Path { get; }

    /// <summary>The document's root, or null for an empty file.</summary>
    public YamlNode? Root { get; }

    /// <summary>Parses a text; a syntax fault becomes a <see cref="ContentException"/> at its place.</summary>
    public static ContentFile Parse(string path, string text)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            string cause = (e.InnerException is null ? e.Message : e.InnerException.Message).TrimEnd('.') + ".";
            const string duplicate = "Duplicate key ";
            if (cause.StartsWith(duplicate, StringComparison.Ordinal))
            {
                cause = $"'{cause[duplicate.Length..^1]}' is written twice in this mapping.";
            }

            throw new ContentException(path, e.Start.Line, e.Start.Column, cause + CommentHint(text, e.Start.Line), e);
        }

        if (stream.Documents.Count > 1)
        {
            YamlNode second = stream.Documents[1].RootNode;
            throw new ContentException(path, second.Start.Line, second.Start.Column,
                "a content file holds one document; remove the second '---'.");
        }

        YamlNode? root = stream.Documents.Count == 0 ? null : stream.Documents[0].RootNode;
        if (root is YamlScalarNode { Value: null or "" })
        {
            root = null;
        }

        return new ContentFile(path, root);
    }

    /// <summary>
    /// A colour written "#rrggbb" without quotes turns the rest of its line into a comment, which breaks the file
    /// further on with a message that does not say why.
    /// </summary>
    private static string CommentHint(string text, long errorLine)
    {
        string[] lines = text.Split('\n');
        for (long i = Math.Min(errorLine, lines.Length) - 1; i >= 0; i--)
        {
            if (HexComment().Match(lines[i]) is { Success: true } match)
            {
                return $" Line {i + 1} has {match.Groups[1].Value} unquoted, which starts a comment: write \"{match.Groups[1].Value}\".";
            }
        }

        return "";
    }

    [GeneratedRegex(@"[:\[,{-]\s+(#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?)\b")]
    private static partial Regex HexComment();

    /// <summary>An error at a node of this file.</summary>
    public ContentException Error(YamlNode at, string cause, Exception? inner = null) =>
        new(Path, at.Start.Line, at.Start.Column, cause, inner);

    /// <summary>An error about the file as a whole.</summary>
    public ContentException Error(string cause) => new(Path, 0, 0, cause);
}
