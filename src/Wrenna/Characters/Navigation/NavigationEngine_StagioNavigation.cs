namespace QM;

/// <summary>Hands the search to the engine's own navigation surface.</summary>
// TODO: a thin adapter over the engine's navigation surface.
public class NavigationEngine_StagioNavigation : NavigationEngine
{
    private readonly NavPath path = new();

    public override void OnReset(NavigationMesh? navMesh) => is2D = false;

    public override Vector3[] GetPointsArray(Vector3 startPosition, Vector3 targetPosition, Char? _char = null)
    {
        if (NavSurface.CalculatePath(startPosition, targetPosition, path) && path.Corners.Length > 1)
        {
            return path.Corners[1..];
        }

        return [targetPosition];
    }

    public override string GetPrefabName() => "NavMeshSegment";
}
