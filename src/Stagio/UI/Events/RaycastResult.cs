namespace Stagio;

/// <summary>One object found under a pointer by a ray caster, with what sorts it against the others.</summary>
public struct RaycastResult
{
    public SceneObject? SceneObject;
    public UIBaseRaycaster? Module;
    public float Distance;
    public float Index;
    public int Depth;
    public int SortingLayer;
    public int SortingOrder;
    public Vector3 WorldPosition;
    public Vector3 WorldNormal;
    public Vector2 ScreenPosition;
    public int DisplayIndex;

    /// <summary>Whether it hit anything at all.</summary>
    public readonly bool IsValid => Module != null && SceneObject != null;

    public override readonly string ToString() =>
        IsValid ? $"{SceneObject!.Name} (depth {Depth}, distance {Distance})" : "(nothing)";
}
