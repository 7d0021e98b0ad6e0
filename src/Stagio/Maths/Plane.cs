namespace Stagio;

/// <summary>A plane given by a unit normal and a distance: the points p with Dot(Normal, p) + Distance = 0.</summary>
public struct Plane
{
    private Vector3 _normal;

    /// <summary>The plane through a point with the given normal (normalised).</summary>
    public Plane(Vector3 normal, Vector3 point)
    {
        _normal = normal.Normalized;
        Distance = -Vector3.Dot(_normal, point);
    }

    /// <summary>
    /// The plane with the given normal (normalised) at distance d from the origin, against the normal.
    /// </summary>
    public Plane(Vector3 normal, float d)
    {
        _normal = normal.Normalized;
        Distance = d;
    }

    /// <summary>The plane through three points, facing the side from which a, b, c run clockwise.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
        : this(Vector3.Cross(b - a, c - a), a)
    {
    }

    /// <summary>The unit normal; normalised when set.</summary>
    public Vector3 Normal
    {
        readonly get => _normal;
        set => _normal = value.Normalized;
    }

    public float Distance { get; set; }

    /// <summary>The plane facing the other way.</summary>
    public readonly Plane Flipped => new(-_normal, -Distance);

    /// <summary>The signed distance from the plane to a point, positive on the normal's side.</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(_normal, point) + Distance;

    /// <summary>True when the point lies on the normal's side.</summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    /// <summary>
    /// Where the ray meets the plane. False when it runs parallel or the plane lies behind it; enter is then 0 for a
    /// parallel ray and the (negative) distance backwards otherwise.
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float along = Vector3.Dot(ray.Direction, _normal);
        float toPlane = -Vector3.Dot(ray.Origin, _normal) - Distance;
        if (MathF.Abs(along) < 1e-7f)
        {
            enter = 0f;
            return false;
        }

        enter = toPlane / along;
        return enter > 0f;
    }

    public override readonly string ToString() => $"(normal:{_normal}, distance:{Distance:F2})";
}
