namespace QM;

/// <summary>Whether the main camera follows its game camera or is blending towards it.</summary>
public enum MainCameraMode
{
    NormalSnap = 0,
    NormalTransition = 1,
}
