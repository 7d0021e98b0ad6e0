namespace QM;

/// <summary>A save text that cannot be read: cut, damaged, of another kind or of another format.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message)
        : base(message)
    {
    }

    public SaveFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
