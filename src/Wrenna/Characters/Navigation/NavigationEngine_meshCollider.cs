namespace QM;

/// <summary>The engine for 3D mesh-collider nav meshes.</summary>
// TODO: a thin adapter: 3D scenes walk straight to the target until the game needs more.
public class NavigationEngine_meshCollider : NavigationEngine
{
    public override void OnReset(NavigationMesh? navMesh) => is2D = false;

    public override string GetPrefabName() => "NavMeshCollider";
}
