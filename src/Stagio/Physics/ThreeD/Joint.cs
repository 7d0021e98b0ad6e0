using Jitter2.Dynamics.Constraints;

namespace Stagio;

/// <summary>
/// The base of joints between this object's <see cref="Rigidbody"/> and <see cref="ConnectedBody"/> (or the world,
/// when none). A joint whose force or torque in a step goes above its limit breaks: its object hears
/// WhenJointBreak, with <see cref="ConnectedBody"/> still set, and the joint is then destroyed.
/// </summary>
public abstract class Joint : Component
{
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The force, in newtons, above which the joint breaks; unbounded by default.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>The force the joint exerted in the last step.</summary>
    public Vector3 CurrentForce { get; internal set; }

    /// <summary>The torque the joint exerted in the last step.</summary>
    public Vector3 CurrentTorque { get; internal set; }

    internal WeldJoint? Built { get; set; }

    internal Rigidbody? BuiltOwner { get; set; }

    internal Rigidbody? BuiltConnected { get; set; }

    internal bool Broken { get; set; }

    protected internal override void WhenEnabled() => PhysicsWorld3D.Register(this);

    protected internal override void WhenDisabled() => PhysicsWorld3D.Unregister(this);
}
