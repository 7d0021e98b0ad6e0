namespace Wrenna.Tests.Game.Case;

/// <summary>The hills' rooms as shipped: each hotspot answers a look with a line of its own, and a pad's use too;
/// every line of the hills is there in all nine languages; and arriving hands back the bars that play needs.
/// </summary>
public sealed class HillsRoomsTests
{
    [Fact]
    public void EveryHotspotAnswersALookAndEveryLineIsTranslated()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        var lines = Resources.Load<SpeechManager>("managers/Speech")!.lines.Where(l => l.lineID is (>= 1750 and < 2000) or (>= 2870 and < 2880))
            .ToDictionary(l => l.lineID);

        foreach (string scene in new[] { "AldwickWoods", "TollandPeak", "StorageUnit" })
        {
            host.LoadScene(scene);
            Hotspot[] hotspots = SceneObject.FindObjectsOfType<Hotspot>();
            Assert.True(hotspots.Length >= 5, $"{scene} has {hotspots.Length} hotspots");
            foreach (Hotspot hotspot in hotspots)
            {
                Assert.True(lines.ContainsKey(hotspot.lineID), $"{scene}: {hotspot.hotspotName} has no translated label");
                Assert.True(hotspot.provideLookInteraction, $"{scene}: {hotspot.hotspotName} cannot be looked at");
                ActionSpeech? look = hotspot.lookButton.interaction!.actions.OfType<ActionSpeech>().FirstOrDefault();
                Assert.True(look != null && lines.ContainsKey(look.lineID), $"{scene}: {hotspot.hotspotName} says nothing");
                // A pad has one button for what it aims at, the use: it must answer too.
                Assert.True(hotspot.provideUseInteraction && hotspot.GetFirstUseButton() is { interaction: not null },
                    $"{scene}: {hotspot.hotspotName} cannot be used by a pad");
            }
        }

        Assert.All(lines.Values, line =>
        {
            Assert.Equal(8, line.translationText.Count);
            Assert.All(line.translationText, text => Assert.False(string.IsNullOrWhiteSpace(text), $"line {line.lineID}"));
        });
    }

    /// <summary>A list that hands the inventory bar back on arriving in a room hands back the bag's corner button
    /// too: under a pad the bag opens only by that button, and a room without it leaves the items out of reach.
    /// </summary>
    [Fact]
    public void ArrivingInARoomHandsBackTheBagWithTheBar()
    {
        using TestHost host = TestHost.Start();
        Rooms.ShippedGame.UseTheLocalGameServices();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();

        string[] rooms = [.. Directory.EnumerateFiles(Path.Combine(ContentLibrary.Root, "scenes"), "*.yaml")
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().Order()];
        Assert.Contains("StorageUnit", rooms);
        foreach (string room in rooms)
        {
            host.LoadScene(room);
            foreach (Cutscene list in SceneObject.FindObjectsOfType<Cutscene>())
            {
                bool Unlocks(string menu) => list.actions.OfType<ActionMenuState>()
                    .Any(a => a.changeType == ActionMenuState.MenuChangeType.UnlockMenu && a.menuToChange == menu);
                Assert.False(Unlocks("InventoryBar") && !Unlocks("InGame"),
                    $"{room}: {list.SceneObject.Name} hands back the bar without the bag");
            }
        }
    }
}
