/*
 * Covers how objects and components are found (by name, tag, type, path, parent, child and scene)
 * and how messages reach methods by name. Each test starts its own host and builds a small
 * hierarchy, usually with Listener components, whose Heard list records the messages received.
 * Most expected results depend on order and on activity: creation order for global searches,
 * depth-first order within a hierarchy, with inactive objects left out unless asked for.
 */
namespace Stagio.Tests.Objects;

public sealed class FindAndMessageTests
{
    [Fact]
    public void FindingByNameTagAndTypeSeesActiveObjectsInCreationOrder()
    {
        using var host = TestHost.Start();
        var first = new SceneObject("Twin") { Tag = "Player" };
        var second = new SceneObject("Twin") { Tag = "Player" };
        first.AddComponent<Listener>();
        second.AddComponent<Listener>();

        Assert.Same(first, SceneObject.Find("Twin"));
        Assert.Same(first, SceneObject.FindWithTag("Player"));
        Assert.Same(first.GetComponent<Listener>(), SceneObject.FindObjectOfType<Listener>());
        Assert.Same(first.GetComponent<Listener>(), SceneObject.FindObjectOfType<IHeard>());

        first.SetActive(false);
        Assert.Same(second, SceneObject.Find("Twin"));
        Assert.Equal([second], SceneObject.FindObjectsWithTag("Player"));
        Assert.Equal(2, SceneObject.FindObjectsOfType<Listener>(includeInactive: true).Length);

        // The first object is still called Twin and tagged Player but is inactive, so the old name
        // and tag now find nothing, while the new name is found at once.
        second.Name = "Renamed";
        second.Tag = "Untagged";
        Assert.Null(SceneObject.Find("Twin"));
        Assert.Null(SceneObject.FindWithTag("Player"));
        Assert.Same(second, SceneObject.Find("Renamed"));
    }

    [Fact]
    public void SearchesDownAndUpAreDepthFirstSelfFirstWithOrWithoutInactiveObjects()
    {
        using var host = TestHost.Start();
        var root = new SceneObject("root");
        var a = new SceneObject("a");
        var a1 = new SceneObject("a1");
        var b = new SceneObject("b");
        a.Transform.SetParent(root.Transform);
        a1.Transform.SetParent(a.Transform);
        b.Transform.SetParent(root.Transform);
        // Added in the order a1, b, root, so that the depth-first result expected below can't come
        // from creation order.
        Listener onA1 = a1.AddComponent<Listener>();
        Listener onB = b.AddComponent<Listener>();
        Listener onRoot = root.AddComponent<Listener>();

        Assert.Equal([onRoot, onA1, onB], root.GetComponentsInChildren<Listener>());
        a.SetActive(false);
        Assert.Equal([onRoot, onB], root.GetComponentsInChildren<Listener>());
        Assert.Equal([onRoot, onA1, onB], root.GetComponentsInChildren<Listener>(includeInactive: true));
        // Switching a off makes a1 inactive too, so the search passes over a1's own listener and
        // goes up to the root's.
        Assert.Same(onRoot, a1.GetComponentInParent<Listener>());
        Assert.Same(onA1, a1.GetComponentInParent<Listener>(includeInactive: true));
        Assert.Same(a1.Transform, root.Transform.Find("a/a1"));
    }

    [Fact]
    public void AMessageReachesEveryComponentWithSuchAMethodPublicOrNotWithOrWithoutAnArgument()
    {
        using var host = TestHost.Start();
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        Listener onRoot = root.AddComponent<Listener>();
        Listener onChild = child.AddComponent<Listener>();
        root.AddComponent<Deaf>();

        // The argument picks the overload: none, int, then string. Only the broadcast goes down to
        // the child, and a name that no component has, such as Nobody, is passed over without an
        // error.
        root.SendMessage("Hear");
        root.SendMessage("Hear", 5);
        root.SendMessage("Nobody");
        // A method is found by its whole name: "He*" names none.
        root.SendMessage("He*");
        root.BroadcastMessage("Hear", "hello");

        Assert.Equal(["none", "int 5", "string hello"], onRoot.Heard);
        Assert.Equal(["string hello"], onChild.Heard);
    }

