namespace Wrenna;

/// <summary>The fixed place of a forest object in the forest's entry screen.</summary>
public sealed class EntryPosition : Component
{
    public Transform? PositionMarker;

    public Vector3 backupPosition;

    public Vector2 Position
    {
        get
        {
            Vector3 at = PositionMarker != null ? PositionMarker.Position : backupPosition;
            return new Vector2(at.X, at.Y);
        }
    }

    protected override void WhenCreated() => backupPosition = Transform.Position;
}
