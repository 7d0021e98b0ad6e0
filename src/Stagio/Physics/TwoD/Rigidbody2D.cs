namespace Stagio;

/// <summary>
/// A simple 2D body: gravity, forces, drag and freezes move its object each physics step; a kinematic body moves only
/// when told. Its colliders are those on its object and below. It does not push other bodies away.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private Vector2 force;
    private Vector2? movePosition;

    public RigidbodyType2D BodyType { get; set; }

    public bool IsKinematic
    {
        get => BodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Whether the body takes part in steps at all.</summary>
    public bool Simulated { get; set; } = true;

    public float Mass { get; set; } = 1f;

    public float GravityScale { get; set; } = 1f;

    /// <summary>Linear drag: the velocity shrinks by 1 / (1 + drag × step) each step.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    public RigidbodyConstraints2D Constraints { get; set; }

    public bool FreezeRotation
    {
        get => (Constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? Constraints | RigidbodyConstraints2D.FreezeRotation
            : Constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>The object's world position in the plane.</summary>
    public Vector2 Position
    {
        get => Transform.Position;
        set
        {
            Vector3 p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
        }
    }

    /// <summary>The object's turn about z in degrees.</summary>
    public float Rotation
    {
        get => Transform.EulerAngles.Z;
        set
        {
            Vector3 e = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(e.X, e.Y, value);
        }
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse)
        {
            Velocity += force / SafeMass;
        }
        else
        {
            this.force += force;
        }
    }

    /// <summary>Moves the body to a position in the next step, through freezes and whatever its type.</summary>
    public void MovePosition(Vector2 position) => movePosition = position;

    private float SafeMass => Mass > 0f ? Mass : 1f;

    /// <summary>One physics step of this body.</summary>
    internal void Step(float dt)
    {
        if (!Simulated || BodyType == RigidbodyType2D.Static)
        {
            force = Vector2.Zero;
            movePosition = null;
            return;
        }

        Vector2 position = Position;
        float rotation = Rotation;
        bool moved = false;
        if (BodyType == RigidbodyType2D.Dynamic)
        {
            Vector2 v = Velocity + (((Physics2D.Gravity * GravityScale) + (force / SafeMass)) * dt);
            v /= 1f + (Drag * dt);
            float w = AngularVelocity / (1f + (AngularDrag * dt));
            v = Freeze(v);
            if ((Constraints & RigidbodyConstraints2D.FreezeRotation) != 0)
            {
                w = 0f;
            }

            Velocity = v;
            AngularVelocity = w;
            if (v != Vector2.Zero)
            {
                position += v * dt;
                moved = true;
            }

            if (w != 0f)
            {
                rotation += w * dt;
                moved = true;
            }
        }
        else if (Velocity != Vector2.Zero || AngularVelocity != 0f)
        {
            position += Velocity * dt;
            rotation += AngularVelocity * dt;
            moved = true;
        }

        if (movePosition is Vector2 target)
        {
            position = target;
            moved = true;
        }

        force = Vector2.Zero;
        movePosition = null;
        if (moved)
        {
            Position = position;
            Rotation = rotation;
        }
    }

    protected internal override void WhenEnabled()
    {
        PhysicsSystem.Ensure();
        PhysicsSystem.Bodies2D.Add(this);
    }

    protected internal override void WhenDisabled() => PhysicsSystem.Bodies2D.Remove(this);

    private Vector2 Freeze(Vector2 v)
    {
        if ((Constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
        {
            v.X = 0f;
        }

        if ((Constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
        {
            v.Y = 0f;
        }

        return v;
    }
}
