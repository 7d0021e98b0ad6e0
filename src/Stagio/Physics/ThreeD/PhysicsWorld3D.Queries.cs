/*
 * Answers ray, sphere-sweep and capsule-overlap queries against the 3D world and slides character
 * capsules through it. The ray and sweep queries open with StartRay, which checks the input,
 * brings the world up to date through Sync and stores the layer mask in static fields; the tree's
 * filter delegates read those fields while the cast runs. Tree hits are turned back into colliders
 * by ColliderOf and reported as RaycastHit. Because mask, excluded collider, candidate list and
 * probe shapes are shared statics, one query has to finish before the next begins.
 */
using System.Diagnostics.CodeAnalysis;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stagio;

/// <summary>Rays, sweeps and overlaps against the 3D world, filtered by layer mask.</summary>
internal static partial class PhysicsWorld3D
{
    private static List<IDynamicTreeProxy> Candidates = [];
    /// <summary>
    /// Mesh colliders are left out of the tree's ray because Raycast tests them itself, triangle by
    /// triangle.
    /// </summary>
    private static readonly DynamicTree.RayCastFilterPre RayPre = ray => Accepts(ray, meshes: false);
    private static readonly DynamicTree.SweepCastFilterPre SweepPre = proxy => Accepts(proxy, meshes: true);
    /// <summary>
    /// A sweep that already overlaps a shape at its start reports no positive distance, so dropping
    /// those results lets the cast go on to what lies ahead.
    /// </summary>
    private static readonly DynamicTree.SweepCastFilterPost SweepPost = result => result.Lambda > 0f;
    /// <summary>
    /// Blocks a sliding capsule: triggers let it through, and so does the controller being moved,
    /// whose own shapes would otherwise stop it at once.
    /// </summary>
    private static readonly DynamicTree.SweepCastFilterPre SolidPre = proxy =>
        ColliderOf(proxy) is Collider c && !c.IsTrigger && !ReferenceEquals(c, queryExcept);
    /// <summary>
    /// The filters above are fixed delegates without captured values, so each cast hands them its
    /// mask and excluded collider through these two fields.
    /// </summary>
    private static int queryMask;
    private static Collider? queryExcept;
    /// <summary>
    /// Probe shapes are made on first use and resized for each overlap instead of being allocated
    /// again; they are not added to a body.
    /// </summary>
    private static CapsuleShape? probeCapsule;
    private static SphereShape? probeSphere;

    private static void ResetQueries()
    {
        Candidates.Clear();
        queryExcept = null;
        probeCapsule = null;
        probeSphere = null;
    }

    /// <summary>
    /// Unknown proxies are refused, as ColliderOf gives null for them. The mask holds one bit per
    /// layer: mask 9 (binary 1001) accepts layers 0 and 3, since 1 &lt;&lt; 3 is 8.
    /// </summary>
    private static bool Accepts(IDynamicTreeProxy proxy, bool meshes)
    {
        Collider? c = ColliderOf(proxy);
        return c is not null && (meshes || c is not MeshCollider) && !ReferenceEquals(c, queryExcept) &&
            (queryMask & (1 << c.Layer)) != 0;
    }

    /// <summary>
    /// Caps infinite and huge distances at 1e30, which keeps later sums and products with the reach
    /// finite. NaN would pass through unchanged, so callers reject it first.
    /// </summary>
    private static float Reach(float maxDistance) =>
        float.IsPositiveInfinity(maxDistance) || maxDistance > 1e30f ? 1e30f : maxDistance;

    /// <summary>
    /// Readies a query along a ray over every collider of <paramref name="layerMask"/>: false when there is no world,
    /// no direction or a negative or unknown distance.
    /// </summary>
    [MemberNotNullWhen(true, nameof(world))]
    private static bool StartRay(Vector3 direction, float maxDistance, int layerMask, out Vector3 dir, out float reach)
    {
        dir = direction.Normalized;
        reach = 0f;
        // Written as a negated comparison so that NaN fails too; zero is allowed. The attribute on
        // this method lets callers use world without a null check once it returns true.
        if (world is null || dir == Vector3.Zero || !(maxDistance >= 0f))
        {
            return false;
        }

        // Components may have moved or changed since the last step, so shapes are refreshed before
        // anything is cast against them.
        Sync();
        reach = Reach(maxDistance);
        queryMask = layerMask;
        queryExcept = null;
        return true;
    }

    /// <summary>The nearest hit of a ray; mesh colliders are tested triangle by triangle for their coordinates.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!StartRay(direction, maxDistance, layerMask, out Vector3 dir, out float reach))
        {
            return false;
        }

