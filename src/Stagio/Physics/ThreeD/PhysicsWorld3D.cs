/*
 * Owns the physics world and mirrors the enabled colliders, rigidbodies and joints into it.
 * Registering only lists a component; Sync later creates its body and shapes, comparing stored
 * "built" values with current ones to rebuild just what changed. StepIfPresent drives a step:
 * Sync, settings and forces from each Rigidbody, joints, the solver, poses back to transforms,
 * then the joint load check. A collider either adds its shapes to the body of its Rigidbody or
 * owns a static body of its own, and ByShape leads from a shape back to its collider for queries
 * and contact filtering.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Stagio;

/// <summary>
/// The 3D world on the physics package: made when the first 3D collider is enabled, kept in step with the
/// components before every step and query, and the source of 3D contact, trigger and joint-break notices.
/// </summary>
internal static partial class PhysicsWorld3D
{
    private static List<Collider> Colliders = [];
    private static List<MeshCollider> Meshes = [];
    private static List<Rigidbody> Bodies = [];
    private static List<Joint> Joints = [];
    /// <summary>
    /// Scratch list for CheckJoints, empty between calls.
    /// </summary>
    private static List<Joint> BrokenJoints = [];
    /// <summary>
    /// Filled when shapes are added and trimmed when they are removed; a shape missing here is
    /// unknown to queries and to the contact filter.
    /// </summary>
    private static Dictionary<ulong, Collider> ByShape = [];
    private static HashSet<long> Ignored = [];
    /// <summary>
    /// Scratch list that BuildShapes fills for one collider at a time.
    /// </summary>
    private static List<RigidBodyShape> NewShapes = [];
    private static World? world;

    /// <summary>The world, once a 3D collider has been enabled.</summary>
    public static World? World => world;

    /// <summary>
    /// The count test spares the key computation in the common case of no ignored pairs.
    /// </summary>
    public static bool IsIgnored(Collider a, Collider b) =>
        Ignored.Count > 0 && Ignored.Contains(PhysicsSystem.Key(a.InstanceId, b.InstanceId));

    public static void SetIgnored(Collider a, Collider b, bool ignore)
    {
        long key = PhysicsSystem.Key(a.InstanceId, b.InstanceId);
        if (ignore)
        {
            Ignored.Add(key);
        }
        else
        {
            Ignored.Remove(key);
        }
    }

    public static void Register(Collider collider)
    {
        PhysicsSystem.Ensure();
        // Registering twice must not list a collider twice, since Unregister removes just one
        // entry.
        if (Colliders.Contains(collider))
        {
            return;
        }

        Colliders.Add(collider);
        if (collider is MeshCollider mesh)
        {
            Meshes.Add(mesh);
        }

        // Rigidbodies and joints alone do not create a world; they wait in their lists until a
        // collider does. The filter is set here so that it applies from the first step.
        if (world is null)
        {
            world = new World
            {
                Gravity = JitterConvert.ToJ(Physics.Gravity),
                NarrowPhaseFilter = ContactFilter.Instance,
            };
        }
    }

    public static void Unregister(Collider collider)
    {
        if (!Colliders.Remove(collider))
        {
            return;
        }

        if (collider is MeshCollider mesh)
        {
            Meshes.Remove(mesh);
        }

        // This must run while the world still holds the body, because it takes the shapes off it
        // and removes a static body the collider owns.
        Detach(collider, bodyRemoved: false);
        ForgetPairs(collider);
    }

    public static void Register(Rigidbody body)
    {
        PhysicsSystem.Ensure();
        if (!Bodies.Contains(body))
        {
            Bodies.Add(body);
        }
    }

    public static void Unregister(Rigidbody body)
    {
        Bodies.Remove(body);
        JBody? jitter = body.Body;
        // A body that was not yet synced has nothing in the world to undo.
        if (jitter is null || world is null)
        {
            return;
        }

        // Welds go before the body they hold. The joints stay registered, so SyncJoints can build
        // them again, for example against the world when only the connected body has gone.
        foreach (Joint joint in Joints)
        {
            if (joint.Built is not null && (ReferenceEquals(joint.BuiltOwner, body) ||
                ReferenceEquals(joint.BuiltConnected, body)))
            {
                joint.Built.Remove();
                joint.Built = null;
            }
        }

        // These colliders stay registered too. Detach clears their link to the body, so the next
        // Sync gives them a static body or attaches them to another Rigidbody.
        foreach (Collider collider in Colliders)
        {
            if (ReferenceEquals(collider.Body, jitter))
            {
                Detach(collider, bodyRemoved: true);
            }
        }

        world.Remove(jitter);
        body.Body = null;
    }

    public static void Register(Joint joint)
    {
        if (!Joints.Contains(joint))
        {
            Joints.Add(joint);
        }
    }

    public static void Unregister(Joint joint)
    {
        Joints.Remove(joint);
        if (joint.Built is not null)
        {
            joint.Built.Remove();
            joint.Built = null;
        }
    }

    /// <summary>
    /// Empties the static state, which would otherwise outlive the world. A collider registered
    /// later creates a new world.
    /// </summary>
    public static void Shutdown()
    {
        world?.Dispose();
        world = null;
        Colliders.Clear();
        Meshes.Clear();
        Bodies.Clear();
        Joints.Clear();
        BrokenJoints.Clear();
        ByShape.Clear();
        Ignored.Clear();
        NewShapes.Clear();
        ResetPairs();
        ResetQueries();
    }

    /// <summary>Brings bodies and shapes up to date with the components: new, moved, re-parented or edited.</summary>
    public static void Sync()
    {
        if (world is null)
        {
            return;
        }

        // Bodies come before colliders because SyncCollider treats an owner without a body as no
        // owner.
        foreach (Rigidbody body in Bodies)
        {
            if (body.Body is null)
            {
                JBody jitter = world.CreateRigidBody();
                jitter.Tag = body;
                jitter.Position = JitterConvert.ToJ(body.Transform.Position);
                jitter.Orientation = JitterConvert.ToJ(body.Transform.Rotation);
                body.Body = jitter;
                // Settings counts up from zero, so -1 differs from it and makes BeforeStep push
                // mass, kind and freezes to the new body.
                body.AppliedSettings = -1;
                // The pose was just copied, so the current version is recorded; otherwise
                // BeforeStep would take it for a fresh transform write.
                body.WrittenVersion = body.Transform.Version;
            }
        }

        foreach (Collider collider in Colliders)
        {
            SyncCollider(collider);
        }
    }

    /// <summary>
    /// Picks the body this collider belongs on, works out its pose relative to that body, and
    /// rebuilds the shapes only if something they depend on has changed.
    /// </summary>
    private static void SyncCollider(Collider collider)
    {
        // A character controller keeps its own static body even below a Rigidbody, as SlideCapsule
        // moves it rather than the solver.
        Rigidbody? owner = collider is CharacterController ? null : collider.AttachedRigidbody;
        if (owner is not null && owner.Body is null)
        {
            owner = null;
        }

        Vector3 scale = collider.Transform.LossyScale;
        Vector3 offset = Vector3.Zero;
        Quaternion turn = Quaternion.Identity;
        JBody target;
        if (owner is not null)
        {
            // The collider has gained a Rigidbody since it was built, so its static body is given
            // up before it joins the other.
            if (collider.OwnsBody)
            {
                Detach(collider, bodyRemoved: false);
            }

            target = owner.Body!;
            if (!ReferenceEquals(owner.SceneObject, collider.SceneObject))
            {
                // Expresses the collider's pose in the owner's frame. An owner at (1,0,0) and a
                // collider at (3,0,0) give an offset of (2,0,0) if the owner is unrotated, or
                // (-2,0,0) if it is turned half way round Y.
                Quaternion inverse = Quaternion.Inverse(owner.Transform.Rotation);
                offset = inverse * (collider.Transform.Position - owner.Transform.Position);
                turn = inverse * collider.Transform.Rotation;
            }
        }
        else
        {
            if (!collider.OwnsBody)
            {
                // Takes the shapes off a former owner's body before the new static one replaces
                // it. The version of -1 set below forces the pose to be written straight away.
                Detach(collider, bodyRemoved: false);
                JBody own = world!.CreateRigidBody();
                own.MotionType = MotionType.Static;
                own.Tag = collider;
                collider.Body = own;
                collider.OwnsBody = true;
                collider.BuiltVersion = -1;
            }

            target = collider.Body!;
            int version = collider.Transform.Version;
            // Static bodies are not moved by the solver, so their pose is written only when the
            // transform has changed.
            if (version != collider.BuiltVersion)
            {
                target.Position = JitterConvert.ToJ(collider.Transform.Position);
                target.Orientation = collider is CharacterController
                    ? JQuaternion.Identity
                    : JitterConvert.ToJ(collider.Transform.Rotation);
                collider.BuiltVersion = version;
                // Refreshes the shapes' boxes in the tree, so a query made before the next step
                // finds them in the new place.
                foreach (RigidBodyShape shape in collider.Shapes)
                {
                    shape.UpdateWorldBoundingBox(0f);
                    world!.DynamicTree.Update(shape);
                }
            }
        }

        // The angle has a small tolerance because the relative turn is recomputed on each Sync,
        // and rounding alone should not cause a rebuild.
        bool rebuild = !ReferenceEquals(collider.Body, target) || collider.BuiltEdits != collider.Edits ||
            collider.BuiltScale != scale || collider.BuiltOffset != offset ||
            Quaternion.Angle(collider.BuiltTurn, turn) > 1e-3f ||
            (collider is MeshCollider mesh && mesh.MeshChanged);
        if (!rebuild)
        {
            return;
        }

        // Has to come before Body is replaced, because the old shapes are removed from the body
        // still stored there.
        RemoveShapes(collider);
        collider.Body = target;
        collider.BuiltEdits = collider.Edits;
        collider.BuiltScale = scale;
        collider.BuiltOffset = offset;
        collider.BuiltTurn = turn;
        NewShapes.Clear();
        JMatrix jturn = JMatrix.CreateFromQuaternion(JitterConvert.ToJ(turn));
        collider.BuildShapes(NewShapes, scale, jturn, JitterConvert.ToJ(offset));
        foreach (RigidBodyShape shape in NewShapes)
        {
            // Mass and inertia are left alone for each added shape; for a Rigidbody, BeforeStep
            // sets them once for all shapes together.
            target.AddShape(shape, MassInertiaUpdateMode.Preserve);
            collider.Shapes.Add(shape);
            ByShape[shape.ShapeId] = collider;
        }

        NewShapes.Clear();
        // Friction and restitution are kept on the body, not the shape, so among colliders sharing
        // one body the last rebuilt with a material decides them. Friction is kept from going
        // negative and bounciness within 0 to 1.
        if (collider.Material is PhysicsMaterial material)
        {
            target.Friction = MathF.Max(0f, material.DynamicFriction);
            target.Restitution = Math.Clamp(material.Bounciness, 0f, 1f);
        }

        if (owner is not null)
        {
            // The shapes set the body's inertia, so its settings are applied again.
            owner.AppliedSettings = -1;
        }
    }

    private static void RemoveShapes(Collider collider)
    {
        JBody? body = collider.Body;
        foreach (RigidBodyShape shape in collider.Shapes)
        {
            ByShape.Remove(shape.ShapeId);
            // A shape that no longer has a body needs only its lookup entry dropped.
            if (body is not null && shape.RigidBody is not null)
            {
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
        }

        collider.Shapes.Clear();
    }

    /// <summary>Takes a collider out of the world; its own static body goes with it.</summary>
    private static void Detach(Collider collider, bool bodyRemoved)
    {
        // When the caller is about to remove the whole body, its shapes go with it, so only the
        // bookkeeping is cleared here.
        if (bodyRemoved)
        {
            foreach (RigidBodyShape shape in collider.Shapes)
            {
                ByShape.Remove(shape.ShapeId);
            }

            collider.Shapes.Clear();
        }
        else
        {
            RemoveShapes(collider);
        }

        // The owned body is removed after its shapes and before the fields are reset, since both
        // steps read collider.Body.
        if (collider.OwnsBody && collider.Body is not null && world is not null)
        {
            world.Remove(collider.Body);
        }

        collider.Body = null;
        collider.OwnsBody = false;
        // These values mark the collider as unbuilt, so a later Sync writes its pose and shapes
        // anew.
        collider.BuiltEdits = -1;
        collider.BuiltVersion = -1;
    }

    /// <summary>
    /// Gives null for proxies that are not body shapes and for shapes not in the lookup; the query
    /// filters reject both.
    /// </summary>
    internal static Collider? ColliderOf(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && ByShape.TryGetValue(shape.ShapeId, out Collider? collider) ? collider : null;

    internal static Collider? ColliderOf(ulong shapeId) => ByShape.TryGetValue(shapeId, out Collider? c) ? c : null;

    /// <summary>One physics step, when a 3D collider exists.</summary>
    public static void StepIfPresent(float dt)
    {
        if (world is null)
        {
            return;
        }

        // Gives each listed Rigidbody a body, which BeforeStep and the loop after the step rely
        // on.
        Sync();
        world.Gravity = JitterConvert.ToJ(Physics.Gravity);
        foreach (Rigidbody body in Bodies)
        {
            body.BeforeStep(dt);
        }

        // Runs after BeforeStep so that new welds are made at the poses just pushed from the
        // transforms.
        SyncJoints();
        // The false argument keeps the solver on the calling thread.
        world.Step(dt, false);
        foreach (Rigidbody body in Bodies)
        {
            // A sleeping body has not moved, so its transform is left untouched. If the transform
            // was written before the step, AfterStep must still record its version, or the next
            // BeforeStep would see the same write again and wake the body.
            if (body.Body!.IsActive || body.WrittenVersion != body.Transform.Version)
            {
                body.AfterStep();
            }
        }

        CheckJoints(dt);
    }

    private static void SyncJoints()
    {
        foreach (Joint joint in Joints)
        {
            // A broken joint may still be listed until its destruction takes effect, and must not
            // be welded again.
            if (joint.Broken)
            {
                continue;
            }

            Rigidbody? owner = joint.SceneObject.GetComponent<Rigidbody>();
            Rigidbody? connected = joint.ConnectedBody;
            if (owner == null || owner.Body is null)
            {
                continue;
            }

            // Without a usable partner the owner is welded to the world's null body, which fixes
            // it in place.
            if (connected == null || connected.Body is null)
            {
                connected = null;
            }

            // The joint now links other bodies than it was built for, so the old weld is dropped
            // and made again below.
            if (joint.Built is not null && (!ReferenceEquals(joint.BuiltOwner, owner) ||
                !ReferenceEquals(joint.BuiltConnected, connected)))
            {
                joint.Built.Remove();
                joint.Built = null;
            }

            if (joint.Built is null)
            {
                JBody other = connected is null ? world!.NullBody : connected.Body!;
                joint.Built = new WeldJoint(world!, owner.Body, other, owner.Body.Position);
                joint.BuiltOwner = owner;
                joint.BuiltConnected = connected;
            }
        }
    }

    /// <summary>Measures each joint's load; one above its limit breaks, is reported and destroyed.</summary>
    private static void CheckJoints(float dt)
    {
        BrokenJoints.Clear();
        foreach (Joint joint in Joints)
        {
            if (joint.Built is null)
            {
                continue;
            }

            // An impulse divided by the step time is the average force over the step: 2 in a step
            // of 0.02 gives 100. The angular part gives the torque in the same way.
            Vector3 force = JitterConvert.FromJ(joint.Built.BallSocket.Impulse) / dt;
            Vector3 torque = JitterConvert.FromJ(joint.Built.FixedAngle.Impulse) / dt;
            joint.CurrentForce = force;
            joint.CurrentTorque = torque;
            if (force.Magnitude > joint.BreakForce || torque.Magnitude > joint.BreakTorque)
            {
                BrokenJoints.Add(joint);
            }
        }

        // Breaking is done in a second loop because destroying a joint can lead to Unregister,
        // which would change Joints while it is being walked.
        foreach (Joint joint in BrokenJoints)
        {
            joint.Built!.Remove();
            // Cleared before Destroy so that Unregister does not remove the same weld twice.
            joint.Built = null;
            joint.Broken = true;
            // Reports the force if it broke the limit, otherwise the torque. With limits of 100
            // and 50, a force of 80 and a torque of 60 report 60.
            float load = joint.CurrentForce.Magnitude > joint.BreakForce
                ? joint.CurrentForce.Magnitude
                : joint.CurrentTorque.Magnitude;
            Notices.JointBreak(joint.SceneObject, load);
            StagioObject.Destroy(joint);
        }

        BrokenJoints.Clear();
    }

    /// <summary>Keeps triggers and ignored pairs from pushing each other.</summary>
    private sealed class ContactFilter : INarrowPhaseFilter
    {
        public static readonly ContactFilter Instance = new();

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
            ref JVector normal, ref float penetration)
        {
            Collider? a = ColliderOf(shapeA.ShapeId);
            Collider? b = ColliderOf(shapeB.ShapeId);
            // Shapes without a known collider collide normally.
            if (a is null || b is null)
            {
                return true;
            }

            // False discards the contact before the solver acts on it, so one trigger in the pair
            // is enough to let both pass through.
            return !a.IsTrigger && !b.IsTrigger && !IsIgnored(a, b);
        }
    }
}
