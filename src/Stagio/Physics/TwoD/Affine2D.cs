using V2 = System.Numerics.Vector2;

namespace Stagio;

/// <summary>The planar part of a transform's local-to-world matrix: rotation, scale (mirroring too) and offset.</summary>
internal readonly struct Affine2D
{
    private readonly float m00, m01, m03, m10, m11, m13;

    public Affine2D(in Matrix4x4 m)
    {
        m00 = m.M00;
        m01 = m.M01;
        m03 = m.M03;
        m10 = m.M10;
        m11 = m.M11;
        m13 = m.M13;
    }

    public V2 Point(float x, float y) => new((m00 * x) + (m01 * y) + m03, (m10 * x) + (m11 * y) + m13);

    public V2 Point(Vector2 p) => Point(p.X, p.Y);

    public V2 Vector(float x, float y) => new((m00 * x) + (m01 * y), (m10 * x) + (m11 * y));

    /// <summary>How much the local x axis is stretched.</summary>
    public float ScaleX => MathF.Sqrt((m00 * m00) + (m10 * m10));

    /// <summary>How much the local y axis is stretched.</summary>
    public float ScaleY => MathF.Sqrt((m01 * m01) + (m11 * m11));
}
