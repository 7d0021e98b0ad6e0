namespace QM;

/// <summary>The plane in which a freely dragged object moves.</summary>
public enum AlignDragMovement
{
    AlignToCamera = 0,
    AlignToPlane = 1,
}
