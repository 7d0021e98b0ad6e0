namespace QM;

/// <summary>The pathfinding engine of a scene.</summary>
public enum QM_NavigationMethod
{
    StagioNavigation = 0,
    meshCollider = 1,
    PolygonCollider = 2,
    Custom = 3,
}