    [Fact]
    public void ChildrenCanBeDestroyedWhileWalkingThem()
    {
        using var host = TestHost.Start();
        var root = new SceneObject("root");
        for (int i = 0; i < 4; i++)
        {
            new SceneObject($"c{i}").Transform.SetParent(root.Transform);
        }

        var seen = new List<string>();
        // Each destruction shortens the list being walked. A plain index would see c0, then c2 (by
        // then at index 1), and stop, so the enumerator has to allow for removals.
        foreach (Transform child in root.Transform)
        {
            seen.Add(child.SceneObject.Name);
            StagioObject.DestroyImmediate(child.SceneObject);
        }

        Assert.Equal(["c0", "c1", "c2", "c3"], seen);
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void ASearchCanBeLimitedToAScene()
    {
        using var host = TestHost.Start();
        // Both scenes use the same object name and component type, so only the limit to one scene
        // can tell the results apart.
        host.RegisterScene("Main", _ => new SceneObject("sign").AddComponent<Listener>());
        host.RegisterScene("Side", _ => new SceneObject("sign").AddComponent<Listener>());
        host.LoadScene("Main").LoadScene("Side", LoadMode.Additive);
        Scene side = SceneLoader.GetSceneByName("Side");

        Assert.Equal("Side", side.Find("sign")!.Scene.Name);
        Assert.Single(side.FindObjectsOfType<Listener>());
        Assert.Equal(2, SceneObject.FindObjectsOfType<Listener>().Length);
    }

    [Fact]
    public void AComponentsNameIsItsObjects()
    {
        using var host = TestHost.Start();
        var obj = new SceneObject("before");
        Listener listener = obj.AddComponent<Listener>();

        listener.Name = "after";

        Assert.Equal("after", obj.Name);
        Assert.Equal("after", obj.Transform.Name);
        Assert.Same(obj, SceneObject.Find("after"));
    }

    [Fact]
    public void LayersHaveNamesAndMasks()
    {
        using var host = TestHost.Start();
        LayerMask.SetLayerName(8, "Hotspot");

        Assert.Equal(8, LayerMask.NameToLayer("Hotspot"));
        Assert.Equal("Ignore Raycast", LayerMask.LayerToName(2));
        // Hotspot is bit 8 and UI bit 5, giving 256 + 32 = 288; the unknown name adds no bit.
        Assert.Equal((1 << 8) | (1 << 5), LayerMask.GetMask("Hotspot", "UI", "Missing"));
        // Layers run from 0 to 31, one for each bit of an int mask, so 32 is the first value
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SceneObject().Layer = 32);
    }

    /// <summary>
    /// Has no members: it lets the tests search by an interface instead of a component class.
    /// </summary>
    private interface IHeard
    {
    }

    [Fact]
    public void FindingByTypeIntoAKeptListGivesTheArraysAnswerWithoutAllocating()
    {
        using var host = TestHost.Start();
        var objects = new List<SceneObject>();
        for (int i = 0; i < 6; i++)
        {
            objects.Add(new SceneObject("Ear" + i));
            objects[i].AddComponent<Listener>();
        }

        // Components added to earlier objects later still come in creation order; inactive ones only when asked.
        objects[0].AddComponent<Listener>();
        objects[3].SetActive(false);
        // The list starts with an entry that must not survive, which shows that the search
        // replaces the contents and doesn't append to them.
        var found = new List<IHeard> { objects[5].GetComponent<Listener>()! };
        SceneObject.FindObjectsOfType(found);
        Assert.Equal(SceneObject.FindObjectsOfType<IHeard>(), found);
        // Seven listeners exist, two of them on the first object; the one on the inactive fourth
        // object is left out.
        Assert.Equal(6, found.Count);
        SceneObject.FindObjectsOfType(found, includeInactive: true);
        Assert.Equal(SceneObject.FindObjectsOfType<IHeard>(includeInactive: true), found);

        // Measured only now because the calls above have already run the method once and grown the
        // list to seven entries, so six fit without a new array.
        long before = GC.GetAllocatedBytesForCurrentThread();
        SceneObject.FindObjectsOfType(found);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The Hear methods are private and nothing here calls them directly; SendMessage and
    /// BroadcastMessage find them by name, so renaming one breaks the message test.
    /// </summary>
    private sealed class Listener : Component, IHeard
    {
        public List<string> Heard { get; } = [];

        private void Hear() => Heard.Add("none");

        private void Hear(int value) => Heard.Add($"int {value}");

        private void Hear(string value) => Heard.Add($"string {value}");
    }

    private sealed class Deaf : Component
    {
    }
}
