namespace Stagio;

/// <summary>A content file that cannot be read or built, with the place in the file and what is wrong there.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, long line, long column, string cause, Exception? inner = null)
        : base(Format(file, line, column, cause), inner)
    {
        File = file;
        Line = line;
        Column = column;
        Cause = cause;
    }

    /// <summary>The file's path below the content folder, with its extension.</summary>
    public string File { get; }

    /// <summary>The line, counted from 1 (0 when the fault is the file as a whole).</summary>
    public long Line { get; }

    /// <summary>The column, counted from 1.</summary>
    public long Column { get; }

    /// <summary>What is wrong, without the place.</summary>
    public string Cause { get; }

    private static string Format(string file, long line, long column, string cause) =>
        line > 0 ? $"{file}:{line}:{column}: {cause}" : $"{file}: {cause}";
}
