namespace QM;

/// <summary>The outline or shadow drawn behind a text of the framework's own drawing pass.</summary>
public enum TextEffects
{
    None = 0,
    Outline = 1,
    Shadow = 2,
    OutlineAndShadow = 3,
}
