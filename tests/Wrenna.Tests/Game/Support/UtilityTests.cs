/*
 * Checks the game's helper functions: screen size, script coordinates, dates, enum descriptions,
 * label placement, small maths, controller navigation, static routines and the development speed
 * keys. Tests that need only the engine start a TestHost, those that read game variables,
 * languages or settings start a QMWorld, and the pure functions run without either. Device facts
 * and screen sizes are set before the code that reads them runs.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

public sealed class UtilityTests
{
    /// <summary>
    /// The diagonal in pixels over the dots per inch gives the size: the tablet is 2560 / 256 = 10
    /// inches. The 21:9 monitor is about 34 inches and passes on its shape alone, whereas the last
    /// case, about 23 inches at 16:9, is neither small nor long.
    /// </summary>
    [Theory]
    [InlineData(1284, 722, 230f, Utility.ScreenSize.Phone)] // a 6.5-inch 16:9 phone
    [InlineData(2340, 1080, 368.3f, Utility.ScreenSize.Phone)] // 7 inches at 19.5:9
    [InlineData(2048, 1536, 256f, Utility.ScreenSize.NotPhone)] // a 10-inch 4:3 tablet
    [InlineData(3440, 1440, 110f, Utility.ScreenSize.Phone)] // a 21:9 monitor counts as long
    [InlineData(1920, 1080, 96f, Utility.ScreenSize.NotPhone)]
    public void ASmallOrLongScreenIsAPhone(int width, int height, float dpi, Utility.ScreenSize expected)
    {
        using TestHost host = TestHost.Start();
        host.Devices.Facts.ScreenWidth = width;
        host.Devices.Facts.ScreenHeight = height;
        host.Devices.Facts.Dpi = dpi;

        Assert.Equal(expected, Utility.DeviceScreenSize);
        Assert.Equal(expected == Utility.ScreenSize.Phone, Utility.IsDevicePhoneSize);
    }

    [Fact]
    public void ScriptPixelsCountFromTheBackgroundsLeftEdgeAndDownFromSixUnitsUp()
    {
        using TestHost host = TestHost.Start();
        host.RegisterScene("Street", _ => { });
        host.LoadScene("Street");
        // With no background in the scene, x counts from zero at 20 pixels to the unit, so 40
        // gives 2.
        Assert.Equal(0f, Utility.ConvertScriptCoordX(0));
        Assert.Equal(2f, Utility.ConvertScriptCoordX(40));

        var background = new SceneObject("SprBackground");
        background.Transform.Position = new Vector3(1f, 0f, 0f);
        background.AddComponent<SpriteRenderer>().Sprite =
            Sprite.Create(new Texture2D(800, 240), new Rect(0, 0, 800, 240), new Vector2(0.5f, 0.5f), 20f);

        // The sprite is 800 / 20 = 40 units wide and centred on x 1, so its left edge is at 1 - 20
        // = -19.
        Assert.Equal(-19f, Utility.ConvertScriptCoordX(0));
        Assert.Equal(-18f, Utility.ConvertScriptCoordX(20));
        Assert.Equal(6f, Utility.ConvertScriptCoordY(0));
        // Y does not depend on the background: 6 - 120 / 20 = 0.
        Assert.Equal(0f, Utility.ConvertScriptCoordY(120));
    }

    /// <summary>
    /// Day 5 and month 3 differ, so the order of the parts can be seen. An unknown language gets
    /// year, day and month, and logs an error.
    /// </summary>
    [Theory]
    [InlineData("English", "03/05/2024 14:07")]
    [InlineData("Italian", "03/05/2024 14:07")]
    [InlineData("German", "05.03.2024 14:07")]
    [InlineData("Russian", "05.03.2024 14:07")]
    [InlineData("French", "05/03/2024 14:07")]
    [InlineData("Brazilian Portuguese", "05/03/2024 14:07")]
    [InlineData("Chinese", "2024年03月05日 14:07")]
    [InlineData("Klingon", "2024-05-03 14:07")]
    public void SaveDatesFollowTheLanguage(string language, string expected)
    {
        using QMWorld world = QMWorld.Start(_ =>
        {
            SpeechManager speech = ZovuDededoz.speechManager!;
            // The language under test is always index 1, even for English, which is then listed
            // twice. The right-to-left list needs an entry for each language, in the same order.
            speech.languages.AddRange(["English", language]);
            speech.languageIsRightToLeft.AddRange([false, false]);
        });
        world.Scene("Office").Load("Office");
        // The language is chosen only once the options have finished loading, so that loading
        // cannot replace the choice.
        world.Host.RunUntil(() => !Options.IsWaitingToLoad, 60);
        ZovuDededoz.options!.SetLanguage(1);
        if (language == "Klingon")
        {
            // The message is announced before the call that logs it.
            world.Host.ExpectError("Can't get time format for Klingon");
        }

        Assert.Equal(expected, Utility.GetTimeInLanguageFormat(new DateTime(2024, 3, 5, 14, 7, 0)));
    }

    [Fact]
    public void EnumDescriptionsAndTutorialFlags()
    {
        using QMWorld world = QMWorld.Start();
        world.References.variablesManager!.vars.Add(new GVar
        {
            id = 9,
            label = "TutorialInvConvo",
            type = VariableType.Boolean,
        });
        world.Scene("Office").Load("Office");

        Utility.TutorialTrigger("TutorialInvConvo");
        // A name without a variable is passed over without an exception.
        Utility.TutorialTrigger("NoSuchTutorial");

        Assert.True(GlobalVariables.GetVariable(9)!.BooleanValue);
        Assert.Equal("Fixed Nathan's Drawing", Utility.GetEnumDesc(ePuzzleFlag.eFixedDrawing));
        // A value without a description falls back to its own name.
        Assert.Equal("Normal", Utility.GetEnumDesc(GameState.Normal));
    }

    [Fact]
    public void AScreenClampedLabelKeepsSevenPixelsInside()
    {
        using TestHost host = TestHost.Start();
        // 240 pixels over the camera's 12 units of height make 20 pixels to the unit, and the 428
        // pixels of width put the centre at 214.
        Screen.Width = 428;
        Screen.Height = 240;
        host.RegisterScene("Street", _ =>
        {
            Camera camera = new SceneObject("CamRender").AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 6f;
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
        });
        host.LoadScene("Street").RunFrames(1);
        UIText label = new SceneObject("Label").AddComponent<UIText>();
        label.Text = "Gate";
        float width = Utility.GetTextWidth(label);
        Camera cam = Cameras.GetCamRender()!;

        // Three pixels from the left edge, closer than the margin allows, so the label has to be
        // pushed right.
        Vector3 nearLeft = cam.ScreenToWorldPoint(new Vector3(3f, 0f, 0f));
        Vector3 placed = Utility.GetScreenClampedPosition(label, nearLeft);
        Vector3 centre = Utility.GetScreenClampedPosition(label, Vector3.Zero);

        // The position is that of the label's middle, so the nearest it may come is half its width
        // plus 7, rounded to a whole pixel.
        Assert.Equal(MathF.Round((width * 0.5f) + 7f), cam.WorldToScreenPoint(placed).X, 3);
        // A label with room on both sides stays where it was asked to be.
        Assert.Equal(214f, cam.WorldToScreenPoint(centre).X, 3);
    }

    [Fact]
    public void SmallHelpers()
    {
        // Halves go to the even neighbour: 2.5 to 2, 3.5 to 4 and -2.5 to -2.
        Assert.Equal(new Vector3(2f, 4f, -2f), new Vector3(2.5f, 3.5f, -2.5f).RoundComponents());
        Assert.True(Utility.FastFloatApproximate(1f, 1.05f, 0.1f));
        // A threshold of zero demands exact equality, which the next line meets.
        Assert.False(Utility.FastFloatApproximate(1f, 1.05f, 0f));
        Assert.True(Utility.FastFloatApproximate(1f, 1f, 0f));
        // The number is read as red, green and blue bytes with alpha fixed at 1. Leading bytes
        // that are left out are zero, so 0xFF is pure blue.
        Assert.Equal(new Color(1f, 136f / 255f, 0f, 1f), 0xFF8800.CreateColor());
        Assert.Equal(new Color(0f, 0f, 1f, 1f), 0xFF.CreateColor());
        Assert.Equal(new Vector2(4f, 6f), new[] { new Vector2(1f, 2f), new Vector2(3f, 4f) }.Sum());
        // Spaces before the token are allowed, but text is not: the expression has to open the
        // line.
        Assert.True("  [expression:Angry] No.".HasExpression());
        Assert.False("No. [expression:Angry]".HasExpression());
        Assert.Equal(0.5f, Extensions.EaseInOutSine(0.5f), 5);
        Assert.Equal(0.5f, Extensions.EaseInOutQuad(0.5f), 5);
        Assert.Equal(0.5f, Extensions.EaseInOutQuint(0.5f), 5);
        // The quadratic curve is 2t² in its first half: 2 * 0.25 * 0.25 = 0.125.
        Assert.Equal(0.125f, Extensions.EaseInOutQuad(0.25f), 5);
    }

    [Fact]
    public void ControllerNavigationSkipsADisabledExplicitNeighbour()
    {
        using TestHost host = TestHost.Start();
        host.RegisterScene("Menu", _ => { });
        host.LoadScene("Menu");
        UIButton self = new SceneObject("Self").AddComponent<UIButton>();
        UIButton disabled = new SceneObject("Disabled").AddComponent<UIButton>();
        UIButton automatic = new SceneObject("Automatic").AddComponent<UIButton>();
        disabled.Interactable = false;

        // The explicit neighbour wins only if it can be used. Being switched off or, further down,
        // having an inactive object sends the choice to the automatic one.
        Assert.Same(automatic, self.GetNavInteractable(disabled, automatic));
        disabled.Interactable = true;
        Assert.Same(disabled, self.GetNavInteractable(disabled, automatic));
        disabled.SceneObject.SetActive(false);
        Assert.Same(automatic, self.GetNavInteractable(disabled, automatic));
        Assert.Null(self.GetNavInteractable(null, null));
    }

    [Fact]
    public void StaticRoutinesRunOnAHostThatASceneChangeReplaces()
    {
        using TestHost host = TestHost.Start();
        host.RegisterScene("One", _ => { });
        host.RegisterScene("Two", _ => { });
        host.LoadScene("One");
        int ticks = 0;

        StaticCoroutine.Start(Count());
        // Build hands back the host that is already running the routine, kept here to compare
        // after the scene change.
        StaticCoroutine first = StaticCoroutine.Build()!;
        host.RunFrames(3);
        // Start runs the routine to its first wait at once, which is one tick, and three frames
        // add at least three more.
        Assert.True(ticks >= 4);
        host.LoadScene("Two");
        int atTheChange = ticks;
        host.RunFrames(3);

        // The routine never ends by itself, so a count that stands still shows that it stopped
        // along with the old scene's host.
        Assert.Equal(atTheChange, ticks);
        Assert.NotSame(first, StaticCoroutine.Build());
        Assert.Single(SceneObject.FindObjectsOfType<StaticCoroutine>());

        IEnumerable<RoutineWait> Count()
        {
            while (true)
            {
                ticks++;
                yield return RoutineWait.NextFrame;
            }
        }
    }

    [Fact]
    public void TheFrameRateIsFixedAndDevelopmentBuildsChangeSpeedWhileCtrlOrAltIsHeld()
    {
        using QMWorld world = QMWorld.Start();
        world.Host.Devices.Facts.IsDevelopmentBuild = true;
        world.Scene("Office", _ => new SceneObject("Speed", typeof(TimeScale))).Load("Office");
        // The normal step is noted first because speeding up scales it too, and the test must see
        // it restored exactly.
        float step = Time.FixedDeltaTime;
        Assert.Equal((60, 1), (Device.TargetFrameRate, Device.VSyncCount));

        Engine.Post(DeviceEvent.KeyDown(KeyCode.LeftControl));
        Engine.Post(DeviceEvent.KeyDown(KeyCode.LeftAlt));
        world.Host.RunFrames(1);
        // With both keys held Ctrl wins, giving 5 and not 0.2. The fixed step grows by the same
        // factor, so the number of physics steps per real second stays the same.
        Assert.Equal((5f, step * 5f), (Time.TimeScale, Time.FixedDeltaTime));

        Engine.Post(DeviceEvent.KeyUp(KeyCode.LeftControl));
        world.Host.RunFrames(1);
        Assert.Equal(0.2f, Time.TimeScale, 5);

        Engine.Post(DeviceEvent.KeyUp(KeyCode.LeftAlt));
        Engine.Post(DeviceEvent.KeyDown(KeyCode.F11));
        world.Host.RunFrames(1);
        Assert.Equal((1f, step), (Time.TimeScale, Time.FixedDeltaTime));
        // F11 saves a screenshot named after the time on the host's clock.
        Assert.Single(Directory.GetFiles(Path.Combine(world.Host.DataFolder, "screenshots"), "2024-01-01 12-00-00.png"));

        Engine.Post(DeviceEvent.KeyDown(KeyCode.RightControl));
        world.Host.RunFrames(1);
        // The component is disabled with Ctrl still held and no frame run afterwards, so it must
        // restore the normal speed as it is switched off.
        SceneObject.Find("Speed")!.GetComponent<TimeScale>()!.Enabled = false;
        Assert.Equal((1f, step), (Time.TimeScale, Time.FixedDeltaTime));
    }
}
