namespace QM;

/// <summary>A walkable area of the scene: hides its renderer and lets other colliders pass through it.</summary>
public abstract class NavMeshBase : Component
{
    public bool disableRenderer = true;
    public bool ignoreCollisions = true;

    protected Collider? _collider;
    protected Renderer? _meshRenderer;
    protected MeshCollider? _meshCollider;

    public Collider? Collider => _collider;

    protected void BaseAwake()
    {
        _collider = GetComponent<Collider>();
        _meshRenderer = GetComponent<Renderer>();
        _meshCollider = GetComponent<MeshCollider>();
        if (disableRenderer)
        {
            Hide();
        }
    }

    public void Hide()
    {
        if (_meshRenderer != null)
        {
            _meshRenderer.Enabled = false;
        }
    }

    public void Show()
    {
        if (_meshRenderer != null)
        {
            _meshRenderer.Enabled = true;
        }
    }

    /// <summary>Makes the given colliders (every 3D collider of the scene when none) pass through this one.</summary>
    public void IgnoreNavMeshCollisions(Collider[]? allColliders = null)
    {
        if (!ignoreCollisions)
        {
            return;
        }

        allColliders ??= SceneObject.FindObjectsOfType<Collider>();
        if (_collider == null || !_collider.Enabled || !_collider.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        foreach (Collider other in allColliders)
        {
            if (other == _collider || _collider.IsTrigger || other.IsTrigger || !other.Enabled ||
                !other.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            Physics.IgnoreCollision(_collider, other);
        }
    }
}
