namespace QM;

/// <summary>A character that stands, turns, animates and walks.</summary>
// TODO: the characters' movement core replaces this stand-in.
public abstract class Char
{
}
