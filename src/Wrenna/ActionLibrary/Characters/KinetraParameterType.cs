namespace QM;

/// <summary>The kind of an animator parameter.</summary>
public enum KinetraParameterType
{
    Float = 0,
    Int = 1,
    Bool = 2,
    Trigger = 3,
}
