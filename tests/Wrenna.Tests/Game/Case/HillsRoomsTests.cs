namespace Wrenna.Tests.Game.Case;

/// <summary>The hills' rooms as shipped: each hotspot answers a look with a line of its own, and a pad's use too;
/// every line of the hills (with the burning woods' own) is there in all nine languages; and arriving hands back the
/// bars that play needs.</summary>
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
            Hotspot[] hotspots = SceneObject.FindObjectsOfType<Hotspot>(true);
            Assert.True(hotspots.Length >= 5, $"{scene} has {hotspots.Length} hotspots");
            foreach (Hotspot hotspot in hotspots)
            {
                // Tab and a pad name only what carries a highlight.
                Assert.True(hotspot.GetComponentInChildren<Highlight>(true) != null,
                    $"{scene}: {hotspot.SceneObject.Name} is never named with the others");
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

    /// <summary>The pointer anywhere over a thing drawn in the hills finds that thing's hotspot, by the game's own
    /// query, and not a larger one around it: the box for lost things stands against the valley.</summary>
    [Theory]
    [InlineData("TollandPeak", "Box", "BoxHotspot")]
    [InlineData("TollandPeak", "Rubble", "RubbleHotspot")]
    [InlineData("AldwickWoods", "Bike", "BikeHotspot")]
    public void ThePointerOverAThingFindsItsHotspot(string scene, string drawn, string hotspot)
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        host.LoadScene(scene);
        int mask = 1 << LayerMask.NameToLayer(ZovuDededoz.settingsManager!.hotspotLayer);

        Bounds bounds = SceneObject.Find(drawn)!.GetComponent<SpriteRenderer>()!.Bounds;
        for (float u = 0.1f; u < 1f; u += 0.2f)
        {
            for (float v = 0.1f; v < 1f; v += 0.2f)
            {
                var point = new Vector2(bounds.Min.X + (u * bounds.Size.X), bounds.Min.Y + (v * bounds.Size.Y));
                RaycastHit2D hit = Physics2D.Raycast(point, Vector2.Zero, float.PositiveInfinity, mask);
                Assert.True(hit.Collider != null && hit.Collider.SceneObject.Name == hotspot,
                    $"{scene}: at {point} over the {drawn} the pointer finds {hit.Collider.Live()?.SceneObject.Name ?? "nothing"}");
            }
        }
    }

    /// <summary>With every name shown, the box for lost things has its name above its sign: written on the sign,
    /// the light letters vanish into its light notice.</summary>
    [Fact]
    public void TheBoxForLostThingsHasItsNameAboveItsSign()
    {
        using TestHost host = Rooms.RoomLabelTests.ShowingEveryName("TollandPeak");

        Hotspot box = SceneObject.Find("BoxHotspot")!.GetComponent<Hotspot>()!;
        HotspotHighlight label = ZovuDededoz.hotspotHighlights!.HighlightsPool!.IsHotspotShown(box)!;
        Camera render = Wrenna.Cameras.GetCamRender()!;
        float height = TextLayout.PreferredHeight(label.Text!.Text, label.Text.Settings);
        float bottom = render.WorldToScreenPoint(label.textRect!.Position).Y - (height / 2f);
        float signTop = render.WorldToScreenPoint(SceneObject.Find("Box")!.GetComponent<SpriteRenderer>()!.Bounds.Max).Y;
        Assert.True(bottom >= signTop, $"the name's foot at {bottom} is below the sign's top at {signTop}");
    }

    /// <summary>A list that hands the pause button back on arriving in a room hands back the bag's corner button
    /// too: under a pad the bag opens only by that button, and a room without it leaves the items out of reach.
    /// </summary>
    [Fact]
    public void ArrivingInARoomHandsBackTheBagWithThePauseButton()
    {
        using TestHost host = TestHost.Start();
        Rooms.ShippedGame.UseTheLocalGameServices();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();

        string[] rooms = [.. Directory.EnumerateFiles(Path.Combine(ContentLibrary.Root, "scenes"), "*.yaml")
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().Order()];
        Assert.Contains("StorageUnit", rooms);
        int arrivals = 0;
        // The travel map is no room: it gives the pause button back, and no bag.
        foreach (string room in rooms.Where(r => r != "Travel"))
        {
            host.LoadScene(room);
            foreach (Cutscene list in SceneObject.FindObjectsOfType<Cutscene>())
            {
                bool Unlocks(string menu) => list.actions.OfType<ActionMenuState>()
                    .Any(a => a.changeType == ActionMenuState.MenuChangeType.UnlockMenu && a.menuToChange == menu);
                arrivals += Unlocks("PauseButton") ? 1 : 0;
                Assert.False(Unlocks("PauseButton") && !Unlocks("InGame"),
                    $"{room}: {list.SceneObject.Name} hands back the pause button without the bag");
            }
        }

        Assert.True(arrivals >= 10, $"only {arrivals} lists hand back the pause button");
    }
}
