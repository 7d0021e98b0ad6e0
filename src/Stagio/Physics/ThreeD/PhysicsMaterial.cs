namespace Stagio;

/// <summary>How a 3D collider rubs and bounces: an asset, shared by the colliders that name it.</summary>
public sealed class PhysicsMaterial : Asset
{
    public float DynamicFriction { get; set; } = 0.6f;

    public float StaticFriction { get; set; } = 0.6f;

    /// <summary>0 keeps nothing of a hit's speed, 1 all of it.</summary>
    public float Bounciness { get; set; }
}
