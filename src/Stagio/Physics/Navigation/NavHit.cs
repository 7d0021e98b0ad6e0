namespace Stagio;

/// <summary>A point found on (or at the edge of) a <see cref="NavSurface"/>.</summary>
public struct NavHit
{
    public Vector3 Position;

    public Vector3 Normal;

    public float Distance;

    /// <summary>Whether something was found (a point, or an edge for a raycast).</summary>
    public bool Hit;
}
