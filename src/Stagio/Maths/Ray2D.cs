namespace Stagio;

/// <summary>A 2D half-line from an origin along a unit direction (a zero direction stays zero).</summary>
public struct Ray2D
{
    private Vector2 _direction;

    public Ray2D(Vector2 origin, Vector2 direction)
    {
        Origin = origin;
        _direction = direction.Normalized;
    }

    public Vector2 Origin { get; set; }

    /// <summary>The direction, normalised when set.</summary>
    public Vector2 Direction
    {
        readonly get => _direction;
        set => _direction = value.Normalized;
    }

    public override readonly string ToString() => $"Origin: {Origin}, Dir: {_direction}";
}
