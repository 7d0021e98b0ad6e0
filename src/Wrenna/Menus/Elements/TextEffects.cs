namespace QM;

/// <summary>The outline and shadow of own-drawn text.</summary>
public enum TextEffects
{
    None = 0,
    Outline = 1,
    Shadow = 2,
    OutlineAndShadow = 3,
}
