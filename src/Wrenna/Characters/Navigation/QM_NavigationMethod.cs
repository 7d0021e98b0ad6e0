namespace QM;

/// <summary>The pathfinding method of a scene; the engine class is "NavigationEngine_" and the name.</summary>
public enum QM_NavigationMethod
{
    StagioNavigation = 0,
    meshCollider = 1,
    PolygonCollider = 2,
    Custom = 3,
}
