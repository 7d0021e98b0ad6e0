using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Stagio;

/// <summary>
/// A 3D body moved by the physics steps: gravity, forces, torques, drag, contacts and joints. Its colliders are
/// those on its object and below. A write to its transform between steps is taken over by the next step.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool useGravity = true;
    private bool isKinematic;
    private RigidbodyConstraints constraints;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 force;
    private Vector3 torque;
    private Vector3? movePosition;
    private Quaternion? moveRotation;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be above zero.");
            }

            mass = value;
            Settings++;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Settings++;
        }
    }

    /// <summary>Linear drag: the velocity shrinks by 1 / (1 + drag × step) each step.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>A kinematic body moves only where it is put, and pushes dynamic bodies away.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            Settings++;
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            Settings++;
        }
    }

    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? constraints | RigidbodyConstraints.FreezeRotation
            : constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    public Vector3 Velocity
    {
        get => Body is null ? velocity : JitterConvert.FromJ(Body.Velocity);
        set
        {
            velocity = value;
            if (Body is not null)
            {
                Body.Velocity = JitterConvert.ToJ(value);
                Body.SetActivationState(true);
            }
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : JitterConvert.FromJ(Body.AngularVelocity);
        set
        {
            angularVelocity = value;
            if (Body is not null)
            {
                Body.AngularVelocity = JitterConvert.ToJ(value);
                Body.SetActivationState(true);
            }
        }
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public bool IsSleeping => Body is not null && !Body.IsActive;

    /// <summary>The body in the 3D world while this component is enabled.</summary>
    internal JBody? Body { get; set; }

    /// <summary>Counts changes of mass, gravity, kind and freezes, to push them to the body before a step.</summary>
    internal int Settings { get; private set; }

    internal int AppliedSettings { get; set; } = -1;

    /// <summary>The transform version that the last step wrote, to notice writes made since.</summary>
    internal int WrittenVersion { get; set; } = -1;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: this.force += force; break;
            case ForceMode.Acceleration: this.force += force * mass; break;
            case ForceMode.Impulse: Velocity += force / mass; break;
            default: Velocity += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) =>
        AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force at a world point: it pushes and, off the body's position, turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Transform.Position, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: this.torque += torque; break;
            case ForceMode.Acceleration: AngularVelocity += torque * Time.FixedDeltaTime; break;
            case ForceMode.Impulse: AngularVelocity += InverseInertia(torque); break;
            default: AngularVelocity += torque; break;
        }
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) =>
        AddTorque(new Vector3(x, y, z), mode);

    /// <summary>Moves the body to a position at the next step (a kinematic body pushes what it meets).</summary>
    public void MovePosition(Vector3 position) => movePosition = position;

    public void MoveRotation(Quaternion rotation) => moveRotation = rotation;

    private Vector3 InverseInertia(Vector3 angularImpulse)
    {
        if (Body is null)
        {
            return angularImpulse / mass;
        }

        JSymmetricMatrix inverse = Body.Data.InverseInertiaWorld;
        return JitterConvert.FromJ(JVector.Transform(JitterConvert.ToJ(angularImpulse), inverse));
    }

    /// <summary>Before a step: pushes settings, transform writes, pending moves, forces and drag to the body.</summary>
    internal void BeforeStep(float dt)
    {
        JBody body = Body!;
        if (AppliedSettings != Settings)
        {
            AppliedSettings = Settings;
            body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            body.AffectedByGravity = useGravity && !isKinematic;
            body.SetMassInertia(mass);
            body.AllowedMotion = Allowed(constraints);
            body.Damping = (0f, 0f);
        }

        if (Transform.Version != WrittenVersion)
        {
            body.Position = JitterConvert.ToJ(Transform.Position);
            body.Orientation = JitterConvert.ToJ(Transform.Rotation);
            body.SetActivationState(true);
        }

        Vector3 v = JitterConvert.FromJ(body.Velocity);
        Vector3 w = JitterConvert.FromJ(body.AngularVelocity);
        if (movePosition is Vector3 target)
        {
            if (isKinematic)
            {
                v = (target - Transform.Position) / dt;
            }
            else
            {
                body.Position = JitterConvert.ToJ(target);
            }

            movePosition = null;
        }
        else if (isKinematic)
        {
            v = Vector3.Zero;
        }

        if (moveRotation is Quaternion turn)
        {
            body.Orientation = JitterConvert.ToJ(turn);
            moveRotation = null;
        }

        if (!isKinematic)
        {
            // Forces act in this step, not the next, so they are turned into velocity here.
            if (force != Vector3.Zero || torque != Vector3.Zero)
            {
                v += force / mass * dt;
                w += InverseInertia(torque) * dt;
                body.SetActivationState(true);
            }

            v /= 1f + (Drag * dt);
            w /= 1f + (AngularDrag * dt);
        }

        force = Vector3.Zero;
        torque = Vector3.Zero;
        body.Velocity = JitterConvert.ToJ(v);
        body.AngularVelocity = JitterConvert.ToJ(w);
    }

    /// <summary>After a step: the body's pose goes back to the transform.</summary>
    internal void AfterStep()
    {
        JBody body = Body!;
        Transform.Position = JitterConvert.FromJ(body.Position);
        Transform.Rotation = JitterConvert.FromJ(body.Orientation);
        WrittenVersion = Transform.Version;
        velocity = JitterConvert.FromJ(body.Velocity);
        angularVelocity = JitterConvert.FromJ(body.AngularVelocity);
    }

    private static MotionAxes Allowed(RigidbodyConstraints c)
    {
        MotionAxes allowed = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0)
        {
            allowed &= ~MotionAxes.LinearX;
        }

        if ((c & RigidbodyConstraints.FreezePositionY) != 0)
        {
            allowed &= ~MotionAxes.LinearY;
        }

        if ((c & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            allowed &= ~MotionAxes.LinearZ;
        }

        if ((c & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            allowed &= ~MotionAxes.AngularX;
        }

        if ((c & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            allowed &= ~MotionAxes.AngularY;
        }

        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            allowed &= ~MotionAxes.AngularZ;
        }

        return allowed;
    }

    protected internal override void WhenEnabled() => PhysicsWorld3D.Register(this);

    protected internal override void WhenDisabled() => PhysicsWorld3D.Unregister(this);
}
