namespace QM;

/// <summary>A walkable area of the scene: hides its renderer and lets other colliders pass through it.</summary>
public abstract class NavMeshBase : Component
{
    public bool disableRenderer = true;
    public bool ignoreCollisions = true;

    protected Collider? _collider;
    protected Renderer? _meshRenderer;
    protected MeshCollider? _meshCollider;
    protected MeshFilter? _meshFilter;

    /// <summary>The object's 3D collider; also found when asked before the object was created.</summary>
    public Collider? Collider => _collider != null ? _collider : _collider = GetComponent<Collider>();

    protected override void WhenEnabled() => ZovuDededoz.stateHandler?.Register(this);

    // Registering twice changes nothing; at start the state handler may exist where it did not yet when enabled.
    protected override void WhenStarted() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled() => ZovuDededoz.stateHandler?.Unregister(this);

    protected void BaseAwake()
    {
        _collider = GetComponent<Collider>();
        _meshRenderer = GetComponent<Renderer>();
        _meshCollider = GetComponent<MeshCollider>();
        _meshFilter = GetComponent<MeshFilter>();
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

        if (_meshFilter != null && _meshCollider != null && _meshCollider.SharedMesh != null)
        {
            _meshFilter.SharedMesh = _meshCollider.SharedMesh;
        }
    }

    internal MeshCollider? MeshColliderComponent =>
        _meshCollider != null ? _meshCollider : _meshCollider = GetComponent<MeshCollider>();

    internal MeshFilter? MeshFilterComponent => _meshFilter != null ? _meshFilter : _meshFilter = GetComponent<MeshFilter>();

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
