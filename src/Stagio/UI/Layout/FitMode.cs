namespace Stagio;

/// <summary>How a content-size fitter sizes one axis.</summary>
public enum ContentFitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
