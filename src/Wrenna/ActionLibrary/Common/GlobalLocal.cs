namespace QM;

/// <summary>Whether a setting reaches the game's global store or the open scene's own.</summary>
public enum GlobalLocal
{
    Global = 0,
    Local = 1,
}
