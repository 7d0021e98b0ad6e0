namespace Stagio;

/// <summary>The axis along which a 2D capsule is long.</summary>
public enum CapsuleDirection2D
{
    Vertical = 0,
    Horizontal = 1,
}
