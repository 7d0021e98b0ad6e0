namespace Stagio;

/// <summary>What a 3D ray or cast met.</summary>
public struct RaycastHit
{
    public Collider? Collider;

    public Vector3 Point;

    public Vector3 Normal;

    public float Distance;

    /// <summary>On a mesh collider, the texture coordinate at the hit; zero elsewhere.</summary>
    public Vector2 TextureCoord;

    /// <summary>On a mesh collider, the index of the triangle hit (its first corner is at 3 × index); else -1.</summary>
    public int TriangleIndex;

    /// <summary>On a mesh collider, the hit's weights for the triangle's three corners.</summary>
    public Vector3 BarycentricCoordinate;

    public readonly Transform? Transform => Collider == null ? null : Collider.Transform;

    public readonly Rigidbody? Rigidbody => Collider == null ? null : Collider.AttachedRigidbody;
}
