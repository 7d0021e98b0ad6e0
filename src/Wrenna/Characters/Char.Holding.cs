// TODO: stand-in until characters are built.
namespace QM;

/// <summary>A character's hands: the bones that held objects are parented to.</summary>
public abstract partial class Char
{
    public Transform? leftHandBone;
    public Transform? rightHandBone;

    /// <summary>Parents <paramref name="objectToHold"/> to a hand bone at zero local position.</summary>
    public bool HoldObject(SceneObject objectToHold, Hand hand)
    {
        Transform? bone = hand == Hand.Left ? leftHandBone : rightHandBone;
        if (bone == null)
        {
            QMDebug.LogWarning("Cannot parent object - no hand bone found.", this);
            return false;
        }

        objectToHold.Transform.Parent = bone;
        objectToHold.Transform.LocalPosition = Vector3.Zero;
        return true;
    }
}
