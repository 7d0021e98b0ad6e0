namespace Stagio;

/// <summary>A deformable mesh's renderer; the engine keeps its blend-shape weights (0 to 100 by index) and draws
/// nothing of it.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private readonly List<float> _weights = [];

    /// <summary>The names of the mesh's blend shapes, in index order (authored).</summary>
    public List<string> BlendShapes { get; set; } = [];

    /// <summary>Number of blend shapes: the authored names, or more when weights were set beyond them.</summary>
    public int BlendShapeCount => Math.Max(BlendShapes.Count, _weights.Count);

    /// <inheritdoc/>
    public override Bounds LocalBounds => new(Vector3.Zero, Vector3.Zero);

    /// <summary>The weight of a blend shape (0 when never set or out of range).</summary>
    public float GetBlendShapeWeight(int index) => index >= 0 && index < _weights.Count ? _weights[index] : 0f;

    /// <summary>Sets the weight of a blend shape; a negative index is ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index < 0)
        {
            return;
        }

        while (_weights.Count <= index)
        {
            _weights.Add(0f);
        }

        _weights[index] = weight;
    }

    /// <inheritdoc/>
    protected override void Draw(CameraDrawContext context)
    {
    }
}
