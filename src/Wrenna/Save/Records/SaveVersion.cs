/*
 * Holds a major and a minor number, reads them from text, writes them back and compares them as
 * numbers.
 */
namespace QM;

/// <summary>A save format version, major and minor.</summary>
public readonly struct SaveVersion
{
    public readonly int major;
    public readonly int minor;

    public SaveVersion(int major, int minor)
    {
        this.major = major;
        this.minor = minor;
    }

    /// <summary>Reads "major.minor"; a part that does not parse is 0.</summary>
    public SaveVersion(string text)
    {
        // Null text counts as empty, and Split then still gives one piece, so parts[0] exists.
        string[] parts = (text ?? "").Split('.');
        _ = int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out major);
        // "3" reads as 3.0, and "3.1.4" as 3.1.
        if (parts.Length > 1)
        {
            _ = int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out minor);
        }
    }

    /// <summary>
    /// Minor counts only when the majors match: 1.10 is newer than 1.9, and 2.0 newer than 1.10.
    /// </summary>
    public bool IsNewerThan(SaveVersion other) => major > other.major || (major == other.major && minor > other.minor);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", major, minor);
}
