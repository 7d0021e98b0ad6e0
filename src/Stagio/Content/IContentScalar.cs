namespace Stagio;

/// <summary>
/// A plain record that content may also write as a single text (a class reference written as its class name, say),
/// instead of a mapping of its fields.
/// </summary>
public interface IContentScalar
{
    /// <summary>Takes the value from the text written in the file.</summary>
    void SetFromContent(string text);
}
