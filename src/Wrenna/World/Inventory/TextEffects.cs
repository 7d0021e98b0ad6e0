namespace QM;

/// <summary>The outline or shadow drawn round a text.</summary>
public enum TextEffects
{
    None = 0,
    Outline = 1,
    Shadow = 2,
    OutlineAndShadow = 3,
}
