namespace QM;

/// <summary>An object's world position, Euler angles and local scale, as the placement records keep them.</summary>
public readonly record struct RecordedPlacement(Vector3 Position, Vector3 Rotation, Vector3 Scale)
{
    public RecordedPlacement(float locX, float locY, float locZ, float rotX, float rotY, float rotZ, float scaleX,
        float scaleY, float scaleZ)
        : this(new Vector3(locX, locY, locZ), new Vector3(rotX, rotY, rotZ), new Vector3(scaleX, scaleY, scaleZ))
    {
    }

    public static RecordedPlacement Of(Transform transform) =>
        new(transform.Position, transform.EulerAngles, transform.LocalScale);

    public void Split(out float locX, out float locY, out float locZ, out float rotX, out float rotY, out float rotZ,
        out float scaleX, out float scaleY, out float scaleZ)
    {
        (locX, locY, locZ) = (Position.X, Position.Y, Position.Z);
        (rotX, rotY, rotZ) = (Rotation.X, Rotation.Y, Rotation.Z);
        (scaleX, scaleY, scaleZ) = (Scale.X, Scale.Y, Scale.Z);
    }

    public void ApplyTo(Transform transform)
    {
        transform.Position = Position;
        transform.EulerAngles = Rotation;
        transform.LocalScale = Scale;
    }
}

/// <summary>A record that keeps an object's placement in its LocX … ScaleZ fields.</summary>
public interface IPlacementRecord
{
    RecordedPlacement Placement { get; set; }
}
