namespace Stagio;

/// <summary>The separation of two 2D colliders: negative while they overlap.</summary>
public struct ColliderDistance2D
{
    /// <summary>Signed distance: how far apart the outlines are, or minus how deep they overlap.</summary>
    public float Distance;

    /// <summary>A unit vector from the first collider towards the second.</summary>
    public Vector2 Normal;

    /// <summary>The point of the first collider nearest to (or deepest in) the second.</summary>
    public Vector2 PointA;

    /// <summary>The point of the second collider nearest to (or deepest in) the first.</summary>
    public Vector2 PointB;

    /// <summary>False when either collider is missing, disabled or empty.</summary>
    public bool IsValid;

    public readonly bool IsOverlapped => IsValid && Distance < 0f;
}
