// TODO: stand-in until the static helpers are built.
namespace QM;

/// <summary>Stand-in: the camera helper that the game cameras call.</summary>
public static partial class DevIver
{
    /// <summary>The camera's perspective projection with its vanishing point shifted by an offset.</summary>
    public static Matrix4x4 SetVanishingPoint(Camera camera, Vector2 perspectiveOffset, bool accountForFOV)
    {
        Matrix4x4 m = camera.ProjectionMatrix;
        float near = camera.NearClipPlane;
        float far = camera.FarClipPlane;
        float w = 2f * near / m.M00;
        float h = 2f * near / m.M11;
        float left = perspectiveOffset.X - w / 2f;
        float right = left + w;
        float bottom = perspectiveOffset.Y - h / 2f;
        float top = bottom + h;

        var result = default(Matrix4x4);
        result.M00 = 2f * near / (right - left);
        result.M02 = (right + left) / (right - left);
        result.M11 = 2f * near / (top - bottom);
        result.M12 = (top + bottom) / (top - bottom);
        result.M22 = -(far + near) / (far - near);
        result.M23 = -(2f * far * near) / (far - near);
        result.M32 = -1f;
        if (accountForFOV)
        {
            result.M11 = 1f / MathF.Tan(camera.FieldOfView / 114.59156f);
            result.M00 = result.M11 / camera.Aspect;
        }

        return result;
    }
}
