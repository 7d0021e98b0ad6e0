namespace Stagio;

/// <summary>Holds two bodies (or a body and the world) in the pose they had when the joint was made.</summary>
public sealed class FixedJoint : Joint
{
}
