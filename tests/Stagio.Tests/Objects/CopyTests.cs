/*
 * Checks StagioObject.Instantiate, which copies a scene object with its components and children.
 * The tests build an original, copy it, and then compare the two: references into the original
 * must point into the copy, outside references stay shared, and lists and collider shapes must be
 * separate. Door and Mark at the end are the fixtures for the reference cases, and templates are
 * checked through the calls that Recorder writes to Journal. Each test starts its own host before
 * creating objects.
 */
namespace Stagio.Tests.Objects;

public sealed class CopyTests
{
    [Fact]
    public void ACopyIsDeepNamedCloneUsableAtOnceAndItsReferencesPointIntoTheCopy()
    {
        using var host = TestHost.Start();
        var outside = new SceneObject("outside");
        var root = new SceneObject("Door");
        var hinge = new SceneObject("Hinge");
        hinge.Transform.SetParent(root.Transform);
        hinge.Transform.LocalPosition = new Vector3(1, 2, 3);
        var door = root.AddComponent<Door>();
        door.Hinge = hinge.Transform;
        door.Outside = outside;
        // Mark is a plain class inside a list, so its Target is only redirected if copying goes
        // down into nested objects.
        door.Marks = [new Mark { Target = hinge.Transform, Weight = 2 }];
        door.Tags.Add("wooden");
        // Gives the original a listener and a count of 7, neither of which may reach the copy.
        door.Opened += () => { };
        door.Bump();

        // Passing a component copies the whole scene object it sits on and returns the matching
        // component of the copy.
        Door copy = StagioObject.Instantiate(door);

        Assert.Equal("Door(Clone)", copy.SceneObject.Name);
        // Woke has a private setter, like PrivateCount, which is not copied. So true here means
        // WhenCreated has already run on the copy itself.
        Assert.True(copy.Woke);
        Assert.NotSame(door, copy);
        // The hinge was a child of the door, so the reference must lead to the copy's own child.
        Assert.Same(copy.Transform.GetChild(0), copy.Hinge);
        Assert.Equal(new Vector3(1, 2, 3), copy.Hinge!.LocalPosition);
        // The outside object isn't part of what was copied, so both doors refer to the same one.
        Assert.Same(outside, copy.Outside);
        Assert.NotSame(door.Marks, copy.Marks);
        // The mark's target and the Hinge field pointed at one transform, and must still do so
        // after copying.
        Assert.Same(copy.Hinge, copy.Marks[0].Target);
        Assert.Equal(2, copy.Marks[0].Weight);
        Assert.Equal(["wooden"], copy.Tags);
        Assert.NotSame(door.Tags, copy.Tags);
        Assert.Null(copy.OpenedListeners);
        Assert.Equal(0, copy.PrivateCount);
    }

