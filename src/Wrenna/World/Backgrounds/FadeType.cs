namespace QM;

/// <summary>Whether a fade makes its image appear or vanish.</summary>
public enum FadeType
{
    fadeIn = 0,
    fadeOut = 1,
}
