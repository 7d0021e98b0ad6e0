namespace Stagio;

/// <summary>A clip that a layer plays, with its share of the layer's pose.</summary>
public readonly record struct AnimatorClipInfo(AnimationClip Clip, float Weight);
