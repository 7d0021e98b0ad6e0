namespace Stagio;

/// <summary>Which colliders a collider-overlap query reports: those on the mask's layers, or all of them.</summary>
public struct ContactFilter2D
{
    public bool UseLayerMask;

    public int LayerMask;

    /// <summary>A filter that lets every collider through.</summary>
    public static ContactFilter2D NoFilter => default;

    /// <summary>A filter for the layers of a mask.</summary>
    public static ContactFilter2D ForLayers(int layerMask) => new() { UseLayerMask = true, LayerMask = layerMask };

    internal readonly bool Passes(int layer) => !UseLayerMask || (LayerMask & (1 << layer)) != 0;
}
