namespace Stagio;

/// <summary>Triangles with texture coordinates: what a <see cref="MeshCollider"/> collides with.</summary>
public sealed class Mesh : StagioObject
{
    private Vector3[] vertices = [];
    private int[] triangles = [];
    private Vector2[] uv = [];

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value ?? [];
            Version++;
        }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            triangles = value ?? [];
            Version++;
        }
    }

    /// <summary>One texture coordinate per vertex (or none).</summary>
    public Vector2[] Uv
    {
        get => uv;
        set
        {
            uv = value ?? [];
            Version++;
        }
    }

    public int TriangleCount => triangles.Length / 3;

    /// <summary>Grows with every assignment, so that colliders know to rebuild.</summary>
    internal int Version { get; private set; }
}
