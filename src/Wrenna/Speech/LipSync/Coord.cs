namespace QM;

/// <summary>A component of a rotation, as the jaw of <see cref="AutoLipSync"/> moves along it.</summary>
public enum Coord
{
    W = 0,
    X = 1,
    Y = 2,
    Z = 3,
}
