/*
 * Checks how rectangles follow their anchors, offsets and parents when something above them
 * changes. Most tests build a small tree under a canvas, change one thing and read the result back
 * at once, without running a frame, so the values must be up to date on reading. World corners are
 * read into an array of four, where index 0 is the lower left and index 2 the upper right. The
 * last test compares the rectangles with Afresh, which works them out recursively from the
 * anchors, pivots and size deltas alone.
 */
namespace Stagio.Tests.UI;

public sealed class RectTransformTests
{
    [Fact]
    public void AStretchedChildFollowsItsParentAtOnceAndKeepsItsOffsets()
    {
        using var scene = new UIScene();
        RectTransform panel = UIScene.Rect("Panel", scene.Canvas.Transform, 10, 20, 200, 100);
        RectTransform child = UIScene.Anchored("Child", panel, Vector2.Zero, Vector2.One);
        child.OffsetMin = new Vector2(5, 5);
        child.OffsetMax = new Vector2(-5, -10);

        panel.SizeDelta = new Vector2(300, 50);

        // The child is the parent less its offsets: 300 - 5 - 5 = 290 wide and 50 - 5 - 10 = 35
        // high.
        Assert.Equal(new Vector2(290, 35), child.Rect.Size);
        Assert.Equal(new Vector2(5, 5), child.OffsetMin);
        Assert.Equal(new Vector2(-5, -10), child.OffsetMax);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // The panel's lower left corner stays at (10, 20), so the child starts at (15, 25) and
        // ends at (10 + 300 - 5, 20 + 50 - 10) = (305, 60).
        Assert.Equal(new Vector3(15, 25, 0), corners[0]);
        Assert.Equal(new Vector3(305, 60, 0), corners[2]);
    }

    [Fact]
    public void ACanvasActivatedInACallIsLaidOutInThatCall()
    {
        using var scene = new UIScene();
        scene.Canvas.SceneObject.SetActive(false);
        RectTransform corner = UIScene.Rect("Corner", scene.Canvas.Transform, 0, 0, 20, 20);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.Pivot = Vector2.One;
        corner.AnchoredPosition = Vector2.Zero;

        // The screen widens while the canvas is inactive, and no frame runs afterwards, so
        // activation itself has to bring the new width to the corner.
        Screen.Width = 600;
        scene.Canvas.SceneObject.SetActive(true);

        var corners = new Vector3[4];
        corner.GetWorldCorners(corners);
        // Anchor and pivot are both the upper right corner with no offset, so this corner is the
        // canvas's own size.
        Assert.Equal(new Vector3(600, 240, 0), corners[2]);
    }

