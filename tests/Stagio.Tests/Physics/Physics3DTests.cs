/*
 * Exercises 3D bodies, joints, casts, overlaps and the character controller on a running host.
 * Each test builds its scene and runs one frame before it steps or queries. Physics then advances
 * by fixed steps of 0.02 seconds, which the expected heights and speeds are worked out from. Two
 * small components record contact and joint-break notices as they arrive, so a test can read them
 * afterwards.
 */
namespace Stagio.Tests.Collisions;

public sealed class Physics3DTests
{
    /// <summary>
    /// The box is 1 high and centred at -0.5, so its top lies at y = 0 and heights in the tests
    /// read as heights above the ground.
    /// </summary>
    private static SceneObject Ground()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        return ground;
    }

    /// <summary>
    /// The collider keeps its default size, a unit cube, so a resting crate has its centre at 0.5.
    /// The journal is attached from the start so that it hears the first contact.
    /// </summary>
    private static Rigidbody Crate(string name, Vector3 at)
    {
        var crate = new SceneObject(name, typeof(BoxCollider), typeof(Rigidbody), typeof(ContactJournal));
        crate.Transform.Position = at;
        return crate.GetComponent<Rigidbody>()!;
    }

    /// <summary>
    /// Fifty steps make one second.
    /// </summary>
    private static void Steps(TestHost host, int count)
    {
        for (int i = 0; i < count; i++)
        {
            host.Step(0.02);
        }
    }

    [Fact]
    public void ABoxFallsRestsOnTheGroundAndHearsTheContact()
    {
        using var host = TestHost.Start();
        Ground();
        Rigidbody crate = Crate("Crate", new Vector3(0f, 3f, 0f));
        host.RunFrames(1);

        // After 0.6 seconds a free fall covers about 1.77, which leaves the crate near 1.23, still
        // clear of its resting height.
        Steps(host, 30);
        Assert.InRange(crate.Position.Y, 0.5f, 2.5f); // still falling
        Steps(host, 120);

        Assert.InRange(crate.Position.Y, 0.45f, 0.52f);
        Assert.InRange(crate.Velocity.Magnitude, 0f, 0.05f);
        List<string> log = crate.GetComponent<ContactJournal>()!.Lines;
        // One Enter must come first and nothing but Stay may follow, so a crate that bounces off
        // and lands again fails here.
        Assert.Equal("Enter Ground", log[0]);
        Assert.All(log.Skip(1), line => Assert.Equal("Stay Ground", line));
    }

    [Fact]
    public void AForceAtAPointTurnsTheBodyAndAForceAtItsCentreDoesNot()
    {
        using var host = TestHost.Start();
        Ground();
        Rigidbody pushed = Crate("Pushed", new Vector3(0f, 10f, 0f));
        Rigidbody spun = Crate("Spun", new Vector3(5f, 10f, 0f));
        // Without gravity, and high above the ground, the bodies get their motion from the applied
        // forces alone.
        pushed.UseGravity = spun.UseGravity = false;
        host.RunFrames(1);

        pushed.AddForce(new Vector3(0f, 0f, 50f));
        // The point lies 0.5 along x from the centre, so a force of 50 along z gives a torque of
        // 0.5 × 50 = 25 about negative y.
        spun.AddForceAtPosition(new Vector3(0f, 0f, 50f), new Vector3(5.5f, 10f, 0f));
        host.Step(0.02);

        Assert.Equal(Vector3.Zero, pushed.AngularVelocity);
        // 50 × 0.02 seconds on a mass of 1 gives a speed of 1.
        Assert.InRange(pushed.Velocity.Z, 0.99f, 1.01f);
        Assert.True(spun.AngularVelocity.Y < -0.5f, $"turned about y: {spun.AngularVelocity}");
        Steps(host, 10);
        Assert.True(Quaternion.Angle(Quaternion.Identity, spun.Rotation) > 5f);

        // The body is already spinning, so the freeze has to stop that spin as well as swallow the
        // new impulse.
        spun.Constraints = RigidbodyConstraints.FreezeRotation;
        spun.AddTorque(new Vector3(0f, 100f, 0f), ForceMode.Impulse);
        host.Step(0.02);
        Assert.Equal(Vector3.Zero, spun.AngularVelocity);
    }

    [Fact]
    public void ATransformWriteIsHonouredByTheNextStep()
    {
        using var host = TestHost.Start();
        Ground();
        Rigidbody crate = Crate("Crate", new Vector3(0f, 0.5f, 0f));
        host.RunFrames(1);
        Steps(host, 5);

        // The write goes to the transform, not the body. The step must start from there: one step
        // of gravity lowers it by about 0.004, whereas a lost write would leave y near 0.5.
        crate.Transform.Position = new Vector3(4f, 6f, 0f);
        host.Step(0.02);

        Assert.InRange(crate.Position.X, 3.99f, 4.01f);
        Assert.InRange(crate.Position.Y, 5.9f, 6f);
    }

    [Fact]
    public void AJointBreaksUnderLoadAndItsNoticeStillNamesTheConnectedBody()
    {
        using var host = TestHost.Start();
        Ground();
        var carrier = new SceneObject("Carrier (Joint)", typeof(Rigidbody), typeof(BreakWatcher));
        carrier.Transform.Position = new Vector3(0f, 5f, 0f);
        var carried = carrier.GetComponent<Rigidbody>()!;
        carried.UseGravity = false;
        // Frozen in every direction, the carrier serves as a fixed anchor for the load hanging 1
        // below it.
        carried.Constraints = RigidbodyConstraints.FreezeAll;
        Rigidbody load = Crate("Load", new Vector3(0f, 4f, 0f));
        load.Mass = 2f;
        var joint = carrier.AddComponent<FixedJoint>();
        joint.BreakForce = 300f;
        joint.BreakTorque = 300f;
        joint.ConnectedBody = load;
        host.RunFrames(1);

        Steps(host, 20);
        Assert.InRange(load.Position.Y, 3.95f, 4.05f); // held against gravity
        // At rest the joint carries the load's weight, 2 × 9.81 = 19.62, far below the limit of
        // 300.
        Assert.Equal(2f * 9.81f, joint.CurrentForce.Magnitude, 1);

        load.AddForce(new Vector3(0f, -1000f, 0f));
        host.Step(0.02);

        var watcher = carrier.GetComponent<BreakWatcher>()!;
        // The watcher read this inside the notice, so the joint must still be attached, with its
        // connected body, while the notice is given.
        Assert.Same(load, watcher.ConnectedBody);
        Assert.True(watcher.Force > 300f);
        // The broken joint is looked for after a further frame, once its removal has taken effect.
        host.RunFrames(1);
        Assert.Null(carrier.GetComponent<FixedJoint>());
        Steps(host, 20);
        // Gravity alone would drop the load by about 0.78 in these 0.4 seconds, enough to pass 3.5
        // even without the speed of the push.
        Assert.True(load.Position.Y < 3.5f, "falls once let go");
    }

    [Fact]
    public void ASphereCastFindsTheBoxAndPassesThroughWhatItStartsIn()
    {
        using var host = TestHost.Start();
        Rigidbody crate = Crate("Crate", new Vector3(5f, 0f, 0f));
        crate.UseGravity = false;
        // This collider sits where the casts begin, so the cast has to pass over it and report the
        // crate instead.
        var start = new SceneObject("Start", typeof(SphereCollider));
        host.RunFrames(1);

        Assert.True(Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.Right, out RaycastHit hit, 10f));
        Assert.Same(crate.GetComponent<BoxCollider>(), hit.Collider);
        // The crate's near face is at 4.5 and the sphere's radius is 0.5, so its centre travels 4
        // before they touch. A cast of length 3 falls short.
        Assert.InRange(hit.Distance, 3.95f, 4.05f);
        Assert.InRange(hit.Point.X, 4.45f, 4.55f);
        Assert.False(Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.Right, out _, 3f));

        crate.SceneObject.Layer = LayerMask.IgnoreRaycast;
        Assert.False(Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.Right, out _, 10f));
        Assert.NotNull(start);
    }

    [Fact]
    public void RaysSeeOnly3DCollidersByMaskAndAMeshGivesItsTextureCoordinateOnAShortRay()
    {
        using var host = TestHost.Start();
        var quad = new SceneObject("Quad");
        quad.Transform.Position = new Vector3(0f, 0f, 2f);
        // Scaled, the quad spans x -2..2 and y -1..1, so a hit at (1, 0.5) has texture coordinates
        // 3/4 and 1.5/2, both 0.75.
        quad.Transform.LocalScale = new Vector3(4f, 2f, 1f);
        var mesh = new Mesh
        {
            Vertices = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)],
            Triangles = [0, 2, 1, 0, 3, 2],
            Uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
        };
        quad.AddComponent<MeshCollider>().SharedMesh = mesh;
        new SceneObject("Flat", typeof(BoxCollider2D)).Transform.Position = new Vector3(0f, 0f, 1f);
        host.RunFrames(1);

        // The ray starts 0.001 in front of the quad and meets it on the diagonal its two triangles
        // share, so neither a tiny distance nor a shared edge may lose the hit.
        Assert.True(Physics.Raycast(new Vector3(1f, 0.5f, 1.999f), Vector3.Forward, out RaycastHit hit, 0.01f));
        Assert.InRange(hit.Distance, 0.0009f, 0.0011f);
        Assert.Equal(0.75f, hit.TextureCoord.X, 4);
        Assert.Equal(0.75f, hit.TextureCoord.Y, 4);
        Assert.Equal(new Vector3(0f, 0f, -1f), hit.Normal);
        Assert.False(Physics.Raycast(new Vector3(1f, 0.5f, 1.9f), Vector3.Forward, 0.05f));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Forward, 1.5f)); // the 2D box on the way is not seen
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Forward, 10f));
        // The mask holds layer 3 alone, and the quad is not on it.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Forward, 10f, 1 << 3));
    }

    [Fact]
    public void IgnoredPairsPassThroughAndCapsulesFindWhatTheyTouch()
    {
        using var host = TestHost.Start();
        SceneObject ground = Ground();
        Rigidbody ghost = Crate("Ghost", new Vector3(0f, 1f, 0f));
        Physics.IgnoreCollision(ghost.GetComponent<BoxCollider>()!, ground.GetComponent<BoxCollider>()!);
        host.RunFrames(1);

        // With its radius the capsule reaches from -0.05 to 1.1, into both the ground and the
        // ghost. The ignored pair does not hide either from the overlap query.
        Collider[] touched = Physics.OverlapCapsule(new Vector3(0f, 0.05f, 0f), new Vector3(0f, 1f, 0f), 0.1f);
        Assert.Equal(2, touched.Length);
        Assert.Contains(ground.GetComponent<BoxCollider>()!, touched);
        Assert.Contains(ghost.GetComponent<BoxCollider>()!, touched);
        // The lowest point here is 0.2 - 0.1 = 0.1, just clear of the ground.
        Assert.Empty(Physics.OverlapCapsule(new Vector3(5f, 0.2f, 0f), new Vector3(5f, 1f, 0f), 0.1f));
        Steps(host, 60);

        Assert.True(ghost.Position.Y < -2f, "fell through the ground it ignores");
        Assert.Empty(ghost.GetComponent<ContactJournal>()!.Lines);
    }

    [Fact]
    public void ACharacterControllerWalksStandsOnTheGroundAndStopsAtAWall()
    {
        using var host = TestHost.Start();
        Ground();
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(3f, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 4f);
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(0f, 2f, 0f);
        var controller = walker.AddComponent<CharacterController>();
        host.RunFrames(1);

        for (int i = 0; i < 30; i++)
        {
            // The moves ask for 6 units right and 6 down in total, with no physics step between
            // them. Pressing both ways to the end keeps the ground and the wall in the last move's
            // results.
            controller.Move(new Vector3(0.2f, -0.2f, 0f));
        }

        Assert.True(controller.IsGrounded);
        Assert.InRange(walker.Transform.Position.Y, 1f, 1.1f); // the capsule's foot on the ground
        // The wall's near face at 2.5 less a radius of 0.5 stops the centre at about 2.
        Assert.InRange(walker.Transform.Position.X, 1.9f, 2.01f); // its side against the wall at 2.5
        Assert.True((controller.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    /// <summary>Writes down the contact notices that its object hears.</summary>
    private sealed class ContactJournal : Component
    {
        /// <summary>
        /// Kept in order of arrival, since the tests check the first line apart from the rest.
        /// </summary>
        public List<string> Lines { get; } = [];

        protected internal override void WhenCollisionEnter(Collision collision) =>
            Lines.Add("Enter " + collision.SceneObject.Name);

        protected internal override void WhenCollisionStay(Collision collision) =>
            Lines.Add("Stay " + collision.SceneObject.Name);

        protected internal override void WhenCollisionExit(Collision collision) =>
            Lines.Add("Exit " + collision.SceneObject.Name);
    }

    /// <summary>Remembers the joint-break notice and whom the joint held at that moment.</summary>
    private sealed class BreakWatcher : Component
    {
        public Rigidbody? ConnectedBody { get; private set; }

        public float Force { get; private set; }

        protected internal override void WhenJointBreak(float breakForce)
        {
            Force = breakForce;
            // Read now rather than later, because the joint is gone after the next frame.
            ConnectedBody = GetComponent<FixedJoint>()!.ConnectedBody;
        }
    }
}
