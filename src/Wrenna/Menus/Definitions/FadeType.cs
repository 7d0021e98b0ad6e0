namespace QM;

/// <summary>The direction of a running menu fade.</summary>
public enum FadeType
{
    fadeIn = 0,
    fadeOut = 1,
}
