using CsCheck;

namespace Stagio.Tests.Maths;

/// <summary>Generators for the property tests of the maths types.</summary>
internal static class MathsGen
{
    public static readonly Gen<float> Angle = Gen.Float[-720f, 720f];

    public static readonly Gen<Vector3> Euler = Gen.Select(Angle, Angle, Angle, (x, y, z) => new Vector3(x, y, z));

    public static readonly Gen<Quaternion> Rotation = Euler.Select(e => Quaternion.Euler(e));

    public static readonly Gen<Vector3> Point =
        Gen.Select(Gen.Float[-100f, 100f], Gen.Float[-100f, 100f], Gen.Float[-100f, 100f], (x, y, z) =>
            new Vector3(x, y, z));

    public static readonly Gen<Vector3> Scale =
        Gen.Select(Gen.Float[0.1f, 10f], Gen.Float[0.1f, 10f], Gen.Float[0.1f, 10f], Gen.Bool)
        .Select((x, y, z, mirror) => new Vector3(mirror ? -x : x, y, z));

    /// <summary>True when two points agree to within tolerance (relative to their size, at least 1).</summary>
    public static bool Near(Vector3 a, Vector3 b, float tolerance = 1e-3f) =>
        Vector3.Distance(a, b) <= tolerance * MathF.Max(1f, MathF.Max(a.Magnitude, b.Magnitude));

    /// <summary>True when two rotations turn every vector the same way (q and -q are the same rotation).</summary>
    public static bool SameRotation(Quaternion a, Quaternion b, float tolerance = 1e-3f) =>
        Near(a * Vector3.Right, b * Vector3.Right, tolerance) && Near(a * Vector3.Up, b * Vector3.Up, tolerance) &&
        Near(a * Vector3.Forward, b * Vector3.Forward, tolerance);
}
