namespace QM;

/// <summary>The kind of change a moveable object makes.</summary>
public enum TransformType
{
    Translate = 0,
    Rotate = 1,
    Scale = 2,
    CopyMarker = 3,
}
