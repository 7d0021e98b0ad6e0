/*
 * Holds the settings and holes of a walkable area and finds the point of its polygons that lies
 * nearest a position. Switching the mesh on and changing its holes are passed to the navigation
 * manager's current engine, and that step is skipped while there is no engine. The nearest-point
 * search looks at enabled colliders alone, and the hotspot search is built on top of it.
 */
namespace QM;

/// <summary>A walkable area made of the object's 2D polygon colliders, with hole polygons listed on it.</summary>
public class NavigationMesh : NavMeshBase
{
    public List<PolygonCollider2D> polygonColliderHoles = [];
    public CharacterEvasion characterEvasion = CharacterEvasion.OnlyStationaryCharacters;
    public CharacterEvasionPoints characterEvasionPoints = CharacterEvasionPoints.Four;
    public float characterEvasionYScale = 1f;
    public float accuracy = 1f;
    public Color gizmoColour = Color.White;

    private PolygonCollider2D[]? polygonCollider2Ds;

    /// <summary>The object's own polygon colliders, read once: colliders added later are not seen.</summary>
    public PolygonCollider2D[] PolygonCollider2Ds => polygonCollider2Ds ??= GetComponents<PolygonCollider2D>();

    protected override void WhenCreated() => BaseAwake();

    public void AddHole(PolygonCollider2D newHole)
    {
        if (polygonColliderHoles.Contains(newHole))
        {
            return;
        }

        // The hole is listed before ResetHoles because the engine is handed this mesh, not the
        // hole, and has to find it in the list.
        polygonColliderHoles.Add(newHole);
        ResetHoles();
        if (GetComponent<RememberNavMesh2D>() == null)
        {
            QMDebug.LogWarning("Changes to " + SceneObject.Name +
                "'s holes will not be saved because it has no RememberNavMesh2D script", this);
        }
    }

    public void RemoveHole(PolygonCollider2D oldHole)
    {
        // Remove returns false for a hole that was not listed, so the engine is not called when
        // nothing changed.
        if (polygonColliderHoles.Remove(oldHole))
        {
            ResetHoles();
        }
    }

    public void RemoveAllHoles()
    {
        polygonColliderHoles.Clear();
        ResetHoles();
    }

    public void ResetHoles()
    {
        NavigationManager? manager = ZovuDededoz.navigationManager;
        if (manager != null && manager.navigationEngine is not null)
        {
            manager.navigationEngine.ResetHoles(this);
        }
    }

    public void TurnOn()
    {
        NavigationManager? manager = ZovuDededoz.navigationManager;
        if (manager == null || manager.navigationEngine is null)
        {
            return;
        }

        manager.navigationEngine.TurnOn(this);
        manager.navigationEngine.ResetHoles(this);
    }

    public void TurnOff()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings is not null)
        {
            int layer = LayerMask.NameToLayer(settings.deactivatedLayer);
            // NameToLayer gives -1 for a name that is no layer; the object then keeps the layer it
            // has.
            if (layer >= 0)
            {
                SceneObject.Layer = layer;
            }
        }
    }

    public bool HasAnyColliders()
    {
        foreach (PolygonCollider2D polygon in PolygonCollider2Ds)
        {
            if (polygon != null && polygon.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Compares squared distances, which rank points just as true distances do. When no enabled
    /// polygon is in reach, the target itself comes back with a null collider, so a caller can tell
    /// that case from a real hit.
    /// </summary>
    public ClosestResult ClosestPoint(Vector2 target)
    {
        Vector2 best = target;
        PolygonCollider2D? bestCollider = null;
        // The start value also bounds the search: a point 316 units away gives 99856 and counts,
        // one 317 away gives 100489 and is passed over.
        float bestSqr = 99999f;
        foreach (PolygonCollider2D polygon in PolygonCollider2Ds)
        {
            if (polygon == null || !polygon.IsActiveAndEnabled)
            {
                continue;
            }

            Vector2 point = polygon.ClosestPoint(target);
            float sqr = (point - target).SqrMagnitude;
            if (sqr < bestSqr)
            {
                best = point;
                bestCollider = polygon;
                bestSqr = sqr;
            }
        }

        return new ClosestResult(best, bestCollider);
    }

    /// <summary>The nearest of a hotspot's own position, its marker's and its highlight's nearest mesh points.</summary>
    public Vector2 GetClosestNavMeshPointToTarget(Hotspot hotspot, Vector2 target)
    {
        // The hotspot's own position is taken as it stands, without being moved onto the mesh, and
        // it wins ties because Consider asks for a strictly smaller distance. With the target at
        // (0, 0) and the hotspot at (3, 4) the value to beat is 25; a marker whose mesh point is
        // (3, 0) gives 9 and wins.
        Vector2 best = new(hotspot.Transform.Position.X, hotspot.Transform.Position.Y);
        float bestSqr = (best - target).SqrMagnitude;
        // The marker counts only when the hotspot's first use walks to it.
        if (hotspot.GetWalkToMarkerPointIfUsed() is { } marker)
        {
            Consider(new Vector3(marker.X, marker.Y, 0f));
        }

        if (hotspot.highlight != null)
        {
            Consider(hotspot.highlight.Transform.Position);
        }

        return best;

        void Consider(Vector3 point)
        {
            Vector2 candidate = ClosestPoint(new Vector2(point.X, point.Y)).Position;
            float sqr = (candidate - target).SqrMagnitude;
            if (sqr < bestSqr)
            {
                best = candidate;
                bestSqr = sqr;
            }
        }
    }
}
