namespace QM;

/// <summary>Shows how the cursor can follow an object in the world: the object sits where a ray from the main
/// camera through the pointer meets <see cref="collisionLayer"/>, and its screen position is the cursor's.
/// </summary>
public class WorldSpaceCursorExample : Component
{
    public LayerMask collisionLayer = LayerMask.Everything;
    public float minDistance = 1f;
    public float maxDistance = 30f;

    protected override void WhenStarted()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (input != null)
        {
            input.InputMousePositionDelegate = CustomMousePosition;
        }
    }

    private Vector2 CustomMousePosition(bool cursorIsLocked)
    {
        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        Camera? camera = mainCamera != null ? mainCamera.Camera : null;
        if (camera == null)
        {
            return (Vector2)Input.MousePosition;
        }

        Ray ray = cursorIsLocked
            ? camera.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f))
            : camera.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(ray, out RaycastHit hit, maxDistance, collisionLayer.Value))
        {
            Vector3 offset = hit.Point - ray.Origin;
            float distance = Math.Clamp(offset.Magnitude, minDistance, maxDistance);
            Transform.Position = ray.Origin + (offset.Normalized * distance);
        }

        Vector3 screen = camera.WorldToScreenPoint(Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
