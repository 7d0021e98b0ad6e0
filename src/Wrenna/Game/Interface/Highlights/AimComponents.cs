namespace Wrenna;

/// <summary>The visual parts of the controller aim in the menu "ControllerAim".</summary>
public class AimComponents : Component
{
    public SceneObject? AimParent;
    public UIText? Text;
    public ArrowRotation? ArrowRotation;
    public Transform? DeadzonePoint;

    /// <summary>The radius around the player inside which the stick chooses nothing, in canvas units.</summary>
    public float DeadzoneRadius => DeadzonePoint != null ? DeadzonePoint.LocalPosition.Y : 0f;
}
