namespace QM;

/// <summary>Hands the search to the engine's own navigation surface, made of the scene's nav-mesh segments.</summary>
public class NavigationEngine_StagioNavigation : NavigationEngine
{
    private const float PlacementStep = 0.05f;
    private const float PlacementStart = 0.001f;

    private readonly NavPath path = new();

    public override void OnReset(NavigationMesh? navMesh) => is2D = false;

    public override string GetPrefabName() => "NavMeshSegment";

    public override void TurnOn(NavigationMesh navMesh)
    {
        if (navMesh != null)
        {
            QMDebug.LogWarning("Cannot enable NavMesh " + navMesh.SceneObject.Name +
                " as this scene's Navigation Method is Stagio Navigation.");
        }
    }

    public override void SetVisibility(bool visibility) => SetVisibility<NavMeshSegment>(visibility);

    public override Vector3[] GetPointsArray(Vector3 startPosition, Vector3 targetPosition, Char? _char = null)
    {
        if (NavSurface.CalculatePath(startPosition, targetPosition, path))
        {
            return Corners(startPosition, targetPosition);
        }

        // Off the surface: move both ends onto it, searching ever wider, but never further than the walk itself.
        float distance = Vector3.Distance(startPosition, targetPosition);
        if (distance <= PlacementStart)
        {
            return [];
        }

        Vector3 start = Place(startPosition, distance) ?? startPosition;
        if (Place(targetPosition, distance) is not { } target)
        {
            return [];
        }

        return NavSurface.CalculatePath(start, target, path) ? Corners(start, target) : [];
    }

    public override Vector3 GetPointNear(Vector3 point, float minDistance, float maxDistance)
    {
        Vector2 offset = Rng.InsideUnitCircle * Rng.Range(minDistance, maxDistance);
        Vector3 candidate = point + new Vector3(offset.X, 0f, offset.Y);
        if (NavSurface.Raycast(point, candidate, out NavHit hit))
        {
            return hit.Position != Vector3.Zero ? hit.Position : point;
        }

        return candidate;
    }

    /// <summary>The found path's corners; a first corner that repeats the start (in x and z) is dropped.</summary>
    private Vector3[] Corners(Vector3 start, Vector3 target)
    {
        Vector3[] corners = path.Corners;
        if (corners.Length == 0)
        {
            return [target];
        }

        if (corners.Length >= 2 && Mathf.Approximately(corners[0].X, start.X) &&
            Mathf.Approximately(corners[0].Z, start.Z))
        {
            return corners[1..];
        }

        return corners;
    }

    /// <summary>The surface's point nearest to the given one, within radii that grow below the limit.</summary>
    private static Vector3? Place(Vector3 point, float limit)
    {
        for (float radius = PlacementStart; radius < limit; radius += PlacementStep)
        {
            if (NavSurface.SamplePosition(point, out NavHit hit, radius))
            {
                return hit.Position;
            }
        }

        return null;
    }
}
