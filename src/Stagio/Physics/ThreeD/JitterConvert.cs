using Jitter2.LinearMath;

namespace Stagio;

/// <summary>Conversions between the engine's vectors and the 3D physics package's.</summary>
internal static class JitterConvert
{
    public static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 FromJ(in JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion FromJ(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
