namespace Stagio;

/// <summary>The corners of a walk over a <see cref="NavSurface"/>, from start to target.</summary>
public sealed class NavPath
{
    private readonly List<Vector3> corners = [];

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>A copy of the corners, start first.</summary>
    public Vector3[] Corners => [.. corners];

    public int CornerCount => corners.Count;

    public Vector3 GetCorner(int index) => corners[index];

    public void ClearCorners()
    {
        corners.Clear();
        Status = NavPathStatus.Invalid;
    }

    internal List<Vector3> Editable => corners;
}