        bool found = false;
        // The direction has unit length, so lambda is already the distance in world units.
        if (world.DynamicTree.RayCast(JitterConvert.ToJ(origin), JitterConvert.ToJ(dir), reach, RayPre, null,
            out IDynamicTreeProxy? proxy, out JVector normal, out float lambda) && ColliderOf(proxy!) is Collider c)
        {
            hit = new RaycastHit
            {
                Collider = c,
                Distance = lambda,
                Point = origin + (dir * lambda),
                Normal = JitterConvert.FromJ(normal),
                TriangleIndex = -1,
            };
            // Shortening the reach makes the mesh pass compete with this hit: with a box at 5 on a
            // ray of 100, a mesh is searched only up to 5, and one found at 3 cuts the reach to 3
            // for the rest.
            reach = lambda;
            found = true;
        }

        RaycastHit meshHit = default;
        foreach (MeshCollider mesh in Meshes)
        {
            // The mask is tested here because these meshes do not go through the tree's filter.
            if ((layerMask & (1 << mesh.Layer)) != 0 && mesh.RaycastTriangles(origin, dir, reach, ref meshHit))
            {
                hit = meshHit;
                reach = meshHit.Distance;
                found = true;
            }
        }

        return found;
    }

    /// <summary>The one collider's hit of a ray.</summary>
    public static bool RaycastCollider(Collider collider, Vector3 origin, Vector3 direction, float maxDistance,
        ref RaycastHit hit)
    {
        Vector3 dir = direction.Normalized;
        if (dir == Vector3.Zero || !(maxDistance >= 0f))
        {
            return false;
        }

        float reach = Reach(maxDistance);
        if (collider is MeshCollider mesh)
        {
            return mesh.RaycastTriangles(origin, dir, reach, ref hit);
        }

        bool found = false;
        foreach (RigidBodyShape shape in collider.Shapes)
        {
            // The shape's own ray test takes no maximum distance, so the limit is applied
            // afterwards. Lowering reach on each hit leaves the nearest of the collider's shapes;
            // when none is hit, the caller's hit keeps its old value.
            if (shape.RayCast(JitterConvert.ToJ(origin), JitterConvert.ToJ(dir), out JVector normal, out float lambda) &&
                lambda <= reach)
            {
                reach = lambda;
                hit = new RaycastHit
                {
                    Collider = collider,
                    Distance = lambda,
                    Point = origin + (dir * lambda),
                    Normal = JitterConvert.FromJ(normal),
                    TriangleIndex = -1,
                };
                found = true;
            }
        }

        return found;
    }

    /// <summary>The first collider a moving ball meets; colliders it starts in are passed through.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask,
        out RaycastHit hit)
    {
        hit = default;
        if (!(radius > 0f) || !StartRay(direction, maxDistance, layerMask, out Vector3 dir, out float reach))
        {
            return false;
        }

        JVector o = JitterConvert.ToJ(origin);
        JVector d = JitterConvert.ToJ(dir);
        if (!world.DynamicTree.SweepCastSphere(radius, o, d, reach, SweepPre, SweepPost,
            out IDynamicTreeProxy? proxy, out JVector pointA, out JVector pointB, out JVector normal,
            out float lambda) || ColliderOf(proxy!) is not Collider c)
        {
            return false;
        }

        // The normal is reversed so that it faces back towards the moving ball, and it is
        // normalised before being reported.
        hit = new RaycastHit
        {
            Collider = c,
            Distance = lambda,
            Point = JitterConvert.FromJ(pointB),
            Normal = -JitterConvert.FromJ(normal).Normalized,
            TriangleIndex = -1,
        };
        return true;
    }

    /// <summary>Fills <paramref name="into"/> with the colliders that touch a capsule (or, with equal ends, a ball).</summary>
    public static void OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask, List<Collider> into)
    {
        into.Clear();
        if (world is null || !(radius > 0f))
        {
            return;
        }

        Sync();
        Vector3 axis = point1 - point0;
        float length = axis.Magnitude;
        RigidBodyShape probe;
        JQuaternion turn = JQuaternion.Identity;
        // Ends this close give no usable axis, and dividing by their distance would blow up, so a
        // ball stands in for the capsule.
        if (length < 1e-6f)
        {
            probeSphere ??= new SphereShape(radius);
            probeSphere.Radius = radius;
            probe = probeSphere;
        }
        else
        {
            probeCapsule ??= new CapsuleShape(radius, length);
            probeCapsule.Radius = radius;
            probeCapsule.Length = length;
            probe = probeCapsule;
            // The capsule shape lies along its local Y axis, so it is turned from Y onto the line
            // between the ends.
            turn = JQuaternion.CreateFromToRotation(JVector.UnitY, JitterConvert.ToJ(axis / length));
        }

        JVector centre = JitterConvert.ToJ((point0 + point1) * 0.5f);
        // The box encloses both end balls: ends (0,0,0) and (0,2,0) with radius 0.5 give
        // (-0.5,-0.5,-0.5) to (0.5,2.5,0.5). It only gathers candidates; the exact test follows.
        Vector3 min = Vector3.Min(point0, point1) - (Vector3.One * radius);
        Vector3 max = Vector3.Max(point0, point1) + (Vector3.One * radius);
        var box = new JBoundingBox(JitterConvert.ToJ(min), JitterConvert.ToJ(max));
        Candidates.Clear();
        world.DynamicTree.Query(Candidates, box);
        foreach (IDynamicTreeProxy proxy in Candidates)
        {
            // A collider may be built from several shapes, so one already listed is skipped.
            // Triggers are not filtered out here.
            if (proxy is not RigidBodyShape shape || ColliderOf(proxy) is not Collider c ||
                (layerMask & (1 << c.Layer)) == 0 || into.Contains(c) || shape.RigidBody is null)
            {
                continue;
            }

            JQuaternion q = shape.RigidBody.Orientation;
            JVector p = shape.RigidBody.Position;
            if (NarrowPhase.Overlap(probe, shape, turn, q, centre, p))
            {
                into.Add(c);
            }
        }

        Candidates.Clear();
    }

    /// <summary>
    /// Slides a character controller's capsule by <paramref name="motion"/>, stopping short of what it meets by its
    /// skin and sliding along it, up to four times.
    /// </summary>
    public static CollisionFlags SlideCapsule(CharacterController controller, Vector3 motion, out Vector3 end)
    {
        controller.WorldCapsule(out Vector3 centre, out float radius, out float halfLength);
        Vector3 start = controller.Transform.Position;
        // The capsule's centre can differ from the transform's position, so the sweep works on the
        // centre and the offset is taken off again at the end.
        Vector3 offset = centre - start;
        CollisionFlags flags = CollisionFlags.None;
        if (world is null)
        {
            end = start + motion;
            return flags;
        }

        // A minimum gap is kept even for a tiny skin width, so the capsule does not come to rest
        // exactly on a surface.
        float skin = MathF.Max(1e-3f, controller.SkinWidth);
        // The upward part of a unit normal on the steepest ground allowed: a limit of 45 degrees
        // gives about 0.707, and flatter ground gives more.
        float groundY = MathF.Cos(controller.SlopeLimit * Mathf.Deg2Rad);
        Vector3 position = centre;
        Vector3 remaining = motion;
        queryMask = ~0;
        queryExcept = controller;
        for (int i = 0; i < 4; i++)
        {
            float length = remaining.Magnitude;
            if (length < 1e-6f)
            {
                break;
            }

            Vector3 dir = remaining / length;
            // The sweep looks one skin further than the motion, so a surface just past the end
            // still holds the capsule back. The capsule stays upright whatever the controller's
            // rotation.
            if (!world.DynamicTree.SweepCastCapsule(radius, halfLength, JQuaternion.Identity,
                JitterConvert.ToJ(position), JitterConvert.ToJ(dir), length + skin, SolidPre, SweepPost,
                out _, out _, out _, out JVector normal, out float lambda))
            {
                position += remaining;
                break;
            }

            // With length 1, skin 0.1 and a hit at 0.6, the capsule travels 0.5. A hit closer than
            // the skin gives zero rather than a step backwards.
            float travel = MathF.Max(0f, MathF.Min(length, lambda - skin));
            position += dir * travel;
            Vector3 n = JitterConvert.FromJ(normal).Normalized;
            // The flags and the slide below need a normal that opposes the travel, whichever way
            // the sweep reports it.
            if (Vector3.Dot(n, dir) > 0f)
            {
                n = -n;
            }

            flags |= n.Y >= groundY ? CollisionFlags.Below : n.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;
            remaining -= dir * travel;
            // Only the part of the motion going into the surface is removed: (0.5,-0.5,0) left
            // over on flat ground gives -0.5 here and becomes (0.5,0,0). Whatever remains after
            // the fourth pass is dropped.
            float into = Vector3.Dot(remaining, n);
            if (into < 0f)
            {
                remaining -= n * into;
            }
        }

        queryExcept = null;
        end = position - offset;
        return flags;
    }
}
