namespace QM;

/// <summary>Which transform gives the main camera's forward and right directions.</summary>
public enum MainCameraForwardDirection
{
    MainCameraComponent = 0,
    CameraComponent = 1,
}
