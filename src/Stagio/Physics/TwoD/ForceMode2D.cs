namespace Stagio;

/// <summary>Whether a 2D force acts over the next step or changes the velocity at once.</summary>
public enum ForceMode2D
{
    Force = 0,
    Impulse = 1,
}
