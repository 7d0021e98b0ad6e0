namespace Wrenna.Tests.Game.Case;

/// <summary>The hills' rooms as shipped: each hotspot answers a look with a line of its own, and every line of the
/// hills (with the burning woods' own) is there in all nine languages.</summary>
public sealed class HillsRoomsTests
{
    [Fact]
    public void EveryHotspotAnswersALookAndEveryLineIsTranslated()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        var lines = Resources.Load<SpeechManager>("managers/Speech")!.lines
            .Where(l => l.lineID is (>= 1750 and < 2000) or (>= 2870 and < 2880) or (>= 2990 and < 3000))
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
            }
        }

        Assert.All(lines.Values, line =>
        {
            Assert.Equal(8, line.translationText.Count);
            Assert.All(line.translationText, text => Assert.False(string.IsNullOrWhiteSpace(text), $"line {line.lineID}"));
        });
    }
}
