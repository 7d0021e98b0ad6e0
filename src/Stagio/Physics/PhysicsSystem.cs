namespace Stagio;

/// <summary>
/// Runs the physics steps of the frame: 2D bodies, then the 3D world when a scene has 3D colliders, then contact
/// and trigger notices.
/// </summary>
internal sealed class PhysicsSystem : EngineSystem
{
    private static Dictionary<long, Pair2D> Pairs2D = [];
    private static List<long> Ended = [];
    private static List<Collider2D> Bodied = [];
    private static List<Rigidbody2D?> BodiedOwners = [];
    private static List<int> BodiedAt = [];
    private static int stepCount;

    /// <summary>Makes sure that this run steps physics; called when a collider or body is enabled.</summary>
    public static void Ensure() => Register<PhysicsSystem>();

    /// <summary>The enabled 2D bodies, in the order they were enabled.</summary>
    internal static List<Rigidbody2D> Bodies2D { get; private set; } = [];

    protected internal override void Simulate(float stepSeconds)
    {
        stepCount++;
        for (int i = 0; i < Bodies2D.Count; i++)
        {
            Bodies2D[i].Step(stepSeconds);
        }

        PhysicsWorld3D.StepIfPresent(stepSeconds);
        UpdatePairs2D();
        PhysicsWorld3D.SendNoticesIfPresent();
    }

    protected internal override void Reset()
    {
        Pairs2D.Clear();
        Ended.Clear();
        Bodied.Clear();
        BodiedOwners.Clear();
        BodiedAt.Clear();
        Bodies2D.Clear();
        stepCount = 0;
        Physics2D.Reset();
        PhysicsWorld3D.Shutdown();
    }

    /// <summary>A disabled collider leaves its pairs; they end with exit notices at the next step.</summary>
    internal static void Forget2D(Collider2D collider)
    {
        foreach (KeyValuePair<long, Pair2D> entry in Pairs2D)
        {
            Pair2D pair = entry.Value;
            if (ReferenceEquals(pair.A, collider) || ReferenceEquals(pair.B, collider))
            {
                pair.Gone = true;
            }
        }
    }

    /// <summary>
    /// Finds the touching pairs in which at least one collider has a 2D body, and tells both sides which pairs
    /// began, went on and ended in this step.
    /// </summary>
    private static void UpdatePairs2D()
    {
        List<Collider2D> all = Physics2D.Colliders;
        Bodied.Clear();
        BodiedOwners.Clear();
        BodiedAt.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            Rigidbody2D? body = all[i].AttachedRigidbody;
            if (body != null && body.Simulated)
            {
                Bodied.Add(all[i]);
                BodiedOwners.Add(body);
                BodiedAt.Add(i);
            }
        }

        for (int i = 0; i < Bodied.Count; i++)
        {
            Collider2D a = Bodied[i];
            Rigidbody2D? bodyA = BodiedOwners[i];
            for (int j = 0; j < all.Count; j++)
            {
                Collider2D b = all[j];
                if (ReferenceEquals(a, b))
                {
                    continue;
                }

                Rigidbody2D? bodyB = b.AttachedRigidbody;
                if (ReferenceEquals(bodyA, bodyB))
                {
                    continue;
                }

                // A pair of two bodies is met twice; the collider enabled first takes it.
                if (bodyB != null && bodyB.Simulated && j < BodiedAt[i])
                {
                    continue;
                }

                if (Shape2D.Overlap(a.WorldShape, b.WorldShape))
                {
                    Touch(a, b);
                }
            }
        }

        Ended.Clear();
        foreach (KeyValuePair<long, Pair2D> entry in Pairs2D)
        {
            Pair2D pair = entry.Value;
            if (pair.Gone || pair.SeenStep != stepCount)
            {
                Ended.Add(entry.Key);
            }
        }

        foreach (long key in Ended)
        {
            Pair2D pair = Pairs2D[key];
            Pairs2D.Remove(key);
            Send(pair, ContactKind.Exit);
        }
    }

    private static void Touch(Collider2D a, Collider2D b)
    {
        long key = Key(a.InstanceId, b.InstanceId);
        if (Pairs2D.TryGetValue(key, out Pair2D? pair) && !pair.Gone)
        {
            pair.SeenStep = stepCount;
            Send(pair, ContactKind.Stay);
            return;
        }

        pair = new Pair2D(a, b, a.IsTrigger || b.IsTrigger) { SeenStep = stepCount };
        Pairs2D[key] = pair;
        Send(pair, ContactKind.Enter);
    }

    private static void Send(Pair2D pair, ContactKind kind)
    {
        if (pair.Trigger)
        {
            Notices.Trigger2D(pair.A, pair.B, kind);
            Notices.Trigger2D(pair.B, pair.A, kind);
        }
        else
        {
            Notices.Collision2D(pair.A, pair.B, kind);
            Notices.Collision2D(pair.B, pair.A, kind);
        }
    }

    internal static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Two 2D colliders that touched at the last step.</summary>
    private sealed class Pair2D(Collider2D a, Collider2D b, bool trigger)
    {
        public Collider2D A { get; } = a;

        public Collider2D B { get; } = b;

        public bool Trigger { get; } = trigger;

        public int SeenStep { get; set; }

        public bool Gone { get; set; }
    }
}
