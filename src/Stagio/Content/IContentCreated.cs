namespace Stagio;

/// <summary>
/// A plain object built from content that sets its own starting values once it is created, before the fields the
/// file writes are set (for instance the defaults a new object of its kind gets when made in code).
/// </summary>
public interface IContentCreated
{
    /// <summary>Runs once, right after the object is created and before any of its fields are read.</summary>
    void WhenCreated();
}
