namespace Stagio;

/// <summary>Whether the system pointer is free, held at the window's centre, or kept inside the window.</summary>
public enum CursorLockMode
{
    None,
    Locked,
    Confined,
}
