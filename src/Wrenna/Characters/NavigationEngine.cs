// TODO: stand-in until the navigation is built: a straight line to the target.
namespace QM;

/// <summary>Finds paths across the scene's walkable area.</summary>
public partial class NavigationEngine
{
    public virtual Vector3[] GetPointsArray(Vector3 startPosition, Vector3 targetPosition, Char? character = null) =>
        [targetPosition];
}
