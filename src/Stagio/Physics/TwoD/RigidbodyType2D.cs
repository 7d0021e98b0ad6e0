namespace Stagio;

/// <summary>How a 2D body moves: by forces and gravity, only where it is told, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic = 0,
    Kinematic = 1,
    Static = 2,
}
