namespace Stagio;

/// <summary>How a 3D force acts: over the next step (with or without mass) or at once (with or without mass).</summary>
public enum ForceMode
{
    Force = 0,
    Acceleration = 5,
    Impulse = 1,
    VelocityChange = 2,
}
