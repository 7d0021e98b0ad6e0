/*
 * Covers several small, unrelated pieces: the aspect check, the debug status window, line drawing,
 * the integration stubs and the scene's default sound. The tests share no state; each starts its
 * own host or world. The status window tests read the lines directly and then also run frames, so
 * that errors raised while drawing show up in the world's error list.
 */
namespace Wrenna.Tests.Core;

public sealed class SmallComponentTests
{
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1200, false)]
    public void SixteenByNineIsRecognised(int width, int height, bool expected)
    {
        using QMWorld world = QMWorld.Start();
        Screen.Width = width;
        Screen.Height = height;
        // The ratio is the one the game's camera measured, not the screen's of the moment.
        new SceneObject("Camera", typeof(CustomCamera2D)).GetComponent<CustomCamera2D>()!.UpdateViewport();
        // 1920 × 1440 is 4:3, so a check that read the screen now would fail the first two rows.
        // Those measure 1.778, the third 1920 / 1200 = 1.6.
        Screen.Width = 1920;
        Screen.Height = 1440;

        Assert.Equal(expected, AspectHelper.IsAspect16by9());
    }

    [Fact]
    public void TheStatusWindowListsStateSwitchesAndPlayerOnlyWhenShownInTheBuild()
    {
        using QMWorld world = QMWorld.Start(s =>
        {
            s.useProfiles = true;
            s.showActiveActionLists = DebugWindowDisplays.EditorAndBuild;
        });
        world.Scene("Yard").Load("Yard");
        world.State.SetCursorSystem(false);
        world.State.playerIsOff = true;

        List<string> lines = StatusBox.StatusLines();

        // The whole list is compared, so an extra line or a different order fails too.
        Assert.Equal(
            ["Current game state: Normal", "Current profile ID: 0", "Cursor system OFF", "Player system OFF",
                "Current player: " + QMWorld.PlayerName],
            lines);
        world.Host.RunFrames(1);
        Assert.Empty(world.Host.Errors);
    }

    [Fact]
    public void TheStatusWindowShowsTheMainCamerasLineAndTheOpenConversation()
    {
        using QMWorld world = QMWorld.Start(s => s.showActiveActionLists = DebugWindowDisplays.EditorAndBuild);
        world.Scene("Yard").Load("Yard");
        MainCamera camera = ZovuDededoz.mainCamera!;
        camera.attachedCamera = new SceneObject("Porch", typeof(GameCamera2D)).GetComponent<GameCamera2D>();
        ZovuDededoz.playerInput!.activeConversation =
            new SceneObject("Gossip", typeof(Conversation)).GetComponent<Conversation>();

        Assert.Equal(["Current camera: Porch", "Conversation: Gossip"], StatusBox.StatusLines()[^2..]);
        world.Host.RunFrames(1);

        // The override has to be reported even though a camera is still attached, and the disabled
        // camera below even though the override is still on.
        camera.timelineOverride = true;
        Assert.Contains("Current camera: Set by Timeline", StatusBox.StatusLines());
        camera.Camera!.Enabled = false;
        Assert.Contains("MainCamera: Disabled", StatusBox.StatusLines());
        world.Host.RunFrames(1);
        Assert.Empty(world.Host.Errors);
    }

    /// <summary>
    /// Draws with y counted from the top: a horizontal line, an anti-aliased vertical one and a
    /// segment of zero length. The last is 50 wide, so a dot drawn for it would cover the pixel
    /// tested.
    /// </summary>
    private sealed class LinePainter : Component
    {
        protected override void DrawPass()
        {
            DrawStraightLine.Draw(new Vector2(50, 50), new Vector2(150, 50), Color.Red, 3f, false);
            DrawStraightLine.Draw(new Vector2(200, 20), new Vector2(200, 120), Color.Red, 3f, true);
            DrawStraightLine.Draw(new Vector2(300, 100), new Vector2(300, 100), Color.Red, 50f, false);
        }
    }

    [Fact]
    public void LinesAreLaidAlongTheirSegmentInTheirColourAndAPointDrawsNothing()
    {
        using TestHost host = TestHost.Start();
        Screen.Width = 428;
        // The row flip below uses 239, the height minus one, so the two must change together: y 50
        // is row 189 of the capture.
        Screen.Height = 240;
        Screen.PaintPixels = true;
        host.RegisterScene("Lines", _ => new SceneObject("Painter").AddComponent<LinePainter>());
        host.LoadScene("Lines");

        host.RunFrames(2);
        Texture2D picture = Screen.Capture();
        // The capture counts rows from the bottom; the drawing pass from the top.
        bool IsRed(int x, int y) => picture.GetPixel(x, 239 - y) is { R: > 0.7f, G: < 0.1f, B: < 0.1f };

        Assert.True(IsRed(100, 50));
        // A width of 3 reaches 1.5 to either side of y 50, so 54 is outside, and x 160 lies past
        // the end at 150.
        Assert.False(IsRed(100, 54));
        Assert.False(IsRed(160, 50));
        // Anti-aliased: three times as wide, fading out across its outer thirds.
        Assert.True(IsRed(200, 70));
        Assert.False(IsRed(206, 70));
        Assert.False(IsRed(200, 130));
        Assert.False(IsRed(300, 100));
    }

    [Fact]
    public void TheIntegrationStubsAnswerAbsent()
    {
        using QMWorld world = QMWorld.Start();
        Assert.False(PlayMakerIntegration.IsDefinePresent());
        Assert.Equal("", PlayMakerIntegration.GetString("x", false));
        // Null arguments must be accepted: this call answers true, and the next two return without
        // logging an error.
        Assert.True(tk2DIntegration.PlayAnimation(null, "Walk"));
        RogoLipSyncIntegration.Play(null, 3, "");
        FaceFXIntegration.Play(null, "a", null);

        Assert.Contains(world.Host.Log, e => e.Severity == LogSeverity.Warning &&
            e.Message.StartsWith("The 'FaceFXIsPresent' preprocessor define", StringComparison.Ordinal));
        Assert.Empty(world.Host.Errors);
    }

    [Fact]
    public void TheDefaultSoundPlaysAnInterfaceClipOrSaysThatItIsMissing()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Yard").Load("Yard");
        SceneSettings scene = ZovuDededoz.sceneSettings!;
        var click = new AudioClip { Name = "click" };

        scene.PlayDefaultSound(click, false);
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith(
            "Cannot play sound since no Default Sound is defined in the scene - please assign one in the Scene Manager.",
            StringComparison.Ordinal));

        var holder = new SceneObject("DefaultSound", typeof(AudioSource), typeof(Sound));
        scene.defaultSound = holder.GetComponent<Sound>();
        // Taken after the message above, so the equal count at the end shows that neither the null
        // clip nor the real one logs anything.
        int logged = world.Host.Log.Count;
        scene.PlayDefaultSound(null, true);
        scene.PlayDefaultSound(click, true);

        AudioSource source = holder.GetComponent<AudioSource>()!;
        Assert.Same(click, source.Clip);
        Assert.True(source.Loop);
        // The test sets only defaultSound; the scene takes the AudioSource from the same object.
        Assert.Same(source, scene.defaultAudioSource);
        Assert.Equal(logged, world.Host.Log.Count);
    }
}
