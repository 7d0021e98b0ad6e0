namespace QM;

/// <summary>Where characters of screen-space scenes stand on the nav mesh.</summary>
// TODO: goes once the framework's helpers offer the screen nav-mesh point; a 2D scene's point is its own.
internal static class CharScreen
{
    public static Vector3 GetScreenNavMesh(Vector3 point) => point;
}
