namespace Wrenna.Tests.Game.Case;

/// <summary>A pad has one button for the hotspot that it aims at, the use: so every hotspot of every room answers a
/// use, the ones that are only there to be looked at with their look.</summary>
public sealed class RoomsByPadTests
{
    [Fact]
    public void EveryHotspotOfEveryRoomAnswersAPadsUse()
    {
        using TestHost host = TestHost.Start();
        Rooms.ShippedGame.UseTheLocalGameServices();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();

        int checkedHotspots = 0;
        foreach (string room in Directory.EnumerateFiles(Path.Combine(ContentLibrary.Root, "scenes"), "*.yaml")
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().Order())
        {
            host.LoadScene(room);
            foreach (Hotspot hotspot in SceneObject.FindObjectsOfType<Hotspot>()
                .Where(h => h.SceneObject.GetComponentInParent<Canvas>() == null && h.provideLookInteraction))
            {
                checkedHotspots++;
                Assert.True(hotspot.provideUseInteraction && hotspot.GetFirstUseButton() is { interaction: not null },
                    $"{room}: {hotspot.hotspotName} can be looked at but not used by a pad");
            }
        }

        Assert.True(checkedHotspots >= 80, $"only {checkedHotspots} hotspots were checked");
    }
}
