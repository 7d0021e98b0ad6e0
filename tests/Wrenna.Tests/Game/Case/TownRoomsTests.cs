/*
 * Runs the shipped content in a test host and checks a town scene's hotspots and speech lines
 * against the live game. StartIn brings up the host, content and input, and returns once the game
 * state is Normal; each test disposes the host it gets. The look test sends mouse events through
 * RightClickAt and gathers the line ids that OnStartSpeech reports, while the other test reads
 * hotspots and the speech table directly. Both tests hold the town's lines to ids 1500 to 1749.
 */
namespace Wrenna.Tests.Game.Case;

/// <summary>The town's rooms as shipped: every hotspot answers a look, a wrong item gets a reply, and every line of
/// the town's block is translated into each further language.</summary>
public sealed class TownRoomsTests
{
    private static TestHost StartIn(string scene)
    {
        TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Joymap.Initialize();
        host.LoadScene(scene);
        _ = new SceneObject("InputSetup", typeof(JoymapSetup), typeof(JoymapInputListener));
        host.RunFrames(3);
        // The wait is for the state and not for a fixed count, as scenes may take different times
        // to reach normal play; 3000 frames is the limit.
        host.RunUntil(() => ZovuDededoz.stateHandler!.gameState == GameState.Normal, maxFrames: 3000);
        return host;
    }

    /// <summary>A right click on a point of the room, where the window shows it.</summary>
    internal static void RightClickAt(TestHost host, Vector3 world)
    {
        Vector3 picture = Wrenna.Cameras.GetCamRender()!.WorldToScreenPoint(world);
        // The 428 by 240 picture is scaled to the window's height and centred across it, and y is
        // flipped because the picture counts up from the bottom. In a 1280 by 720 window the scale
        // is 3 and the left edge -2, so picture point (100, 60) is clicked at (298, 540).
        float scale = Screen.Height / 240f;
        float x = ((Screen.Width - (428 * scale)) / 2f) + (picture.X * scale), y = (240 - picture.Y) * scale;
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        // The pointer rests for three frames before the press, so that the hotspot under it can be
        // found first.
        host.RunFrames(3);
        Engine.Post(DeviceEvent.MouseButtonDown(1, x, y));
        host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonUp(1, x, y));
    }

    [Theory]
    [InlineData("SheriffStation")]
    [InlineData("CabinExterior")]
    [InlineData("ClinicExterior")]
    public void EveryHotspotAnswersALookWithATranslatedLine(string scene)
    {
        using TestHost host = StartIn(scene);
        var spoken = new List<int>();
        EventManager.OnStartSpeech += (_, _, _, lineID) => spoken.Add(lineID);
        SpeechManager speech = ZovuDededoz.speechManager!;
        Hotspot[] hotspots = SceneObject.FindObjectsOfType<Hotspot>();
        Assert.True(hotspots.Length >= 4);
        foreach (Hotspot hotspot in hotspots)
        {
            Assert.True(hotspot.provideLookInteraction, hotspot.hotspotName + " has a look");
            Assert.True(speech.lines.Exists(l => l.lineID == hotspot.lineID && l.text == hotspot.hotspotName),
                hotspot.hotspotName + " has its name's line");

            // Emptied before each click, so spoken[0] is the first line that this hotspot's look
            // starts.
            spoken.Clear();
            RightClickAt(host, hotspot.Transform.Position);
            host.RunUntil(() => spoken.Count > 0, maxFrames: 120);
            Assert.InRange(spoken[0], 1500, 1749);
            host.RunFrames(2);
            // The line is cut short and normal play awaited, or the next hotspot's click would
            // fall into this one's speech.
            ZovuDededoz.dialog!.KillDialog(true, true);
            host.RunUntil(() => ZovuDededoz.stateHandler!.gameState == GameState.Normal, maxFrames: 600);
        }

        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheTownsPeopleAnswerAWrongItemAndEveryTownLineIsTranslated()
    {
        using TestHost host = StartIn("SheriffStation");
        foreach (string person in new[] { "AshgroveHotspot" })
        {
            Hotspot hotspot = SceneObject.Find(person)!.GetComponent<Hotspot>()!;
            Assert.True(hotspot.provideUnhandledInvInteraction);
            Assert.NotNull(hotspot.unhandledInvButton.interaction);
        }

        SpeechManager speech = ZovuDededoz.speechManager!;
        List<SpeechLine> town = speech.lines.FindAll(l => l.lineID is >= 1500 and <= 1749);
        Assert.True(town.Count > 80);
        // The first language is the one the lines are written in, so it has no entry in
        // translationText: five languages mean four translations a line.
        int languages = speech.languages.Count - 1;
        foreach (SpeechLine line in town)
        {
            Assert.Equal(languages, line.translationText.Count);
            Assert.All(line.translationText, t => Assert.False(string.IsNullOrWhiteSpace(t), line.lineID + " is translated"));
        }
    }
}