    [Fact]
    public void ACopyUnderAnotherParentKeepsItsAnchoredPosition()
    {
        using var scene = new UIScene();
        RectTransform small = UIScene.Rect("Small", scene.Canvas.Transform, 0, 0, 100, 100);
        RectTransform big = UIScene.Rect("Big", scene.Canvas.Transform, 0, 0, 400, 200);
        RectTransform item = UIScene.Rect("Item", small, 0, 0, 10, 10);
        item.AnchorMin = item.AnchorMax = Vector2.One;
        item.AnchoredPosition = new Vector2(-3, -4);

        RectTransform copy = StagioObject.Instantiate(item, big);

        // The anchored position is kept and the world position follows from the new parent: the
        // upper right corner of Big is (400, 200), and (-3, -4) from there is (397, 196).
        Assert.Equal(new Vector2(-3, -4), copy.AnchoredPosition);
        Assert.Equal(new Vector3(397, 196, 0), copy.Position);
        Assert.Equal(new Vector2(1, 1), copy.AnchorMin);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACanvasWhoseRootStartsWithAPlainTransformPlacesItsAnchoredChildren(bool copied)
    {
        using var scene = new UIScene();
        var template = new SceneObject("Keyboard");
        // The template is inactive while it is built, so in both cases the canvas first becomes
        // active with its child already in place.
        template.SetActive(false);
        template.AddComponent<Canvas>();
        RectTransform panel = UIScene.Rect("Panel", template.Transform, 0, 8, 300, 90);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0);
        panel.Pivot = new Vector2(0.5f, 0);
        panel.AnchoredPosition = new Vector2(0, 8);

        SceneObject root = copied ? StagioObject.Instantiate(template) : template;
        root.SetActive(true);

        // The child is looked up under the root, because in the copied case the panel made above
        // still belongs to the template.
        RectTransform placed = root.Transform.GetChild(0) is RectTransform r ? r : throw new InvalidOperationException();
        var corners = new Vector3[4];
        placed.GetWorldCorners(corners);
        Assert.Equal(new Vector2(0, 8), placed.AnchoredPosition);
        // The canvas is 428 wide, so the panel's middle is at 214 and its left edge at 214 - 150 =
        // 64.
        Assert.Equal(new Vector3(64, 8, 0), corners[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARectangleMadeWithItsSceneFollowsItsAnchorsWhenTheCanvasIsSized(bool rootRectFirst)
    {
        using var scene = new UIScene();
        // The panel is made inside the scene's build callback, which hands it out through this
        // captured variable; it is null until the scene is loaded.
        RectTransform? panel = null;
        scene.Host.RegisterScene("Dormant", _ =>
        {
            var root = new SceneObject("Keyboard");
            Canvas canvas = root.AddComponent<Canvas>();
            // The two cases differ in how the parent is reached: through the canvas's rectangle or
            // through the object's own transform. The panel must end up in the same place either
            // way.
            Transform parent = rootRectFirst ? canvas.RectTransform : root.Transform;
            var obj = new SceneObject("Panel");
            panel = obj.AddComponent<RectTransform>();
            panel.SetParent(parent, worldPositionStays: false);
            panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0);
            panel.Pivot = new Vector2(0.5f, 0);
            panel.SizeDelta = new Vector2(300, 90);
            panel.AnchoredPosition = new Vector2(0, 8);
        });
        scene.Host.LoadScene("Dormant");

        var corners = new Vector3[4];
        panel!.GetWorldCorners(corners);
        Assert.Equal(new Vector2(0, 8), panel.AnchoredPosition);
        // The same sum as for a canvas 428 wide: 214 - 150 = 64.
        Assert.Equal(new Vector3(64, 8, 0), corners[0]);
    }

    [Fact]
    public void ASizeChangeIsAnnouncedOnce()
    {
        using var scene = new UIScene();
        RectTransform panel = UIScene.Rect("Panel", scene.Canvas.Transform, 0, 0, 50, 50);
        int changes = 0;
        panel.SizeChanged += _ => changes++;

        panel.SizeDelta = new Vector2(60, 50);
        panel.SizeDelta = new Vector2(60, 50);
        panel.AnchoredPosition = new Vector2(3, 3);

        // Of the three writes only the first changes the size. Writing an equal size again and
        // moving the rectangle must not raise the event.
        Assert.Equal(1, changes);
    }

    /// <summary>Rectangles, and the parents' rectangles they were caught up with, are kept until something they come
    /// from changes: after each change below, read warm, every rectangle is as worked out afresh and a child keeps its
    /// anchored position in the parent's new rectangle.</summary>
    [Fact]
    public void KeptRectanglesFollowEveryChangeAboveThem()
    {
        using var scene = new UIScene();
        RectTransform outer = UIScene.Rect("Outer", scene.Canvas.Transform, 10, 20, 200, 100);
        RectTransform middle = UIScene.Anchored("Middle", outer, Vector2.Zero, Vector2.One);
        middle.SizeDelta = new Vector2(-20, -10);
        RectTransform inner = UIScene.Anchored("Inner", middle, new Vector2(0.25f, 0f), new Vector2(0.75f, 1f));
        inner.Pivot = new Vector2(0.5f, 0.5f);
        inner.AnchoredPosition = new Vector2(3f, -2f);
        RectTransform other = UIScene.Rect("Other", scene.Canvas.Transform, 0, 0, 80, 40);
        // The changes build on one another: each starts from the tree that the earlier ones left,
        // so their order is part of the test. After the first, for example, the middle rectangle
        // is 300 - 20 = 280 wide and 60 - 10 = 50 high.
        var changes = new (string What, System.Action Change)[]
        {
            ("the outer rectangle resized", () => outer.SizeDelta = new Vector2(300, 60)),
            ("the middle one's anchors", () => middle.AnchorMax = new Vector2(0.5f, 1f)),
            ("the outer one under another", () => outer.SetParent(other, worldPositionStays: false)),
            ("the middle one moved", () => middle.AnchoredPosition = new Vector2(7, 3)),
            ("the middle one under the canvas", () => middle.SetParent(scene.Canvas.Transform, worldPositionStays: false)),
            ("a frame with a wider screen", () =>
            {
                middle.AnchorMin = Vector2.Zero;
                // The width is set before the frame runs, so that the frame has a new canvas size
                // to pass down.
                Screen.Width = 600;
                scene.Host.RunFrames(1);
            }),
        };
        var corners = new Vector3[4];
        foreach ((string what, System.Action change) in changes)
        {
            // Reading everything first makes the rectangles keep their values. Without this a
            // value left stale by the change could go unnoticed, because it would be worked out
            // for the first time afterwards.
            foreach (RectTransform r in new[] { outer, middle, inner })
            {
                _ = r.Rect;
                _ = r.AnchoredPosition;
                r.GetWorldCorners(corners);
            }

            change();
            // The innermost rectangle is read first, before the test asks its parent for its own,
            // so it has to notice by itself a change made further up.
            Assert.True(SameBits(Afresh(inner), inner.Rect), what);
            Assert.True(SameBits(Afresh(middle), middle.Rect), what);
            Assert.Equal(3f, inner.AnchoredPosition.X, 0.001f);
            Assert.Equal(-2f, inner.AnchoredPosition.Y, 0.001f);
            inner.GetWorldCorners(corners);
            Rect parent = Afresh(middle);
            // The inner anchors span 0.25 to 0.75 across and 0 to 1 upwards, so with a centred
            // pivot they meet the parent at its middle. In a parent 280 wide the pivot stands 140
            // + 3 = 143 from the left edge, and half the inner width less is the corner.
            // TransformPoint then takes the point from the middle one's space to the world.
            Vector3 expected = middle.TransformPoint(new Vector3(parent.X + (parent.Width * 0.5f) + 3f - (Afresh(inner).Width * 0.5f),
                parent.Y + (parent.Height * 0.5f) - 2f - (Afresh(inner).Height * 0.5f), 0f));
            // The corners go through transforms, so they get a small tolerance, unlike the
            // rectangles above, which must match to the bit.
            Assert.True((expected - corners[0]).Magnitude < 0.01f, $"{what}: {corners[0]} rather than {expected}");
        }
    }

    // A rectangle as its values and its parents' give it, worked out without anything kept.
    private static Rect Afresh(RectTransform r)
    {
        // The recursion ends at a rectangle whose parent is no RectTransform. It counts as having
        // a parent of size zero, so its SizeDelta alone is its size.
        Rect parent = r.Parent is RectTransform p ? Afresh(p) : default;
        // The size is the anchors' share of the parent plus SizeDelta: a parent 300 wide with
        // anchors 0 to 1 and a delta of -20 gives 280.
        float w = (parent.Width * (r.AnchorMax.X - r.AnchorMin.X)) + r.SizeDelta.X;
        float h = (parent.Height * (r.AnchorMax.Y - r.AnchorMin.Y)) + r.SizeDelta.Y;
        return new Rect(-r.Pivot.X * w, -r.Pivot.Y * h, w, h);
    }

    /// <summary>
    /// Compares bit patterns, so 0 and -0 count as different and a NaN equals the same NaN. Afresh
    /// must therefore round just as the tested code does; reordering its sums could fail the test.
    /// </summary>
    private static bool SameBits(Rect a, Rect b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Width) == BitConverter.SingleToInt32Bits(b.Width) &&
        BitConverter.SingleToInt32Bits(a.Height) == BitConverter.SingleToInt32Bits(b.Height);
}

