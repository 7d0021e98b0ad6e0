namespace QM;

/// <summary>Where "Add or remove" and "Teleport" put an object: a base place, taken relative to the camera, the
/// player or an object, or an entered or stored vector.</summary>
internal static class Placement
{
    public static Transform? Anchor(PositionRelativeTo relativeTo, SceneObject? relativeGameObject) =>
        relativeTo switch
        {
            PositionRelativeTo.RelativeToActiveCamera => ZovuDededoz.mainCamera is { } camera && camera != null
                ? camera.Transform : null,
            PositionRelativeTo.RelativeToPlayer => ZovuDededoz.player is { } player && player != null
                ? player.Transform : null,
            PositionRelativeTo.RelativeToGameObject => relativeGameObject != null ? relativeGameObject.Transform : null,
            _ => null,
        };

    /// <summary>
    /// The place for <paramref name="basePosition"/> and <paramref name="baseAngles"/>: along an anchor's right, up
    /// and forward axes with its angles added, or the entered or stored vector (keeping the base angles).
    /// </summary>
    public static (Vector3 Position, Vector3 Angles) Place(PositionRelativeTo relativeTo, Vector3 basePosition,
        Vector3 baseAngles, SceneObject? relativeGameObject, Vector3 relativeVector, GVar? vectorVariable)
    {
        switch (relativeTo)
        {
            case PositionRelativeTo.RelativeToActiveCamera:
            case PositionRelativeTo.RelativeToPlayer:
            case PositionRelativeTo.RelativeToGameObject:
                if (Anchor(relativeTo, relativeGameObject) is not { } anchor)
                {
                    return (basePosition, baseAngles);
                }

                Vector3 position = anchor.Position + (anchor.Right * basePosition.X) + (anchor.Up * basePosition.Y) +
                    (anchor.Forward * basePosition.Z);
                return (position, baseAngles + anchor.EulerAngles);
            case PositionRelativeTo.EnteredValue:
                return (relativeVector, baseAngles);
            case PositionRelativeTo.VectorVariable:
                return (vectorVariable is not null ? vectorVariable.vector3Val : basePosition, baseAngles);
            default:
                return (basePosition, baseAngles);
        }
    }
}
