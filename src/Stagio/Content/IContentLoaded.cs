namespace Stagio;

/// <summary>
/// A plain object built from content that wants a last word once its whole file is read and every reference in it
/// is resolved (for instance to drop a value that only makes sense with another one).
/// </summary>
public interface IContentLoaded
{
    /// <summary>Runs once, after the file that holds the object has been built.</summary>
    void WhenLoaded();
}
