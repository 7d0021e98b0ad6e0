namespace QM;

/// <summary>The direction of a fade.</summary>
public enum FadeType
{
    fadeIn = 0,
    fadeOut = 1,
}
