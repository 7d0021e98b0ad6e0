namespace QM;

/// <summary>What a fixed-rig camera's spin follows: a movement of the target, or the target itself.</summary>
public enum CameraRotConstrainType
{
    TargetX = 0,
    TargetZ = 1,
    TargetAcrossScreen = 2,
    TargetIntoScreen = 3,
    LookAtTarget = 4,
}
