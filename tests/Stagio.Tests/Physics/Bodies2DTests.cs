/*
 * Checks how 2D bodies move and which trigger notices reach the components on touching objects.
 * Physics runs inside the TestHost's steps, so a test first spends the frame that has no time,
 * then steps by 0.02 to get one physics step at a time. Trigger tests give the objects a
 * TriggerJournal, whose lines record what was heard and in which order. Walkers are kinematic so
 * that gravity does not carry them off while the test places them.
 */
namespace Stagio.Tests.Collisions;

public sealed class Bodies2DTests
{
    [Fact]
    public void ABodyFallsUnderGravityKeepsItsFreezesAndMovesWhereItIsTold()
    {
        using var host = TestHost.Start();
        var body = new SceneObject("Body").AddComponent<Rigidbody2D>();
        // The freeze has to swallow the sideways impulse on the next line, which is why X is still
        // exactly 0 after the fall.
        body.Constraints = RigidbodyConstraints2D.FreezePositionX;
        body.AddForce(new Vector2(100f, 0f), ForceMode2D.Impulse);
        host.RunFrames(1); // the first frame has no time, so no step

        // 25 steps of 0.02 make t = 0.5, so the fall is near 1.2 and the speed near 4.9. The
        // ranges leave room for the error of stepping.
        Steps(host, 25);

        Assert.Equal(0f, body.Position.X);
        Assert.InRange(body.Position.Y, -1.3f, -1.1f); // about g t² / 2
        Assert.InRange(body.Velocity.Y, -5f, -4.8f);

        // With gravity and speed gone, MovePosition alone decides where the body ends up.
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        body.MovePosition(new Vector2(3f, 4f));
        host.Step(0.02);
        // X reaches 3 although it is frozen: the freeze holds back forces, not an explicit move.
        Assert.Equal(new Vector2(3f, 4f), body.Position);

        // A kinematic body ignores the force, so it stays put through the whole 0.1.
        body.IsKinematic = true;
        body.AddForce(new Vector2(0f, 50f));
        host.Step(0.1);
        Assert.Equal(new Vector2(3f, 4f), body.Position);
    }

    /// <summary>
    /// Advances the host by count frames of 0.02 each, one physics step per frame; zero or less
    /// does nothing.
    /// </summary>
    internal static void Steps(TestHost host, int count)
    {
        for (int i = 0; i < count; i++)
        {
            host.Step(0.02);
        }
    }

    [Fact]
    public void NothingStepsAtTimeScaleZero()
    {
        using var host = TestHost.Start();
        var body = new SceneObject("Body").AddComponent<Rigidbody2D>();
        Time.TimeScale = 0f;

        host.RunFrames(10);

        Assert.Equal(Vector2.Zero, body.Position);
    }

    [Fact]
    public void TriggersHearEnterStayAndExitWithABodyAndWhenDisabled()
    {
        using var host = TestHost.Start();
        var zone = new SceneObject("Zone", typeof(BoxCollider2D), typeof(TriggerJournal));
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var walker = new SceneObject("Walker", typeof(CircleCollider2D), typeof(Rigidbody2D), typeof(TriggerJournal));
        var body = walker.GetComponent<Rigidbody2D>()!;
        body.IsKinematic = true;
        walker.Transform.Position = new Vector3(-3f, 0f, 0f);
        var zoneLog = zone.GetComponent<TriggerJournal>()!.Lines;
        var walkerLog = walker.GetComponent<TriggerJournal>()!.Lines;
        host.RunFrames(1);

        host.Step(0.02);
        Assert.Empty(zoneLog);

        // The step after this move brings Enter and the one after that Stay. Moving the Transform
        // away then brings Exit at the next step, so a jump by Transform is noticed just like a
        // move by the body.
        body.MovePosition(Vector2.Zero);
        host.Step(0.02);
        host.Step(0.02);
        walker.Transform.Position = new Vector3(3f, 0f, 0f);
        host.Step(0.02);
        Assert.Equal(["Enter Walker", "Stay Walker", "Exit Walker"], zoneLog);
        Assert.Equal(["Enter Zone", "Stay Zone", "Exit Zone"], walkerLog);

        walker.Transform.Position = Vector3.Zero;
        host.Step(0.02);
        // Disabling a collider while it is touched ends the contact: the next step reports Exit,
        // with no Stay before it.
        zone.GetComponent<BoxCollider2D>()!.Enabled = false;
        host.Step(0.02);
        Assert.Equal(["Enter Walker", "Stay Walker", "Exit Walker", "Enter Walker", "Exit Walker"], zoneLog);
    }

    [Fact]
    public void AChildCollidersNoticesReachItsBodysObjectPastAThrowingReceiver()
    {
        using var host = TestHost.Start();
        // The receiver's exception ends up in the log as an error, and the host would fail the
        // test for it had it not been announced.
        host.ExpectError("thrown on purpose");
        var zone = new SceneObject("Zone", typeof(BoxCollider2D), typeof(TriggerJournal));
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var walker = new SceneObject("Walker", typeof(Rigidbody2D), typeof(TriggerJournal));
        walker.GetComponent<Rigidbody2D>()!.IsKinematic = true;
        var foot = new SceneObject("Foot", typeof(CircleCollider2D), typeof(ThrowingReceiver), typeof(TriggerJournal));
        // Both objects are still at the origin here, so the foot sits on the walker and follows it
        // from now on.
        foot.Transform.SetParent(walker.Transform);
        walker.Transform.Position = new Vector3(-3f, 0f, 0f);
        host.RunFrames(1);

        walker.Transform.Position = Vector3.Zero;
        host.Step(0.02);

        // The zone hears one Enter, named after the object that holds the collider and not after
        // the body's object. On the other side both the foot and the walker hear of the zone.
        Assert.Equal(["Enter Foot"], zone.GetComponent<TriggerJournal>()!.Lines);
        Assert.Equal(["Enter Zone"], foot.GetComponent<TriggerJournal>()!.Lines);
        Assert.Equal(["Enter Zone"], walker.GetComponent<TriggerJournal>()!.Lines);
    }

    private sealed class ThrowingReceiver : Component
    {
        protected internal override void WhenTriggerEnter2D(Collider2D other) =>
            throw new InvalidOperationException("thrown on purpose");
    }

    /// <summary>Writes down the trigger notices that its object hears.</summary>
    private sealed class TriggerJournal : Component
    {
        /// <summary>
        /// Notices in the order heard, each naming the other collider's object.
        /// </summary>
        public List<string> Lines { get; } = [];

        protected internal override void WhenTriggerEnter2D(Collider2D other) => Lines.Add("Enter " + other.SceneObject.Name);

        protected internal override void WhenTriggerStay2D(Collider2D other) => Lines.Add("Stay " + other.SceneObject.Name);

        protected internal override void WhenTriggerExit2D(Collider2D other) => Lines.Add("Exit " + other.SceneObject.Name);
    }
}
