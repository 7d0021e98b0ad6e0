namespace Wrenna.Tests.Game.Rooms;

/// <summary>Every room played in each shape of window that the options may offer: squarer than the picture (where
/// only the middle of its width is shown), 16:9 and wider.</summary>
public sealed class WindowShapesTests
{
    public static TheoryData<string, int, int> RoomsAndShapes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string room in TabNamesTests.RoomsWithHotspots)
        {
            foreach ((int width, int height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 1024), (1280, 800), (1284, 720), (1680, 720)])
            {
                data.Add(room, width, height);
            }
        }

        return data;
    }

    /// <summary>Wrenna walks from where the room sets her down to each thing that is on in it, its exits and doors
    /// among them: the walk gets there, the camera follows her to show it, and the pointer finds it where it is
    /// drawn, inside the window's picture and clear of the bag and the pause button.</summary>
    [Theory]
    [MemberData(nameof(RoomsAndShapes))]
    public void EveryHotspotCanBeWalkedToAndIsThenOnScreenUnderThePointer(string scene, int width, int height)
    {
        using TestHost host = TestHost.Start();
        ShippedRoom.OpenInPlay(host, scene, width, height);
        Player player = ShippedGame.Player;
        Vector3 start = player.Transform.Position;
        var faults = new List<string>();
        foreach (Hotspot hotspot in SceneObject.FindObjectsOfType<Hotspot>())
        {
            if (!hotspot.IsOn() || hotspot.SceneObject.GetComponent<Collider2D>().Live() is not { IsActiveAndEnabled: true } collider)
            {
                continue;
            }

            string name = hotspot.SceneObject.Name;
            Vector3 goal = hotspot.walkToMarker != null
                ? hotspot.walkToMarker.Transform.Position
                : new Vector3(collider.Bounds.Center.X, start.Y, start.Z);
            Vector3[] route = ZovuDededoz.navigationManager!.navigationEngine!.GetPointsArray(start, goal, player);
            Vector3 end = route.Length > 0 ? route[^1] : start;
            if (hotspot.walkToMarker != null && Vector2.Distance(new Vector2(end.X, end.Y), new Vector2(goal.X, goal.Y)) > 1.5f)
            {
                faults.Add($"{name}: the walk ends at {end.X:F1}, {end.Y:F1}, short of its marker at {goal.X:F1}, {goal.Y:F1}");
            }

            player.Teleport(end);
            // Wrenna is set down rather than walked there, and the camera rests where it would once she stops.
            ZovuDededoz.mainCamera!.attachedCamera!.MoveCameraInstant();
            host.Step(0.5);
            if (PointerFinds(host, hotspot, collider) is { } fault)
            {
                faults.Add($"{name} ({fault}) with Wrenna at {end.X:F1}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
        Assert.Empty(host.Errors);
    }

    /// <summary>Points at the hotspot's points that the window shows, in turn, until the game finds it under the
    /// pointer; what is wrong when it never does.</summary>
    private static string? PointerFinds(TestHost host, Hotspot hotspot, Collider2D collider)
    {
        Rect frame = Camera.Main!.PixelRect;
        Bounds bounds = collider.Bounds;
        int shown = 0;
        for (int i = 1; i < 8; i++)
        {
            for (int j = 1; j < 8; j++)
            {
                var world = new Vector3(bounds.Min.X + (bounds.Size.X * i / 8f), bounds.Min.Y + (bounds.Size.Y * j / 8f), 0f);
                (float x, float y) = ShippedGame.WindowOf(world);
                if (!collider.OverlapPoint(new Vector2(world.X, world.Y)) || x < frame.X + 2f || x > frame.X + frame.Width - 2f ||
                    y < Screen.Height - frame.Y - frame.Height + 2f || y > Screen.Height - frame.Y - 2f)
                {
                    continue;
                }

                shown++;
                Engine.Post(DeviceEvent.MouseMoved(x, y));
                host.RunFrames(2);
                if (ZovuDededoz.playerInteraction!.GetActiveHotspot() == hotspot)
                {
                    return null;
                }
            }
        }

        return shown == 0 ? "off the picture" : "under something else at each of its points shown";
    }
}
