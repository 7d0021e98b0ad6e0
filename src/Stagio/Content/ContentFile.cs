using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Stagio;

/// <summary>One parsed YAML file of the content folder: its path for messages and its root node.</summary>
internal sealed class ContentFile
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
        var scanner = new Scanner(new StringReader(text));
        try
        {
            stream.Load(new Parser(scanner));
        }
        catch (InvalidOperationException e)
        {
            // The scanner gives up on some unfinished forms (a flow mapping or list that is never closed) without a
            // place of its own; where it stopped reading is the place to look.
            Mark at = scanner.CurrentPosition;
            if (UnclosedBracket(text, at.Line) is { } open)
            {
                throw new ContentException(path, open.Line, open.Column,
                    $"this '{open.Bracket}' is never closed." + CommentHint(text, at.Line), e);
            }

            throw new ContentException(path, at.Line, at.Column,
                "the file is cut short here, inside a value." + CommentHint(text, at.Line), e);
        }
        catch (YamlException e)
        {
            string cause = (e.InnerException is null ? e.Message : e.InnerException.Message).TrimEnd('.') + ".";
            const string duplicate = "Duplicate key ";
            if (cause.StartsWith(duplicate, StringComparison.Ordinal))
            {
                cause = $"'{cause[duplicate.Length..^1]}' is written twice in this mapping.";
            }

            (long line, long column) = (e.Start.Line, e.Start.Column);

            // A tab in the indentation makes the parser fail elsewhere, often at the file's first line.
            if (TabPlace(text) is { } tab)
            {
                (line, column) = tab;
                cause = "a tab indents this line; indent with spaces only.";
            }

            throw new ContentException(path, line, column, cause + CommentHint(text, line), e);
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
    /// The innermost '{' or '[' still open where the parser stopped reading, skipping quoted texts and comments.
    /// </summary>
    private static (long Line, long Column, char Bracket)? UnclosedBracket(string text, long untilLine)
    {
        var open = new Stack<(long, long, char)>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length && i < untilLine; i++)
        {
            string line = lines[i];
            char quote = '\0';
            for (int c = 0; c < line.Length; c++)
            {
                char ch = line[c];
                if (quote != '\0')
                {
                    if (ch == '\\' && quote == '"')
                    {
                        c++;
                    }
                    else if (ch == quote)
                    {
                        quote = '\0';
                    }
                }
                else if (ch is '"' or '\'' && (c == 0 || line[c - 1] is ' ' or '[' or '{' or ',' or ':'))
                {
                    quote = ch;
                }
                else if (ch == '#' && (c == 0 || line[c - 1] == ' '))
                {
                    break;
                }
                else if (ch is '{' or '[')
                {
                    open.Push((i + 1, c + 1, ch));
                }
                else if (ch is '}' or ']' && open.Count > 0)
                {
                    open.Pop();
                }
            }
        }

        return open.Count > 0 ? open.Peek() : null;
    }

    /// <summary>The line and column of the first tab in a line's indentation, where YAML allows none.</summary>
    private static (long Line, long Column)? TabPlace(string text)
    {
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int first = 0;
            while (first < line.Length && line[first] is ' ' or '\t')
            {
                if (line[first] == '\t')
                {
                    return (i + 1, first + 1);
                }

                first++;
            }
        }

        return null;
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
            if (Regex.Match(lines[i], HexComment) is { Success: true } match)
            {
                return $" Line {i + 1} has {match.Groups[1].Value} unquoted, which starts a comment: write \"{match.Groups[1].Value}\".";
            }
        }

        return "";
    }

    // Matched only in a file that failed to read.
    private const string HexComment = @"[:\[,{-]\s+(#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?)\b";

    /// <summary>An error at a node of this file.</summary>
    public ContentException Error(YamlNode at, string cause, Exception? inner = null) =>
        new(Path, at.Start.Line, at.Start.Column, cause, inner);

    /// <summary>An error about the file as a whole.</summary>
    public ContentException Error(string cause) => new(Path, 0, 0, cause);
}
