namespace QM;

/// <summary>The world axis along which followers that share a sorting area are spread.</summary>
public enum DepthAxis
{
    Y = 0,
    Z = 1,
}
