namespace QM;

/// <summary>
/// Sits on a pick-up's carrier body: when the joint holding the pick-up breaks under load, the pick-up is released
/// and the carrier removed.
/// </summary>
public class JointBreaker : Component
{
    public FixedJoint? fixedJoint;

    protected override void WhenCreated() => fixedJoint = GetComponent<FixedJoint>();

    protected override void WhenJointBreak(float breakForce)
    {
        // The engine still has the connected body set when it reports the break.
        if ((fixedJoint.Live()?.ConnectedBody).Live() is { } body && body.GetComponent<Moveable_PickUp>().Live() is { } pickUp)
        {
            pickUp.UnsetFixedJoint();
        }

        Destroy(SceneObject);
    }
}
