namespace Stagio;

/// <summary>A full-screen mode that a display offers: its size in pixels and its refresh rate in hertz (0 when the
/// display does not say).</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate = 0);
