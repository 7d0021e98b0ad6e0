namespace Stagio;

/// <summary>What an <see cref="IContentChecked"/> object is given: the places in its file of the objects read from it.
/// </summary>
public sealed class ContentCheck
{
    private readonly ContentBinder binder;

    internal ContentCheck(ContentBinder binder) => this.binder = binder;

    /// <summary>The fault at the place in the file where an object of it was written (the whole file for any other).
    /// </summary>
    public ContentException Fault(object writtenInFile, string cause) => binder.ErrorAt(writtenInFile, cause);

    /// <summary>The line in the file where an object of it was written, 0 when it was not.</summary>
    public long LineOf(object writtenInFile) => binder.NodeOf(writtenInFile)?.Start.Line ?? 0;
}
