namespace QM;

/// <summary>What a fixed-rig camera's position axis, pitch or lens follows of its target's movement.</summary>
public enum CameraLocConstrainType
{
    TargetX = 0,
    TargetZ = 1,
    TargetAcrossScreen = 2,
    TargetIntoScreen = 3,
    SideScrolling = 4,
    TargetHeight = 5,
}
