namespace QM;

/// <summary>How an animated camera plays its clip: once it becomes active, or in step with its target along a path.
/// </summary>
public enum AnimatedCameraType
{
    PlayWhenActive = 0,
    SyncWithTargetMovement = 1,
}
