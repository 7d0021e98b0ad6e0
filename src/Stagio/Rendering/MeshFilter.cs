namespace Stagio;

/// <summary>Holds the mesh that its object shows; a mesh collider may borrow it.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? SharedMesh { get; set; }
}
