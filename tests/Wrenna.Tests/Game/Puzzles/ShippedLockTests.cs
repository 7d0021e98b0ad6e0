using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Puzzles;

/// <summary>The shipped lock close-ups, opened in a room of the game and played by pointer and controller.</summary>
public sealed class ShippedLockTests
{
    private static TestHost StartInRoom()
    {
        TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Screen.PaintPixels = true;
        // The boot scene sets up the controller mapping, which the game's input module waits for.
        Joymap.Initialize();
        host.LoadScene("Graveyard");

        // The boot scene readies the controller mapping that the UI's input module reads; this room starts alone.
        _ = new SceneObject("InputSetup", typeof(JoymapSetup), typeof(JoymapInputListener));
        host.RunFrames(3);
        host.RunUntil(() => ZovuDededoz.stateHandler!.gameState == GameState.Normal, maxFrames: 3000);
        return host;
    }

    private static Transform Open(TestHost host, string title)
    {
        Menu menu = PlayerMenus.GetMenuWithName(title)!;
        menu.TurnOn(false);
        host.RunFrames(20);
        Assert.True(menu.IsOn());
        return menu.RuntimeCanvas!.Transform;
    }

    /// <summary>Clicks the middle of a canvas object as the window shows it: down one frame, up the next.</summary>
    private static void Click(TestHost host, Transform canvas, string path)
    {
        SceneObject target = canvas.Find(path).Live()?.SceneObject.Live() ?? throw new InvalidOperationException("no " + path);
        var corners = new Vector3[4];
        target.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        float x = (corners[0].X + corners[2].X) / 2f;
        float y = Screen.Height - ((corners[0].Y + corners[2].Y) / 2f);
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonDown(0, x, y));
        host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonUp(0, x, y));
        host.RunFrames(12);
    }

    private static void Shoot(string name) =>
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), $"wrenna-{name}.png"), Screen.Capture().EncodeToPng());

    [Fact]
    public void TheShippedPadlockOpensOnItsCombinationTurnedByPointer()
    {
        using TestHost host = StartInRoom();
        Transform canvas = Open(host, "Padlock");
        Padlock padlock = canvas.Find("Padlock")!.SceneObject.GetComponent<Padlock>()!;
        Assert.Equal("padlock_locked", padlock.background!.Sprite!.Name);

        // 1962: the first wheel up once, the second down once, the third down four times, the fourth up twice.
        Click(host, canvas, "Padlock/Button1");
        Click(host, canvas, "Padlock/Down2");
        for (int i = 0; i < 4; i++)
        {
            Click(host, canvas, "Padlock/Down3");
        }

        Click(host, canvas, "Padlock/Button4");
        Assert.Equal((1, 9, 6, 1), (padlock.firstDig, padlock.secondDig, padlock.thirdDig, padlock.fourthDig));
        Assert.Equal("digit_9", padlock.imgDigTwo!.Sprite!.Name);
        Assert.False(padlock.bIsUnlocking);
        Assert.False(GlobalVariables.GetBooleanValue(400));
        Shoot("padlock");

        Click(host, canvas, "Padlock/Button4");
        Assert.True(padlock.bIsUnlocking);
        host.RunFrames(60);
        Assert.Equal("padlock_unlocked", padlock.background.Sprite!.Name);
        Assert.True(GlobalVariables.GetBooleanValue(400));
        Shoot("padlock-open");
        Assert.Empty(host.Errors);
    }

    /// <summary>Whether the topmost thing under the pointer, at the middle of a canvas object, belongs to its canvas.</summary>
    private static bool TakesThePointer(Transform canvas, string path)
    {
        var corners = new Vector3[4];
        canvas.Find(path)!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        Vector3 middle = (corners[0] + corners[2]) / 2f;

        // An overlay's corners are window pixels already; a camera's canvas is drawn through the room's picture.
        bool overlay = canvas.GetComponent<Canvas>()!.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
        (float x, float y) = overlay ? (middle.X, Screen.Height - middle.Y) : ShippedGame.WindowOf(middle);
        var pointer = new PointerEventData(UIEventSystem.Current) { Position = new Vector2(x, Screen.Height - y) };
        var hits = new List<RaycastResult>();
        UIEventSystem.Current!.RaycastAll(pointer, hits);
        return hits.Count > 0 && hits[0].SceneObject!.Transform.IsChildOf(canvas);
    }

    private static void PressPause(TestHost host)
    {
        Engine.Post(DeviceEvent.KeyDown(KeyCode.Escape));
        host.RunFrames(2);
        Engine.Post(DeviceEvent.KeyUp(KeyCode.Escape));
        host.RunFrames(30);
    }

    [Theory]
    [InlineData("Padlock", "Padlock/Button1")] // drawn over every camera's picture
    [InlineData("ImageAnalysis", "Screen/Photo")] // drawn by the interface's camera
    public void WhileThePauseMenuIsUpACloseUpUnderItTakesNoClicks(string title, string control)
    {
        using TestHost host = StartInRoom();
        Transform canvas = Open(host, title);
        Assert.True(TakesThePointer(canvas, control));

        // The shade over the room and the close-up takes the clicks that the pause menu's items do not.
        PressPause(host);
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
        Assert.False(TakesThePointer(canvas, control));

        PressPause(host);
        Assert.False(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
        Assert.True(TakesThePointer(canvas, control));
        Assert.Empty(host.Errors);
    }

    /// <summary>A close-up drawn over every camera's picture is shaded under the pause menu as the room is, so that
    /// the menu's words stand out against it.</summary>
    [Fact]
    public void ThePauseMenuShadesACloseUpUnderIt()
    {
        using TestHost host = StartInRoom();
        Transform canvas = Open(host, "Padlock");
        float lit = EdgeBrightness(canvas, "Padlock");

        PressPause(host);
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
        Assert.True(EdgeBrightness(canvas, "Padlock") < lit * 0.7f, "the padlock is not shaded under the pause menu");

        PressPause(host);
        Assert.Equal(lit, EdgeBrightness(canvas, "Padlock"), 1f);
    }

    /// <summary>The mean brightness of the picture in the lower left corner of a canvas object, clear of the pause
    /// menu's words in the middle.</summary>
    private static float EdgeBrightness(Transform canvas, string path)
    {
        var corners = new Vector3[4];
        canvas.Find(path)!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        Texture2D picture = Screen.Capture();
        int left = (int)corners[0].X, right = left + (int)((corners[2].X - corners[0].X) * 0.12f);
        float sum = 0f;
        int count = 0;
        int bottom = (int)corners[0].Y, top = bottom + (int)((corners[2].Y - corners[0].Y) * 0.4f);
        for (int y = bottom; y < top; y += 4)
        {
            for (int x = left; x < right; x += 4)
            {
                Color c = picture.GetPixel(x, y);
                sum += (c.R + c.G + c.B) / 3f * 255f;
                count++;
            }
        }

        return sum / count;
    }

    [Fact]
    public void APausedPadlocksWheelsDoNotTurnUnderTheMenu()
    {
        using TestHost host = StartInRoom();
        Transform canvas = Open(host, "Padlock");
        Padlock padlock = canvas.Find("Padlock")!.SceneObject.GetComponent<Padlock>()!;
        int first = padlock.firstDig;

        PressPause(host);
        Click(host, canvas, "Padlock/Button1");
        Assert.Equal(first, padlock.firstDig);

        PressPause(host);
        Click(host, canvas, "Padlock/Button1");
        Assert.NotEqual(first, padlock.firstDig);
    }

    /// <summary>The sheet's left edge of each pair of an underlined date, and the pair's inked width, as the game's
    /// pixel font sets the date in a date order.</summary>
    private static (int Start, int End)[] PrintedPairs(string date, string order, int left)
    {
        using var font = System.Text.Json.JsonDocument.Parse(File.ReadAllText(
            Path.Combine(ContentLibrary.Root, "fonts", "pixel.json")));
        var advance = font.RootElement.GetProperty("glyphs").EnumerateArray()
            .ToDictionary(g => (char)g.GetProperty("c").GetInt32(), g => g.GetProperty("advance").GetInt32());
        string[] mdy = date.Split('/');
        string[] parts = order switch
        {
            "dmy" => [mdy[1], mdy[0], mdy[2]],
            "ymd" => [mdy[2], mdy[0], mdy[1]],
            _ => mdy,
        };
        string sep = order == "dmy" ? "." : "/";
        var pairs = new (int, int)[3];
        int x = left;
        for (int i = 0; i < 3; i++)
        {
            int width = parts[i].Sum(c => advance[c]) - 1;
            pairs[i] = (x, x + width);
            x += parts[i].Sum(c => advance[c]) + advance[sep[0]];
        }

        return pairs;
    }

    [Theory]
    [InlineData("mdy")]
    [InlineData("dmy")]
    [InlineData("ymd")]
    public void EachDigitButtonOfTheGravePlanCoversThePairPrintedUnderIt(string order)
    {
        using TestHost host = StartInRoom();
        Transform canvas = Open(host, "GraveLayout");
        (string Date, int Left)[] underlined = [("04/17/19", 8), ("11/02/33", 64), ("08/25/61", 120)];
        for (int grave = 0; grave < 3; grave++)
        {
            (int Start, int End)[] pairs = PrintedPairs(underlined[grave].Date, order, underlined[grave].Left);
            for (int pair = 0; pair < 3; pair++)
            {
                string name = $"Digit{(grave * 3) + pair + 1}";
                RectTransform button = canvas.Find("Sketch/Digits/" + name)!.GetComponent<RectTransform>()!;
                float left = button.AnchoredPosition.X, right = left + button.SizeDelta.X;
                Assert.True(left <= pairs[pair].Start && pairs[pair].End <= right,
                    $"{name} spans {left}..{right}, its pair is printed at {pairs[pair].Start}..{pairs[pair].End}");
            }
        }
    }

    /// <summary>The panel that shows the typed code lies on blank paper in the two stages of the plan that show it:
    /// clear of the unknown grave's dotted outline and of the code that the solved plan writes in red.</summary>
    [Theory]
    [InlineData("mdy")]
    [InlineData("dmy")]
    [InlineData("ymd")]
    public void TheGravePlansCodePanelLiesOnBlankPaper(string order)
    {
        using TestHost host = StartInRoom();
        Transform canvas = Open(host, "GraveLayout");
        RectTransform panel = canvas.Find("Sketch/DigitPanel")!.GetComponent<RectTransform>()!;
        int left = (int)panel.AnchoredPosition.X, top = -(int)panel.AnchoredPosition.Y;
        foreach (int stage in (int[])[2, 3])
        {
            Sprite sketch = Resources.Load<Sprite>($"art/churchyard/sketches#sketch_{order}_{stage}")!;
            var sheet = (Texture2D)sketch.Texture;
            for (int y = top; y < top + (int)panel.SizeDelta.Y; y++)
            {
                for (int x = left; x < left + (int)panel.SizeDelta.X; x++)
                {
                    // The paper's two shades are light in every channel; the ink is dark or red.
                    Color c = sheet.GetPixel((int)sketch.Rect.X + x, (int)(sketch.Rect.Y + sketch.Rect.Height) - 1 - y);
                    Assert.True(Math.Min(c.R, Math.Min(c.G, c.B)) > 0.6f,
                        $"the code panel covers ink of stage {stage} at {x}, {y} of the plan");
                }
            }
        }
    }

    private const long Pad = 7;

    /// <summary>Tilts the left stick to one side for a few frames and lets it rest again.</summary>
    private static void Tilt(TestHost host, GamepadAxis axis, float value)
    {
        Engine.Post(DeviceEvent.ControllerAxis(Pad, axis, value));
        host.RunFrames(3);
        Engine.Post(DeviceEvent.ControllerAxis(Pad, axis, 0f));
        host.RunFrames(3);
    }

    [Fact]
    public void TheShippedPadlockIsTurnedAndOpenedByPad()
    {
        using TestHost host = StartInRoom();
        Engine.Post(DeviceEvent.ControllerAdded(Pad, GamepadKind.XboxOne, "Pad"));
        host.RunFrames(1);
        ZovuDededoz.settingsManager!.inputMethod = InputMethod.KeyboardOrController;

        Transform canvas = Open(host, "Padlock");
        Padlock padlock = canvas.Find("Padlock")!.SceneObject.GetComponent<Padlock>()!;
        UIEventSystem events = ZovuDededoz.playerMenus!.eventSystem!;
        Assert.Equal("Button1", events.CurrentSelectedObject.Live()?.Name);

        // 1962: up on the first wheel, down on the second, down four times on the third, up twice on the last.
        Tilt(host, GamepadAxis.LeftY, 1f);
        Assert.Equal(1, padlock.firstDig);
        Tilt(host, GamepadAxis.LeftX, 1f);
        Assert.Equal("Button2", events.CurrentSelectedObject.Live()?.Name);
        Tilt(host, GamepadAxis.LeftY, -1f);
        Tilt(host, GamepadAxis.LeftX, 1f);
        for (int i = 0; i < 4; i++)
        {
            Tilt(host, GamepadAxis.LeftY, -1f);
        }

        Tilt(host, GamepadAxis.LeftX, 1f);
        Tilt(host, GamepadAxis.LeftY, 1f);
        Assert.Equal((1, 9, 6, 1), (padlock.firstDig, padlock.secondDig, padlock.thirdDig, padlock.fourthDig));
        Assert.Equal("Button4", events.CurrentSelectedObject.Live()?.Name);
        Assert.False(padlock.bIsUnlocking);

        Tilt(host, GamepadAxis.LeftY, 1f);
        Assert.True(padlock.bIsUnlocking);
        host.RunFrames(60);
        Assert.Equal("padlock_unlocked", padlock.background!.Sprite!.Name);
        Assert.True(GlobalVariables.GetBooleanValue(400));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheShippedLockIsPickedByPointerInItsHiddenOrderAndReportsOnGlobalFive()
    {
        using TestHost host = StartInRoom();
        Transform canvas = Open(host, "LockPicking");
        LockPicking picking = canvas.SceneObject.GetComponent<LockPicking>()!;
        Menu menu = PlayerMenus.GetMenuWithName("LockPicking")!;
        picking.lockPickCombo = [2, 0, 4, 1, 3];

        void Push(int tumbler)
        {
            Click(host, canvas, "Lock/Tumbler" + tumbler);
            host.RunUntil(() => picking.activeTumbler == null && !picking.resetTumblers, 600);
        }

        Push(2);
        Push(4);
        Assert.Equal(2, picking.nextInSequence);
        Assert.Equal(8f, picking.buttonList[3].LocalPosition.Y);
        Shoot("lockpicking");
        Push(3);
        Assert.Equal(0, picking.nextInSequence);
        Assert.All(picking.buttonList, t => Assert.Equal(0f, t.LocalPosition.Y));

        foreach (int tumbler in new[] { 2, 4, 1, 5 })
        {
            Push(tumbler);
        }

        Assert.False(GlobalVariables.GetBooleanValue(LockPicking.globalVariableID));
        // The report is read as the menu turns off, by the list that keeps it.
        Assert.False(GlobalVariables.GetBooleanValue(401));
        Click(host, canvas, "Lock/Tumbler3");
        host.RunUntil(() => GlobalVariables.GetBooleanValue(401), 600);
        host.RunFrames(60);
        Assert.False(menu.IsEnabled());
        // The closed close-up is left alone by the frames that follow: its report stays until it opens again.
        Assert.True(GlobalVariables.GetBooleanValue(LockPicking.globalVariableID));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void APointerPushOnTheShippedLockSlidesThePickFirstAndRaisesTheTumblerWithItsSoundAtTheBumpsTop()
    {
        using TestHost host = StartInRoom();
        Transform canvas = Open(host, "LockPicking");
        LockPicking picking = canvas.SceneObject.GetComponent<LockPicking>()!;
        picking.lockPickCombo = [1, 2, 3, 0, 4];
        RectTransform pick = picking.lockPick!;
        RectTransform pin = picking.buttonList[3];

        // Tumbler 4 is the first of the order, across the lock from where the pick rests.
        Click(host, canvas, "Lock/Tumbler4");
        var frames = new List<(float PickX, float PickY, float Pin, bool Sounding)>();
        for (int f = 0; f < 600 && picking.activeTumbler != null; f++)
        {
            frames.Add((pick.LocalPosition.X, pick.LocalPosition.Y, pin.LocalPosition.Y,
                picking.source!.IsPlaying(picking.buttonUp!)));
            host.RunFrames(1);
        }

        float under = picking.lockPickTarget.X - picking.offSetX;
        int top = frames.FindIndex(f => f.PickX == under && f.PickY == picking.maxHeight);
        Assert.True(top > 0, "the pick never rose under the tumbler");
        Assert.Contains(frames[..top], f => f.PickX != under);
        Assert.All(frames[..top], f => Assert.Equal(0f, f.Pin));
        Assert.Contains(frames[top..], f => f.Sounding);
        Assert.Equal(picking.buttonMaxHeight, pin.LocalPosition.Y);
        Assert.Equal(1, picking.nextInSequence);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheLockPicksReportAndTheHiddenBagAreTwoVariables()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        VariablesManager shipped = Resources.Load<VariablesManager>("managers/Variables")!;

        GVar report = Assert.Single(shipped.vars, v => v.id == LockPicking.globalVariableID);
        Assert.Equal(VariableType.Boolean, report.type);
        GVar hidden = Assert.Single(shipped.vars, v => v.label == "IsInvInvisible");
        Assert.NotEqual(report.id, hidden.id);
        Assert.Equal(shipped.vars.Count, shipped.vars.Select(v => v.id).Distinct().Count());
    }
}
