namespace Stagio;

/// <summary>
/// An object built from content that checks what its file says as a whole once it is read (a catalogue whose entries
/// must agree with each other, say), and names the entry at fault through <see cref="ContentCheck"/>.
/// </summary>
public interface IContentChecked
{
    /// <summary>Runs once, after the loaded hooks of its file; a fault is thrown as <see cref="ContentCheck.Fault"/>
    /// gives it.</summary>
    void Check(ContentCheck check);
}
