namespace QM;

/// <summary>How a trigger finds what is inside it: the physics engine's contacts, or position tests each frame.</summary>
public enum TriggerDetectionMethod
{
    RigidbodyCollision = 0,
    TransformPosition = 1,
}
