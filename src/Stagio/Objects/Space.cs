namespace Stagio;

/// <summary>Whether a move or turn is relative to the world or to the transform's own axes.</summary>
public enum Space
{
    World,
    Self,
}
