/*
 * Compares what touches after each physics step with a table of pairs carried over from earlier
 * steps. SendNoticesIfPresent first walks the contacts Jitter lists for each body, then tests
 * triggers by their shapes; both stamp the pairs they meet with the current step number and send
 * Enter or Stay. Pairs left unstamped, or marked by ForgetPairs, are then dropped with an Exit.
 * Send builds a notice for each side, with contact points turned to suit the receiver.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Stagio;

/// <summary>The 3D contact and trigger pairs, and their enter, stay and exit notices.</summary>
internal static partial class PhysicsWorld3D
{
    /// <summary>
    /// Keyed by PhysicsSystem.Key of the two instance ids, so a pair is found again at the next
    /// step and gets Stay instead of a second Enter.
    /// </summary>
    private static Dictionary<long, Pair3D> Pairs = [];
    private static List<long> EndedPairs = [];
    private static List<ContactPoint> ScratchContacts = [];
    /// <summary>
    /// Raised once per notice pass; a pair whose SeenStep differs from it after the searches was
    /// not met and has ended.
    /// </summary>
    private static int noticeStep;

    private static void ResetPairs()
    {
        Pairs.Clear();
        EndedPairs.Clear();
        ScratchContacts.Clear();
        noticeStep = 0;
    }

    private static void ForgetPairs(Collider collider)
    {
        foreach (KeyValuePair<long, Pair3D> entry in Pairs)
        {
            if (ReferenceEquals(entry.Value.A, collider) || ReferenceEquals(entry.Value.B, collider))
            {
                // Marking leaves the pair for the closing sweep of the next pass, which sends its
                // Exit; a touch before then replaces it with a fresh pair.
                entry.Value.Gone = true;
            }
        }
    }

    /// <summary>After a step: which pairs began, went on or ended touching, told to both sides.</summary>
    public static void SendNoticesIfPresent()
    {
        if (world is null)
        {
            return;
        }

        noticeStep++;
        foreach (Rigidbody body in Bodies)
        {
            if (body.Body is null)
            {
                continue;
            }

            foreach (Arbiter arbiter in body.Body.Contacts)
            {
                ref ContactData data = ref arbiter.Handle.Data;
                // No contact point is in use, so this arbiter has no touch to report.
                if (data.UsageMask == 0)
                {
                    continue;
                }

                Collider? a = ColliderOf(data.Key.Key1);
                Collider? b = ColliderOf(data.Key.Key2);
                if (a is null || b is null || a.IsTrigger || b.IsTrigger || IsIgnored(a, b))
                {
                    continue;
                }

                TouchContact(a, b, arbiter.Body1.Position, ref data);
            }
        }

        // Must run before the sweep below: a trigger pair that still overlaps but is not yet
        // stamped would get an Exit.
        FindTriggerPairs();

        EndedPairs.Clear();
        foreach (KeyValuePair<long, Pair3D> entry in Pairs)
        {
            if (entry.Value.Gone || entry.Value.SeenStep != noticeStep)
            {
                EndedPairs.Add(entry.Key);
            }
        }

        // The keys were gathered first so that removing pairs and sending notices happen outside
        // the enumeration of Pairs.
        foreach (long key in EndedPairs)
        {
            Pair3D pair = Pairs[key];
            Pairs.Remove(key);
            Send(pair, ContactKind.Exit, null);
        }
    }

    private static void TouchContact(Collider a, Collider b, JVector origin1, ref ContactData data)
    {
        long key = PhysicsSystem.Key(a.InstanceId, b.InstanceId);
        bool known = Pairs.TryGetValue(key, out Pair3D? pair) && !pair.Gone;
        if (known && pair!.SeenStep == noticeStep)
        {
            // Two dynamic bodies list the same contact.
            return;
        }

        ScratchContacts.Clear();
        Vector3 impulse = Vector3.Zero;
        // A slot counts only if its bit is set in the usage mask, so two bits set give two points.
        AddPoint(data.UsageMask, ContactData.MaskContact0, ref data.Contact0, origin1, a, b, ref impulse);
        AddPoint(data.UsageMask, ContactData.MaskContact1, ref data.Contact1, origin1, a, b, ref impulse);
        AddPoint(data.UsageMask, ContactData.MaskContact2, ref data.Contact2, origin1, a, b, ref impulse);
        AddPoint(data.UsageMask, ContactData.MaskContact3, ref data.Contact3, origin1, a, b, ref impulse);
        Vector3 va = a.Body is null ? Vector3.Zero : JitterConvert.FromJ(a.Body.Velocity);
        Vector3 vb = b.Body is null ? Vector3.Zero : JitterConvert.FromJ(b.Body.Velocity);
        var contacts = ScratchContacts.ToArray();
        if (!known)
        {
            pair = new Pair3D(a, b, trigger: false);
            Pairs[key] = pair;
        }

        pair!.SeenStep = noticeStep;
        pair.Contacts = contacts;
        pair.RelativeVelocity = vb - va;
        pair.Impulse = impulse;
        Send(pair, known ? ContactKind.Stay : ContactKind.Enter, contacts);
    }

    /// <summary>
    /// The contact's position is relative to body 1, so origin1 is added to bring it into the
    /// world. Each impulse acts along its own normal, so opposed ones cancel in the sum.
    /// </summary>
    private static void AddPoint(uint usage, uint mask, ref ContactData.Contact contact, JVector origin1,
        Collider a, Collider b, ref Vector3 impulse)
    {
        if ((usage & mask) == 0)
        {
            return;
        }

        Vector3 normal = JitterConvert.FromJ(contact.Normal);
        impulse += normal * contact.Impulse;
        ScratchContacts.Add(new ContactPoint
        {
            Point = JitterConvert.FromJ(origin1 + contact.RelativePosition1),
            Normal = normal,
            ThisCollider = a,
            OtherCollider = b,
        });
    }

    /// <summary>
    /// Tests every trigger against every other collider where one side moves (a body or a character controller),
    /// by their exact shapes.
    /// </summary>
    private static void FindTriggerPairs()
    {
        for (int i = 0; i < Colliders.Count; i++)
        {
            Collider t = Colliders[i];
            if (!t.IsTrigger)
            {
                continue;
            }

            bool tMoves = Moves(t);
            for (int j = 0; j < Colliders.Count; j++)
            {
                Collider other = Colliders[j];
                // Colliders on the same body do not trigger each other. Two triggers come up in
                // both orders, so the later one skips the earlier: with triggers at 1 and 3, only
                // i = 1, j = 3 is tested.
                if (i == j || ReferenceEquals(other.Body, t.Body) || (other.IsTrigger && j < i))
                {
                    continue;
                }

                // The costly shape test comes last, after the checks that can rule a pair out
                // cheaply.
                if ((!tMoves && !Moves(other)) || IsIgnored(t, other) || !ShapesOverlap(t, other))
                {
                    continue;
                }

                long key = PhysicsSystem.Key(t.InstanceId, other.InstanceId);
                bool known = Pairs.TryGetValue(key, out Pair3D? pair) && !pair.Gone;
                if (!known)
                {
                    pair = new Pair3D(t, other, trigger: true);
                    Pairs[key] = pair;
                }

                pair!.SeenStep = noticeStep;
                Send(pair, known ? ContactKind.Stay : ContactKind.Enter, null);
            }
        }
    }

    /// <summary>
    /// A body the collider owns marks it as static, so only a body it has joined counts as moving.
    /// A character controller counts regardless, since Move shifts it through its transform.
    /// </summary>
    private static bool Moves(Collider c) => c is CharacterController || (c.Body is not null && !c.OwnsBody);

    private static bool ShapesOverlap(Collider a, Collider b)
    {
        if (a.Body is null || b.Body is null)
        {
            return false;
        }

        JQuaternion qa = a.Body.Orientation;
        JQuaternion qb = b.Body.Orientation;
        JVector pa = a.Body.Position;
        JVector pb = b.Body.Position;
        // One overlapping pair of shapes is enough. The boxes weed out distant shapes before the
        // exact test, and a collider without shapes overlaps nothing.
        foreach (RigidBodyShape sa in a.Shapes)
        {
            JBoundingBox boxA = sa.WorldBoundingBox;
            foreach (RigidBodyShape sb in b.Shapes)
            {
                JBoundingBox boxB = sb.WorldBoundingBox;
                if (!JBoundingBox.Disjoint(boxA, boxB) && NarrowPhase.Overlap(sa, sb, qa, qb, pa, pb))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static void Send(Pair3D pair, ContactKind kind, ContactPoint[]? contacts)
    {
        if (pair.Trigger)
        {
            Notices.Trigger(pair.A, pair.B, kind);
            Notices.Trigger(pair.B, pair.A, kind);
            return;
        }

        // An Exit passes null, so it reports the points stored at the last touch.
        ContactPoint[] points = contacts ?? pair.Contacts ?? [];
        Notices.Collision(pair.A, new Collision(pair.A, pair.B, Flip(points, flip: true), -pair.RelativeVelocity,
            pair.Impulse), kind);
        Notices.Collision(pair.B, new Collision(pair.B, pair.A, Flip(points, flip: false), pair.RelativeVelocity,
            pair.Impulse), kind);
    }

    /// <summary>The contact points as seen from one side: its own collider first, the normal towards it.</summary>
    private static ContactPoint[] Flip(ContactPoint[] points, bool flip)
    {
        // Each side gets its own array, so a receiver that changes it leaves the pair's stored
        // points as they were.
        var result = new ContactPoint[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            ContactPoint p = points[i];
            // Points are stored with A as ThisCollider and the normal towards B. A's view
            // therefore keeps the colliders and negates the normal, while B's keeps the normal and
            // swaps the colliders.
            result[i] = flip
                ? new ContactPoint { Point = p.Point, Normal = -p.Normal, ThisCollider = p.ThisCollider, OtherCollider = p.OtherCollider }
                : new ContactPoint { Point = p.Point, Normal = p.Normal, ThisCollider = p.OtherCollider, OtherCollider = p.ThisCollider };
        }

        return result;
    }

    /// <summary>Two 3D colliders that touched at the last step.</summary>
    private sealed class Pair3D(Collider a, Collider b, bool trigger)
    {
        public Collider A { get; } = a;

        public Collider B { get; } = b;

        public bool Trigger { get; } = trigger;

        public int SeenStep { get; set; }

        public bool Gone { get; set; }

        public ContactPoint[]? Contacts { get; set; }

        public Vector3 RelativeVelocity { get; set; }

        public Vector3 Impulse { get; set; }
    }
}