    [Fact]
    public void ACopysCollidersKeepTheOriginalsShapes()
    {
        using var host = TestHost.Start();
        var body = new SceneObject("Body");
        CircleCollider2D feet = body.AddComponent<CircleCollider2D>();
        feet.Radius = 0.4f;
        feet.IsTrigger = true;
        CapsuleCollider2D torso = body.AddComponent<CapsuleCollider2D>();
        torso.Size = new Vector2(0.7f, 2.4f);
        torso.Offset = new Vector2(0f, 1.25f);
        torso.Direction = CapsuleDirection2D.Horizontal;
        BoxCollider2D box = body.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(3f, 0.5f);
        PolygonCollider2D floor = body.AddComponent<PolygonCollider2D>();
        // A triangle that is 0.875 high at x = 3.5, so the point (3.5, 0.5) tested below lies
        // inside it.
        floor.SetPath(0, [new Vector2(0, 0), new Vector2(4, 0), new Vector2(4, 1)]);

        SceneObject copy = StagioObject.Instantiate(body);

        CircleCollider2D copiedFeet = copy.GetComponent<CircleCollider2D>()!;
        Assert.Equal(0.4f, copiedFeet.Radius);
        Assert.True(copiedFeet.IsTrigger);
        CapsuleCollider2D copiedTorso = copy.GetComponent<CapsuleCollider2D>()!;
        Assert.Equal(new Vector2(0.7f, 2.4f), copiedTorso.Size);
        Assert.Equal(new Vector2(0f, 1.25f), copiedTorso.Offset);
        Assert.Equal(CapsuleDirection2D.Horizontal, copiedTorso.Direction);
        Assert.Equal(new Vector2(3f, 0.5f), copy.GetComponent<BoxCollider2D>()!.Size);
        Assert.True(copy.GetComponent<PolygonCollider2D>()!.OverlapPoint(new Vector2(3.5f, 0.5f)));

        // The copy's outline is its own: reshaping it leaves the original as it was.
        copy.GetComponent<PolygonCollider2D>()!.SetPath(0, [new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1)]);
        Assert.True(floor.OverlapPoint(new Vector2(3.5f, 0.5f)));
    }

    [Fact]
    public void ATemplateCanBeInspectedWithoutWakingAndItsCopiesWake()
    {
        using var host = TestHost.Start();
        // Journal is static, so lines left by another test would spoil the checks below.
        Journal.Clear();
        SceneObject template = SceneObject.CreateTemplate("Lamp");
        template.AddComponent<Recorder>();
        SceneObject bulb = SceneObject.CreateTemplate("Bulb");
        bulb.Transform.SetParent(template.Transform);

        Assert.True(template.IsTemplate);
        Assert.True(bulb.IsTemplate);
        Assert.False(template.ActiveInHierarchy);
        // Find must not see a template, and the empty journal shows that adding a component to one
        // wakes nothing.
        Assert.Null(SceneObject.Find("Lamp"));
        Assert.Empty(Journal.Lines);

        SceneObject lamp = StagioObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);

        Assert.False(lamp.IsTemplate);
        // The name already ends in (Clone) when the first call arrives, and creation comes before
        // enabling. Only the copied root gets the suffix, so the child is still found as Bulb.
        Assert.Equal(["Lamp(Clone):Created", "Lamp(Clone):Enabled"], Journal.Lines);
        Assert.Equal(new Vector3(5, 0, 0), lamp.Transform.Position);
        Assert.Same(lamp, SceneObject.Find("Lamp(Clone)"));
        Assert.NotNull(SceneObject.Find("Lamp(Clone)/Bulb"));
    }

    [Fact]
    public void ACopyUnderAParentKeepsItsLocalPoseThere()
    {
        using var host = TestHost.Start();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var original = new SceneObject("thing");
        original.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The local position is kept, not the world position, so the copy ends up at 10 + 1 = 11.
        SceneObject copy = StagioObject.Instantiate(original, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(11, 0, 0), copy.Transform.Position);
    }

    [Fact]
    public void ACopysCollidersKeepTheirOutlinesAndFollowTheCopy()
    {
        using var host = TestHost.Start();
        var original = new SceneObject("Walker");
        var body = original.AddComponent<CircleCollider2D>();
        body.Radius = 3f;
        body.IsTrigger = true;
        body.Offset = new Vector2(0f, 1f);
        var feelers = new SceneObject("Feelers");
        feelers.Transform.SetParent(original.Transform);
        feelers.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 0.5f);
        var capsule = feelers.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(1f, 3f);
        capsule.Direction = CapsuleDirection2D.Horizontal;
        // Two separate triangles, so that a copy keeping only the first path would be noticed.
        feelers.AddComponent<PolygonCollider2D>().Paths = [[new(0, 0), new(2, 0), new(0, 2)], [new(5, 5), new(6, 5), new(5, 6)]];

        // The given position applies to the root, and the feelers follow as its child.
        SceneObject copy = StagioObject.Instantiate(original, new Vector3(10f, 0f, 0f), Quaternion.Identity);

        var circle = copy.GetComponent<CircleCollider2D>()!;
        Assert.Equal(3f, circle.Radius);
        Assert.True(circle.IsTrigger);
        Assert.Equal(new Vector2(0f, 1f), circle.Offset);
        // The copied circle is centred at (10, 1) with radius 3, so it reaches x = 13. The
        // original still ends at x = 3 and must not contain the point.
        Assert.True(circle.OverlapPoint(new Vector2(12.5f, 1f)));
        Assert.False(body.OverlapPoint(new Vector2(12.5f, 1f)));
        SceneObject copiedFeelers = copy.Transform.GetChild(0).SceneObject;
        Assert.Equal(new Vector2(4f, 0.5f), copiedFeelers.GetComponent<BoxCollider2D>()!.Size);
        Assert.Equal(new Vector2(1f, 3f), copiedFeelers.GetComponent<CapsuleCollider2D>()!.Size);
        Assert.Equal(CapsuleDirection2D.Horizontal, copiedFeelers.GetComponent<CapsuleCollider2D>()!.Direction);
        Assert.Equal(2, copiedFeelers.GetComponent<PolygonCollider2D>()!.PathCount);
        // Relative to the copy the point is (0.5, 0.5), inside the first triangle.
        Assert.True(copiedFeelers.GetComponent<PolygonCollider2D>()!.OverlapPoint(new Vector2(10.5f, 0.5f)));
    }

    /// <summary>
    /// Not a component, so it has to be copied as plain data along with the list that holds it.
    /// </summary>
    private sealed class Mark
    {
        public Transform? Target;
        public int Weight;
    }

    /// <summary>
    /// Each member stands for one copying case: a reference inside the copied object, one outside
    /// it, lists of objects and of strings, an event, and properties with private setters.
    /// </summary>
    private sealed class Door : Component
    {
        public Transform? Hinge;
        public SceneObject? Outside;
        public List<Mark> Marks = [];
        public List<string> Tags = [];

        public event System.Action? Opened;

        public int PrivateCount { get; private set; }

        /// <summary>
        /// An event can be read only inside its own class, so this exposes its delegate. It is null
        /// when nobody has subscribed.
        /// </summary>
        public System.Action? OpenedListeners => Opened;

        public bool Woke { get; private set; }

        protected internal override void WhenCreated()
        {
            Woke = true;
        }

        /// <summary>
        /// Any value other than the default 0 would do, as it only has to show whether the count
        /// was copied.
        /// </summary>
        public void Bump() => PrivateCount = 7;
    }
}
