namespace Stagio;

/// <summary>The base of components that cameras draw in the world: sprites, quads, meshes. It holds the sorting
/// layer and order, the material slots and whether a camera saw it in the last frame.</summary>
public abstract class Renderer : Component, ICameraDrawable
{
    private Material?[] _materials = [null];
    private bool[] _ownsMaterial = [false];
    private int _sortingLayerId;

    /// <summary>The ID of the sorting layer (<see cref="SortingLayer"/>).</summary>
    public int SortingLayerID
    {
        get => _sortingLayerId;
        set => _sortingLayerId = value;
    }

    /// <summary>The sorting layer by name; an unknown name is logged and changes nothing.</summary>
    public string SortingLayerName
    {
        get => SortingLayer.IDToName(_sortingLayerId);
        set
        {
            if (!SortingLayer.Exists(value))
            {
                Log.Warning($"There is no sorting layer named \"{value}\"; '{Name}' stays on " +
                    $"\"{SortingLayerName}\".", this);
                return;
            }

            _sortingLayerId = SortingLayer.NameToID(value);
        }
    }

    /// <summary>Order within the sorting layer; higher draws later, over lower.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether a camera drew it in the last frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The material of the first slot, shared with whatever else uses it.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            EnsureSlots(1);
            _materials[0] = value;
            _ownsMaterial[0] = false;
        }
    }

    /// <summary>This renderer's own material of the first slot: the shared one is copied on first use, so that a
    /// change shows here alone.</summary>
    public Material Material
    {
        get => OwnMaterial(0);
        set => SharedMaterial = value;
    }

    /// <summary>All material slots as shared materials (a copy of the array).</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _materials = (Material?[])value.Clone();
            _ownsMaterial = new bool[_materials.Length];
        }
    }

    /// <summary>All material slots as this renderer's own materials (copied on first use).</summary>
    public Material[] Materials
    {
        get
        {
            var result = new Material[_materials.Length];
            for (int i = 0; i < result.Length; i++)
            {
                result[i] = OwnMaterial(i);
            }

            return result;
        }

        set => SharedMaterials = value;
    }

    /// <summary>The world box around what it draws.</summary>
    public Bounds Bounds
    {
        get
        {
            Bounds local = LocalBounds;
            Matrix4x4 m = Transform.LocalToWorldMatrix;
            Vector3 center = m.MultiplyPoint3x4(local.Center);
            Vector3 e = local.Extents;
            var extents = new Vector3(
                (MathF.Abs(m[0, 0]) * e.X) + (MathF.Abs(m[0, 1]) * e.Y) + (MathF.Abs(m[0, 2]) * e.Z),
                (MathF.Abs(m[1, 0]) * e.X) + (MathF.Abs(m[1, 1]) * e.Y) + (MathF.Abs(m[1, 2]) * e.Z),
                (MathF.Abs(m[2, 0]) * e.X) + (MathF.Abs(m[2, 1]) * e.Y) + (MathF.Abs(m[2, 2]) * e.Z));
            return new Bounds(center, extents * 2f);
        }
    }

    /// <summary>The box around what it draws in its own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <inheritdoc/>
    Vector3 ICameraDrawable.SortingPosition => Transform.Position;

    /// <inheritdoc/>
    bool ICameraDrawable.IsDrawnBy(Camera camera) =>
        IsActiveAndEnabled && (camera.CullingMask & (1 << SceneObject.Layer)) != 0;

    /// <inheritdoc/>
    void ICameraDrawable.Draw(CameraDrawContext context) => Draw(context);

    /// <summary>Whether its bounds reach into an orthographic view of the given half size, seen through the
    /// camera's world-to-camera matrix.</summary>
    internal bool IsInView(in Matrix4x4 worldToCamera, float halfWidth, float halfHeight)
    {
        Bounds b = Bounds;
        Vector3 view = worldToCamera.MultiplyPoint3x4(b.Center);
        float radius = b.Extents.Magnitude;
        return MathF.Abs(view.X) <= halfWidth + radius && MathF.Abs(view.Y) <= halfHeight + radius;
    }

    /// <summary>Draws through a camera; the context's canvas is saved and restored around the call.</summary>
    protected abstract void Draw(CameraDrawContext context);

    /// <inheritdoc/>
    protected internal override void WhenEnabled() => Camera.AddDrawable(this);

    /// <inheritdoc/>
    protected internal override void WhenDisabled()
    {
        Camera.RemoveDrawable(this);
        IsVisible = false;
    }

    private Material OwnMaterial(int slot)
    {
        EnsureSlots(slot + 1);
        if (!_ownsMaterial[slot] || _materials[slot] == null)
        {
            Material source = _materials[slot] ?? Material.DefaultSprite;
            _materials[slot] = new Material(source) { Name = source.Name + " (Instance)" };
            _ownsMaterial[slot] = true;
        }

        return _materials[slot]!;
    }

    private void EnsureSlots(int count)
    {
        if (_materials.Length < count)
        {
            Array.Resize(ref _materials, count);
            Array.Resize(ref _ownsMaterial, count);
        }
    }
}
