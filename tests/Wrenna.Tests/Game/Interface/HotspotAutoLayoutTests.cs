using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Interface;

public sealed class HotspotAutoLayoutTests
{
    private const int HighlightLayer = 9;

    private static HotspotAutoLayout Layout(int texts, int points, int lines)
    {
        LayerMask.SetLayerName(HighlightLayer, "HotspotHighlight");
        SceneObject Parent(string name, int count, Action<SceneObject> make)
        {
            var parent = new SceneObject(name);
            for (int i = 0; i < count; i++)
            {
                var child = new SceneObject(name + i, typeof(RectTransform));
                child.Transform.SetParent(parent.Transform, false);
                make(child);
            }

            return parent;
        }

        HotspotAutoLayout layout = new SceneObject("Layout").AddComponent<HotspotAutoLayout>();
        // The labels stand on a world canvas of 20 units to the world unit.
        layout.Texts = Parent("Texts", texts, o =>
        {
            o.Layer = HighlightLayer;
            o.AddComponent<UIText>();
            o.AddComponent<BoxCollider2D>();
        });
        layout.Texts.Transform.LocalScale = new Vector3(0.05f, 0.05f, 1f);
        layout.Points = Parent("Points", points, o => o.AddComponent<UIImage>());
        layout.Lines = Parent("Lines", lines, o => o.AddComponent<UIImage>());
        return layout;
    }

    [Theory]
    [InlineData(2.9f, 1)]
    [InlineData(3f, 2)]
    public void HotspotsOfOneLabelCloserThanTheCombineDistanceShareIt(float apart, int groups)
    {
        using RoomFixture room = RoomFixture.Start();
        HotspotAutoLayout layout = Layout(0, 0, 0);
        Hotspot a = InterfaceRoom.AddHotspot("Grave", new Vector2(0f, 2f));
        Hotspot b = InterfaceRoom.AddHotspot("Grave", new Vector2(apart, 2f));

        Assert.Equal(groups, layout.CombineHotspots([a, b]).Count);
    }

    [Fact]
    public void ALoneHotspotGetsAPointAndALabelCentredBelowIt()
    {
        using RoomFixture room = RoomFixture.Start();
        room.Gate.TurnOff();
        Hotspot grave = InterfaceRoom.AddHotspot("Grave", new Vector2(-6f, 3f));
        HotspotAutoLayout layout = Layout(2, 2, 2);

        room.Host.RunFrames(66);
        room.Host.RunFrames(5);

        HotspotGroup group = Assert.Single(layout.HotspotGroups);
        Assert.Single(group.Points);
        Assert.Equal(TextOffset.Below, group.VerticalTextOffset);
        Vector3 point = group.Points[0].Transform.Position;
        Vector3 text = group.Text!.Transform.Position;
        Assert.Equal(point.X, text.X, 3);
        Assert.Equal(point.Y - (group.TextSize.Y * 0.5f / 20f), text.Y, 3);
        Assert.False(group.Lines[0].SceneObject.ActiveSelf);
        _ = grave;
    }

    [Fact]
    public void OverlappingLabelsArePushedApartUntilTheyNoLongerOverlap()
    {
        using RoomFixture room = RoomFixture.Start();
        room.Gate.TurnOff();
        InterfaceRoom.AddHotspot("Grave", new Vector2(-6f, 3f));
        InterfaceRoom.AddHotspot("Angel", new Vector2(-5.6f, 3f));
        HotspotAutoLayout layout = Layout(2, 2, 2);

        room.Host.RunFrames(200);
        HotspotGroup first = layout.HotspotGroups[0], second = layout.HotspotGroups[1];
        second.TextCollisionOffset += first.FinalTextPosition - second.FinalTextPosition + new Vector2(0.3f, 0.1f);
        second.UpdatePoints();

        int steps = 0;
        float apart = (first.FinalTextPosition - second.FinalTextPosition).Magnitude;
        while (layout.SpaceOut())
        {
            float now = (first.FinalTextPosition - second.FinalTextPosition).Magnitude;
            Assert.True(now >= apart + 0.1f, $"step {steps}: {apart} -> {now}");
            apart = now;
            Assert.InRange(++steps, 1, 50);
        }

        Assert.True(steps > 0);
        Assert.True(first.TextCollider!.Distance(second.TextCollider!).Distance >= 0f);
    }

    [Fact]
    public void AShortPointSupplyGivesTheGroupFewerPointsAndLines()
    {
        using RoomFixture room = RoomFixture.Start();
        room.Gate.TurnOff();
        InterfaceRoom.AddHotspot("Grave", new Vector2(-6f, 3f));
        InterfaceRoom.AddHotspot("Grave", new Vector2(-5f, 3f));
        HotspotAutoLayout layout = Layout(1, 1, 2);

        room.Host.RunFrames(66);
        room.Host.RunFrames(3);

        HotspotGroup group = Assert.Single(layout.HotspotGroups);
        Assert.Equal(2, group.Hotspots.Count);
        Assert.Single(group.Points);
        Assert.Single(group.Lines);
        Assert.True(group.Points[0].SceneObject.ActiveSelf);
    }
}
