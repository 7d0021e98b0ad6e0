// TODO: stand-in until speech and audio is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class Speech
{
    public int LineID;

    public Char? GetSpeakingCharacter() => null;

    public bool MenuCanShow(Menu menu) => true;
}
