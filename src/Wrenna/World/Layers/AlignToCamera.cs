/*
 * Aligns an object to a camera in a fixed order: rotation first, then distance, then scale. Align
 * runs when the component is created and can be called again. A distance or scale factor of zero
 * means "not measured yet", and is filled in from the object's present state.
 */
namespace QM;

/// <summary>
/// Turns an object towards a game camera and keeps it at a set distance and apparent size, once, when created.
/// </summary>
public class AlignToCamera : Component
{
    public _Camera? cameraToAlignTo;
    public bool lockDistance = true;
    public float distanceToCamera;
    public bool lockScale;
    public Vector2 scaleFactor = Vector2.Zero;
    public AlignType alignType = AlignType.YAxisOnly;

    protected override void WhenCreated() => Align();

    public void Align()
    {
        if (cameraToAlignTo == null)
        {
            return;
        }

        Transform camera = cameraToAlignTo.Transform;
        // For YAxisOnly, only the camera's Y angle is taken: an object at (10, 20, 0) under a
        // camera turned to 90 ends at (10, 90, 0).
        Transform.Rotation = alignType == AlignType.CopyFullRotation
            ? camera.Rotation
            : Quaternion.Euler(Transform.EulerAngles.X, camera.EulerAngles.Y, Transform.EulerAngles.Z);

        if (lockDistance)
        {
            Vector3 offset = Transform.Position - camera.Position;
            float distance = offset.Magnitude;
            if (distanceToCamera > 0f)
            {
                if (!Mathf.Approximately(distance, distanceToCamera))
                {
                    // Stretches the offset and keeps its direction: at distance 4 with 10 wanted,
                    // it is multiplied by 2.5. An object exactly at the camera has no direction,
                    // so it goes along the camera's forward axis.
                    Transform.Position = distance > 0f
                        ? camera.Position + offset * (distanceToCamera / distance)
                        : camera.Position + camera.Forward * distanceToCamera;
                }

                if (lockScale)
                {
                    CalculateScale();
                    if (scaleFactor != Vector2.Zero)
                    {
                        Transform.LocalScale = new Vector3(scaleFactor.X * distanceToCamera,
                            scaleFactor.Y * distanceToCamera, 0f);
                    }
                }
            }
            else if (distanceToCamera < 0f)
            {
                distanceToCamera = 0f;
            }
            else if (Mathf.Approximately(distanceToCamera, 0f) && distance > 0f)
            {
                // No distance was set, so the present one becomes the distance to keep.
                distanceToCamera = distance;
            }
        }

        if (!lockScale)
        {
            // Forgets the ratio, so locking the scale again measures it afresh.
            scaleFactor = Vector2.Zero;
        }
    }

    public void CalculateScale()
    {
        // Measures only once, and never divides by zero. A width of 2 at distance 4 gives 0.5, so
        // a later distance of 10 gives a width of 5.
        if (scaleFactor == Vector2.Zero && distanceToCamera != 0f)
        {
            Vector3 scale = Transform.LocalScale;
            scaleFactor = new Vector2(scale.X / distanceToCamera, scale.Y / distanceToCamera);
        }
    }
}
