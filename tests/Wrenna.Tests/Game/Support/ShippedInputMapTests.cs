/*
 * Checks that the shipped content maps the inputs the game asks for, and that the mapping manager
 * survives a change of scene without being doubled. Both tests open the default content library on
 * a bare host; the first then inspects Input.Map, while the second loads two small scenes that
 * each contain a JoymapSetup.
 */
namespace Wrenna.Tests.Game.Support;

/// <summary>The shipped input map and the mapping layer's manager.</summary>
public sealed class ShippedInputMapTests
{
    /// <summary>
    /// Names are compared exactly, including case and spaces, with the axes of the map. A newly
    /// read input is covered only once it is added here.
    /// </summary>
    private static readonly string[] Read =
    [
        // Buttons that the framework and the game read.
        "InteractionA", "InteractionB", "InteractionX", "InteractionY", "ToggleCursor", "EndCutscene",
        "DefaultInteraction", "CycleInteractionsLeft", "CycleInteractionsRight", "Icon_Walk", "Run", "ToggleRun",
        "ShowHotspots", "DialogueOption1", "DialogueOption9", "CycleCursors", "CycleCursorsBack", "CycleHotspotsLeft",
        "CycleHotspotsRight", "EndConversation", "SkipSpeech", "Jump", "ThrowMoveable", "RotateMoveable",
        "RotateMoveableToggle", "Inventory", "UICancel", "UISubmit", "Menu", "KeyboardErase", "Pause",
        // Axes.
        "CursorHorizontal", "CursorVertical", "CycleInteractions", "Horizontal", "Vertical", "CycleHotspots",
        "ZoomMoveable", "Mouse ScrollWheel", "UIHorizontal", "UIVertical", "UIPageFlip",
    ];

    [Fact]
    public void EveryInputTheGameReadsIsMappedAndThePauseSkipAndHotspotInputsHaveKeys()
    {
        using TestHost host = TestHost.Start();
        // The assembly's types are registered before the library is opened, so that its content
        // can refer to them.
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();

        InputMap map = Input.Map;
        Assert.All(Read, name => Assert.Contains(map.Axes, a => a.Name == name));

        // Played by mouse alone, the desktop has no menu button, swipe or long press for these.
        InputAxis Entry(string name) => map.Axes.Single(a => a.Name == name);
        // Pause needs one of the extra mouse buttons, from the middle one upwards; left and right,
        // Mouse0 and Mouse1, do not count.
        Assert.Contains(Entry("Pause").Positive, k => k is >= KeyCode.Mouse2 and <= KeyCode.Mouse6);
        foreach (string name in new[] { "Pause", "EndCutscene", "ShowHotspots" })
        {
            // Keyboard codes are numbered below Mouse0 in KeyCode, so this asks for a binding that
            // is not a mouse or joystick button.
            Assert.Contains(Entry(name).Positive, k => k < KeyCode.Mouse0);
        }
    }

    [Fact]
    public void TheManagerIsMadeOnceAndTheListenerOfTheFirstSceneLivesOn()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        host.RegisterScene("A", _ => new SceneObject("Setup", typeof(JoymapSetup), typeof(JoymapInputListener)));
        // Scene B has its own setup but no listener, so a listener found after loading B can only
        // be the one from A.
        host.RegisterScene("B", _ => new SceneObject("Setup", typeof(JoymapSetup)));

        host.LoadScene("A").RunFrames(1);
        host.LoadScene("B").RunFrames(1);

        Assert.True(JoymapSetup.HasLoadedJoymap);
        Assert.True(Joymap.IsReady);
        // Two setups have run by now, one per scene, yet there must be one manager.
        Assert.Single(SceneObject.FindObjectsOfType<JoymapManager>());
        Assert.NotNull(SceneObject.FindObjectsOfType<JoymapInputListener>().Single().player);
    }
}
