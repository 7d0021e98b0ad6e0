namespace Stagio;

/// <summary>Whether a scene load replaces the open scenes or joins them.</summary>
public enum LoadMode
{
    Single,
    Additive,
}
