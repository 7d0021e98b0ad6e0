namespace Stagio;

/// <summary>A light source; the engine keeps its settings (scripts switch it and read it) and lights nothing.
/// </summary>
public sealed class Light : Component
{
    /// <summary>The light's shape.</summary>
    public LightType Type { get; set; } = LightType.Point;

    /// <summary>Its colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Its brightness.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>How far it reaches, for point and spot lights.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The cone's angle in degrees, for spot lights.</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <summary>Bit mask of the object layers it lights.</summary>
    public int CullingMask { get; set; } = -1;
}

/// <summary>The shape of a <see cref="Light"/>.</summary>
public enum LightType
{
    /// <summary>A cone.</summary>
    Spot,

    /// <summary>Parallel rays from far away.</summary>
    Directional,

    /// <summary>All round from a point.</summary>
    Point,

    /// <summary>From a rectangle.</summary>
    Area,
}
