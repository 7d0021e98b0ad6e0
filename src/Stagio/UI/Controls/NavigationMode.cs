namespace Stagio;

/// <summary>How moves leave a control.</summary>
public enum NavigationMode
{
    None,
    Horizontal,
    Vertical,
    Automatic,
    Explicit,
}
