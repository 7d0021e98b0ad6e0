namespace QM;

/// <summary>A character's bones: the neck its head turns from, the hands that held objects are parented to, and the
/// bones from which a clip on an upper layer takes over.</summary>
public abstract partial class Char
{
    public Transform? upperBodyBone;
    public Transform? leftArmBone;
    public Transform? rightArmBone;
    public Transform? neckBone;
    public Transform? leftHandBone;
    public Transform? rightHandBone;
    public SceneObject? leftHandHeldObject;
    public SceneObject? rightHandHeldObject;

    /// <summary>Parents <paramref name="objectToHold"/> to a hand bone at zero local position.</summary>
    public bool HoldObject(SceneObject objectToHold, Hand hand)
    {
        Transform? bone = hand == Hand.Left ? leftHandBone : rightHandBone;
        if (bone == null)
        {
            QMDebug.LogWarning("Cannot parent object - no hand bone found.", this);
            return false;
        }

        if (hand == Hand.Left)
        {
            leftHandHeldObject = objectToHold;
        }
        else
        {
            rightHandHeldObject = objectToHold;
        }

        objectToHold.Transform.Parent = bone;
        objectToHold.Transform.LocalPosition = Vector3.Zero;
        return true;
    }

    /// <summary>Unparents the objects held in either hand.</summary>
    public void ReleaseHeldObjects()
    {
        if (leftHandHeldObject != null)
        {
            leftHandHeldObject.Transform.Parent = null;
        }

        if (rightHandHeldObject != null)
        {
            rightHandHeldObject.Transform.Parent = null;
        }
    }

    /// <summary>Where the head is: the neck bone, else the top of the body's collider, else the feet.</summary>
    public Vector3 GetHeadPosition()
    {
        if (neckBone != null)
        {
            return neckBone.Position;
        }

        float height = 0f;
        if (_characterController != null)
        {
            height = _characterController.Height;
        }
        else if (GetComponent<CapsuleCollider>().Live() is { } capsule)
        {
            height = capsule.Height;
        }

        return Transform.Position + (Vector3.Up * height * Transform.LocalScale.Y * 0.8f);
    }
}
