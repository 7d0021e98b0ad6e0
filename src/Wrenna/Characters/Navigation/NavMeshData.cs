namespace QM;

/// <summary>A nav mesh's vertex in world space, with its distance to a target point.</summary>
public readonly struct NavMeshData
{
    public readonly Vector3 vertex;
    public readonly float distance;

    public NavMeshData(Vector3 localVertex, Vector3 target, Transform transform)
    {
        vertex = transform.TransformPoint(localVertex);
        distance = Vector3.Distance(vertex, target);
    }
}
