namespace Stagio;

/// <summary>A file of the data folder that is there but cannot be used: its message names the file and says why.
/// </summary>
/// <remarks>Distinct from a missing file, which reads as none: a caller must not write over a record that it could
/// not read.</remarks>
public sealed class DataFileException : IOException
{
    public DataFileException(string path, string reason, DataFileProblem problem, Exception? inner = null)
        : base($"{path} cannot be used: {reason}", inner)
    {
        FilePath = path;
        Reason = reason;
        Problem = problem;
    }

    /// <summary>The file as the caller named it.</summary>
    public string FilePath { get; }

    /// <summary>Why it cannot be used, without the file's name.</summary>
    public string Reason { get; }

    /// <summary>What kind of trouble it is.</summary>
    public DataFileProblem Problem { get; }
}

/// <summary>Why a file of the data folder could not be used.</summary>
public enum DataFileProblem
{
    /// <summary>The system refused to open or read it (its permissions, a device error).</summary>
    Unreadable,

    /// <summary>It is a folder, a pipe, a socket or a device rather than a file.</summary>
    NotARegularFile,

    /// <summary>It is larger than the game reads whole.</summary>
    TooLarge,

    /// <summary>A symbolic link on its way leads out of the data folder, nowhere, or round in a loop.</summary>
    LinkOut,
}
