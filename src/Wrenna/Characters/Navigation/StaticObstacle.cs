namespace QM;

/// <summary>A navigation-mesh piece that marks a static obstacle; it behaves as any segment.</summary>
public class StaticObstacle : NavMeshSegment
{
}
