namespace Stagio;

/// <summary>How a clip of the simple player combines with those below it; stored for the callers.</summary>
public enum AnimationBlendMode
{
    Blend = 0,
    Additive = 1,
}
