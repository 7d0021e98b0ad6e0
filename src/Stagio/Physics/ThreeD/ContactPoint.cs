namespace Stagio;

/// <summary>One point where two 3D colliders touch.</summary>
public struct ContactPoint
{
    public Vector3 Point;

    /// <summary>Points away from the other collider, towards this side's collider.</summary>
    public Vector3 Normal;

    public float Separation;

    public Collider? ThisCollider;

    public Collider? OtherCollider;
}
