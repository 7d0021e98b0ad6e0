using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

public sealed class ShippedOptionsScreenTests
{
    /// <summary>Opens the screen as a player does on the title: its "Options" button, by the mouse.</summary>
    private static Menu Open(ShippedGame game)
    {
        game.AwaitTitle();
        game.ClickElement("Pause", "OptionsButton");
        game.Seconds(0.5);
        Menu menu = PlayerMenus.GetMenuWithName("Options")!;
        Assert.True(menu.IsOn());
        return menu;
    }

    private static Transform Part(Menu menu, string path) => menu.RuntimeCanvas!.Transform.Find("Panel/" + path)!;

    /// <summary>Clicks a control of the screen with the mouse, where it is drawn.</summary>
    private static void Press(ShippedGame game, Menu menu, string path)
    {
        game.ClickCanvasObject(menu, "Panel/" + path);
        game.Seconds(0.2);
    }

    private static void Tap(ShippedGame game, GamepadButton button)
    {
        Engine.Post(DeviceEvent.ControllerButtonDown(1, button));
        game.Host.RunFrames(2);
        Engine.Post(DeviceEvent.ControllerButtonUp(1, button));
        game.Seconds(0.3);
    }

    /// <summary>The alpha of the shade that darkens the room behind the pause menus.</summary>
    private static float Shade() => PlayerMenus.GetMenuWithName("PauseShade")!.RuntimeCanvas!.Transform.Find("Shade")!
        .GetComponent<UIImage>()!.Color.A;

    private static string Shown(Menu menu, string path) => Part(menu, path).GetComponent<UIText>()!.Text;

    private static string TitleLine()
    {
        Menu line = PlayerMenus.GetMenuWithName("TitleLine")!;
        Assert.True(line.IsOn());
        return line.RuntimeCanvas!.Transform.Find("Line/Words")!.GetComponent<UIText>()!.Text;
    }

    [Fact]
    public void LanguageAndVolumeChosenOnTheScreenAreKeptAfterARestart()
    {
        using ShippedGame game = ShippedGame.Start();
        Menu menu = Open(game);
        Assert.Equal("English", Shown(menu, "LanguageSelector"));
        // On the title the menus stand over the painted backdrop itself.
        Assert.Equal(0f, Shade());

        // Each language is named in its own words, so that a player finds theirs from any other.
        Press(game, menu, "LanguageRight");
        Assert.Equal(1, Options.GetLanguage());
        Assert.Equal("Deutsch", Shown(menu, "LanguageSelector"));
        Part(menu, "MusicSlider").GetComponent<UISlider>()!.Value = 0.25f;
        game.Seconds(0.2);
        Press(game, menu, "BackButton");
        game.Seconds(0.5);
        Assert.False(menu.IsOn());
        // Back leads to the title's menu again, which still offers no save.
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
        Assert.False(PlayerMenus.GetElementWithName("Pause", "SaveButton")!.IsVisible);
        // The line under the game's name speaks the language chosen.
        Assert.Equal("ein Friedhofsrätsel", TitleLine());

        game.Restart();
        game.AwaitTitle();
        Assert.Equal(1, Options.GetLanguage());
        Assert.Equal(0.25f, Options.GetMusicVolume(), 3);
        menu = Open(game);
        Assert.Equal("Deutsch", Shown(menu, "LanguageSelector"));
        Assert.Equal(0.25f, Part(menu, "MusicSlider").GetComponent<UISlider>()!.Value, 3);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>"Wait for a click" is one of the player's options, like the subtitles beside it: both survive a
    /// restart, and subtitles wait to be skipped from the first scene on.</summary>
    [Fact]
    public void SubtitlesAndWaitingForAClickChosenOnTheScreenAreKeptAfterARestart()
    {
        using ShippedGame game = ShippedGame.Start();
        Menu menu = Open(game);
        bool subtitles = Options.AreSubtitlesOn();
        Assert.False(GlobalVariables.GetVariable("NoSpeechTimeout")!.BooleanValue);
        Press(game, menu, "NoSpeechTimeout");
        Press(game, menu, "Subtitles");
        Assert.True(ZovuDededoz.speechManager!.displayForever);
        Assert.Equal(!subtitles, Options.AreSubtitlesOn());
        Press(game, menu, "BackButton");
        game.Seconds(0.5);

        game.Restart();
        game.AwaitTitle();
        Assert.True(GlobalVariables.GetVariable("NoSpeechTimeout")!.BooleanValue);
        Assert.True(ZovuDededoz.speechManager!.displayForever);
        Assert.Equal(!subtitles, Options.AreSubtitlesOn());
        menu = Open(game);
        Assert.True(((MenuToggle)PlayerMenus.GetElementWithName("Options", "NoSpeechTimeout")!).isOn);
        Assert.True(Part(menu, "NoSpeechTimeout").GetComponent<UIToggle>()!.IsOn);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>A click that comes in the same frame as the move that brought the pointer onto an arrow (as from a
    /// quick hand, or a window driven by a script) steps the language once, the first click after the screen opens
    /// too. The selector lists Brazilian Portuguese before Russian, so six steps from English reach it.</summary>
    [Fact]
    public void EachClickOfALanguageArrowStepsOnceEvenWithThePointerArrivingAsItClicks()
    {
        using ShippedGame game = ShippedGame.Start();
        Menu menu = Open(game);
        (float rightX, float rightY) = Middle(menu, "LanguageRight");
        (float leftX, float leftY) = Middle(menu, "LanguageLeft");
        (float awayX, float awayY) = Middle(menu, "Title");
        void ClickArriving(float x, float y)
        {
            Engine.Post(DeviceEvent.MouseMoved(awayX, awayY));
            game.Host.RunFrames(2);
            Engine.Post(DeviceEvent.MouseMoved(x, y));
            Engine.Post(DeviceEvent.MouseButtonDown(0, x, y));
            Engine.Post(DeviceEvent.MouseButtonUp(0, x, y));
            game.Seconds(0.2);
        }

        string[] ring = ["German", "French", "Spanish", "Italian", "Polish", "Brazilian Portuguese", "Russian", "Chinese", "English"];
        foreach (string language in ring)
        {
            ClickArriving(rightX, rightY);
            Assert.Equal(language, Options.GetLanguageName());
        }

        ClickArriving(leftX, leftY);
        Assert.Equal("Chinese", Options.GetLanguageName());
        Assert.Empty(game.Host.Errors);
    }

    private static (float X, float Y) Middle(Menu menu, string path)
    {
        var corners = new Vector3[4];
        Part(menu, path).GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return ShippedGame.WindowOf((corners[0] + corners[2]) / 2f);
    }

    /// <summary>A window point at a fraction of a control's width, halfway up it.</summary>
    private static (float X, float Y) Along(Menu menu, string path, float fraction)
    {
        var corners = new Vector3[4];
        Part(menu, path).GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return ShippedGame.WindowOf(Vector3.Lerp(corners[0], corners[2], fraction) with
        {
            Y = (corners[0].Y + corners[2].Y) / 2f,
        });
    }

    [Theory]
    [InlineData(1284, 720)]
    [InlineData(960, 720)]
    public void AVolumeSliderFollowsThePointerThatPressesAndDragsIt(int width, int height)
    {
        using ShippedGame game = ShippedGame.Start(width, height);
        Menu menu = Open(game);
        UISlider slider = Part(menu, "MusicSlider").GetComponent<UISlider>()!;

        // The press comes where the pointer has just jumped to, as a touch pad's tap does.
        (float x, float y) = Along(menu, "MusicSlider", 0.8f);
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        Engine.Post(DeviceEvent.MouseButtonDown(0, x, y));
        game.Host.RunFrames(1);
        Assert.InRange(slider.Value, 0.75f, 0.85f);

        (float tx, _) = Along(menu, "MusicSlider", 0.3f);
        for (int i = 1; i <= 6; i++)
        {
            Engine.Post(DeviceEvent.MouseMoved(x + ((tx - x) * i / 6f), y));
            game.Host.RunFrames(1);
        }

        Engine.Post(DeviceEvent.MouseButtonUp(0, tx, y));
        game.Seconds(0.2);
        Assert.InRange(slider.Value, 0.25f, 0.35f);
        Assert.Equal(slider.Value, Options.GetMusicVolume(), 3);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void DefaultsResetTheVolumesLanguageResolutionAndTheSpeechOption()
    {
        using ShippedGame game = ShippedGame.Start();
        Device.Facts.Resolutions = [new(1284, 720), new(1920, 1080), new(1284, 720)];
        Menu menu = Open(game);
        Assert.Equal("1284 x 720", Shown(menu, "ResolutionText"));
        Assert.False(Part(menu, "ResolutionApply").SceneObject.ActiveInHierarchy && PlayerMenus.GetElementWithName("Options", "ResolutionApply")!.IsVisible);

        Press(game, menu, "ResolutionRight");
        Assert.Equal("1920 x 1080", Shown(menu, "ResolutionText"));
        Assert.True(PlayerMenus.GetElementWithName("Options", "ResolutionApply")!.IsVisible);
        Press(game, menu, "NoSpeechTimeout");
        Assert.True(GlobalVariables.GetVariable("NoSpeechTimeout")!.BooleanValue);
        // The language's left arrow steps back from the first language to the last.
        Press(game, menu, "LanguageLeft");
        Assert.Equal("Chinese", Options.GetLanguageName());
        Assert.Equal("中文", Shown(menu, "LanguageSelector"));
        Part(menu, "SFXSlider").GetComponent<UISlider>()!.Value = 0.1f;
        game.Seconds(0.2);

        Press(game, menu, "Defaults");
        Assert.Equal(0, Options.GetLanguage());
        Assert.Equal("English", Shown(menu, "LanguageSelector"));
        Assert.Equal(ZovuDededoz.settingsManager!.defaultSfxVolume, Options.GetSFXVolume(), 3);
        Assert.False(GlobalVariables.GetVariable("NoSpeechTimeout")!.BooleanValue);
        Assert.Equal("1920 x 1080", Shown(menu, "ResolutionText"));
        Assert.True(Device.FullScreen);

        // By controller: the screen selects its first control, the language's left arrow, and the pad presses it.
        Engine.Post(DeviceEvent.ControllerAdded(1, GamepadKind.XboxOne, "Pad"));
        game.Host.RunFrames(1);
        Tap(game, GamepadButton.North);
        Assert.Equal("LanguageLeft", ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject.Live()?.Name);
        Tap(game, GamepadButton.South);
        Assert.Equal("Chinese", Options.GetLanguageName());
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Of the display's modes the screen offers each size once, at its highest refresh rate, and applies
    /// that rate with the size.</summary>
    [Fact]
    public void ApplyingAResolutionAsksTheDisplayForTheHighestRefreshRateOfItsSize()
    {
        using ShippedGame game = ShippedGame.Start();
        Device.Facts.Resolutions = [new(1920, 1080, 60), new(1284, 720, 60), new(1920, 1080, 50), new(1284, 720, 30)];
        Menu menu = Open(game);
        Assert.Equal("1284 x 720", Shown(menu, "ResolutionText"));

        Press(game, menu, "ResolutionRight");
        Assert.Equal("1920 x 1080", Shown(menu, "ResolutionText"));
        Press(game, menu, "ResolutionApply");

        Assert.Equal((1920, 1080, 60), (Stagio.Screen.Width, Stagio.Screen.Height, game.Host.Devices.RefreshRate));
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Where the data folder cannot be written, a changed option is told on screen not to have been saved
    /// (and logged once, not at every frame), and the game goes on in it.</summary>
    [Fact]
    public void AnOptionThatCannotBeWrittenIsToldOnScreen()
    {
        using ShippedGame game = ShippedGame.Start();
        string prefs = Path.Combine(game.Host.DataFolder, Prefs.FileName);
        DataFiles.FullDisk = path => path == prefs;
        game.Host.ExpectError("Could not write the preferences");
        Menu menu = Open(game);
        Menu notice = PlayerMenus.GetMenuWithName("SaveFailed")!;

        Press(game, menu, "LanguageRight");
        game.Host.RunUntil(notice.IsOn, 300);
        Assert.Equal(1, Options.GetLanguage());
        Assert.True(notice.GetElementWithName("OptionsFailedTitle")!.IsVisible);
        Assert.False(notice.GetElementWithName("SaveFailedTitle")!.IsVisible);
        Assert.Equal("Die Optionen konnten nicht gespeichert werden.",
            ((MenuLabel)notice.GetElementWithName("OptionsFailedTitle")!).newLabel);
        Assert.False(string.IsNullOrWhiteSpace(((MenuLabel)notice.GetElementWithName("SaveFailedReason")!).newLabel));
        game.Seconds(6);
        Assert.False(notice.IsOn());
        Press(game, menu, "LanguageRight");
        game.Seconds(1);
        Assert.Equal(2, Options.GetLanguage());
        Assert.Single(game.Host.Errors);
    }

    /// <summary>A window that the player has drawn wider than the picture frames it in black; the screen's
    /// controls take clicks where they are drawn there. The screen shows the window's own size, which the display
    /// does not list, among the listed ones; Apply offers a listed size, gives the window that size, and then has
    /// nothing more to offer.</summary>
    [Fact]
    public void ApplyInAWindowWiderThanThePictureGivesTheWindowTheSizeShown()
    {
        using ShippedGame game = ShippedGame.Start(1284, 300);
        Device.Facts.Resolutions = [new(1024, 768), new(1600, 1200)];
        Menu menu = Open(game);
        Assert.Equal("1284 x 300", Shown(menu, "ResolutionText"));
        MenuElement apply = PlayerMenus.GetElementWithName("Options", "ResolutionApply")!;
        Assert.False(apply.IsVisible);
        Press(game, menu, "ResolutionLeft");
        Assert.Equal("1024 x 768", Shown(menu, "ResolutionText"));
        Press(game, menu, "ResolutionRight");
        Assert.Equal("1284 x 300", Shown(menu, "ResolutionText"));
        Press(game, menu, "ResolutionRight");
        Assert.Equal("1600 x 1200", Shown(menu, "ResolutionText"));
        Press(game, menu, "ResolutionLeft");
        Press(game, menu, "ResolutionLeft");
        Press(game, menu, "ResolutionLeft");
        Assert.Equal("1600 x 1200", Shown(menu, "ResolutionText"));
        Assert.True(apply.IsVisible);

        Press(game, menu, "ResolutionApply");
        Assert.Equal((1600, 1200), (Stagio.Screen.Width, Stagio.Screen.Height));
        Assert.False(apply.IsVisible);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>In a window wider than the picture the drawn cursor keeps to the pointer, as the clicks do: it moves
    /// as far as the pointer moves.</summary>
    [Fact]
    public void InAWindowWiderThanThePictureTheDrawnCursorKeepsToThePointer()
    {
        using ShippedGame game = ShippedGame.Start(1284, 300);
        Open(game);
        (float X, float Y) Drawn(float x, float y)
        {
            game.PointWindow(x, y);
            game.Host.RunFrames(2);
            return ShippedGame.WindowOf(StagioUICursor.GetCursorRect()!.Position);
        }

        (float X, float Y) from = Drawn(500f, 60f), to = Drawn(800f, 240f);
        Assert.Equal(300f, to.X - from.X, 1f);
        Assert.Equal(180f, to.Y - from.Y, 1f);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TheScreenOpensFromThePauseMenuInARoomAndShowsTheLanguageOfTheMoment()
    {
        using ShippedGame game = ShippedGame.StartNewGame();

        Assert.False(PlayerMenus.GetMenuWithName("TitleLine")!.IsOn(), "the title's line stays on the title");

        // The bag is on hand in the room and steps aside while the game is paused.
        Menu bag = PlayerMenus.GetMenuWithName("InGame")!;
        Assert.True(bag.IsOn());
        Assert.Equal(0f, Shade());
        game.OpenPause();
        Assert.Equal(0.72f, Shade(), 2);
        Assert.False(bag.IsOn());
        Assert.True(PlayerMenus.GetElementWithName("Pause", "SaveButton")!.IsVisible);
        game.ClickElement("Pause", "OptionsButton");
        game.Seconds(0.5);
        Menu menu = PlayerMenus.GetMenuWithName("Options")!;
        Assert.True(menu.IsOn());
        Assert.Equal(GameState.Paused, ZovuDededoz.stateHandler!.gameState);
        Assert.Equal("English", Shown(menu, "LanguageSelector"));
        Press(game, menu, "BackButton");
        game.Seconds(0.5);
        Assert.False(menu.IsOn());
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn());

        // The language changed while the screen was closed: it shows the new one when it opens again.
        ZovuDededoz.options!.SetLanguage(6);
        game.ClickElement("Pause", "OptionsButton");
        game.Seconds(0.5);
        Assert.Equal("Русский", Shown(menu, "LanguageSelector"));
        Assert.Equal(6, Options.GetLanguage());
        Assert.Equal(0.72f, Shade(), 2);

        // Back to the game: the pause menu speaks the new language, and the shade fades out with the last of the
        // pause menus as the bag comes back.
        Press(game, menu, "BackButton");
        game.Seconds(0.5);
        Assert.Equal(["Продолжить", "Сохранить игру", "Сохранённые игры", "Настройки", "Выйти"],
            new[] { "ResumeButton", "SaveButton", "SaveLoadButton", "OptionsButton", "QuitButton" }
                .Select(title => PlayerMenus.GetElementWithName("Pause", title)!.GetLabel(0, Options.GetLanguage())));
        game.ClickElement("Pause", "ResumeButton");
        game.Seconds(0.5);
        Assert.Equal(GameState.Normal, ZovuDededoz.stateHandler!.gameState);
        Assert.Equal(0f, Shade(), 2);
        Assert.True(bag.IsOn());
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>In Chinese the characters of the screen's buttons fill the line, as tall as the button's face: they
    /// stand a row below its lit top edge, clear of it, and above its outline, as the letters of the other languages
    /// do.</summary>
    [Fact]
    public void ChineseButtonLabelsKeepClearOfTheButtonsLitTopEdge()
    {
        using ShippedGame game = ShippedGame.Start(painted: true);
        Menu menu = Open(game);
        ZovuDededoz.options!.SetLanguage(ZovuDededoz.speechManager!.languages.IndexOf("Chinese"));
        game.Seconds(0.5);
        Texture2D picture = Screen.Capture();
        float scale = ShippedGame.Frame().Scale;
        foreach (string button in (string[])["Defaults", "BackButton"])
        {
            var corners = new Vector3[4];
            Part(menu, button).GetComponent<RectTransform>()!.GetWorldCorners(corners);
            (float left, float top) = ShippedGame.WindowOf(corners[1]);
            (float right, float bottom) = ShippedGame.WindowOf(corners[3]);
            int rows = (int)MathF.Round((bottom - top) / scale);

            // The rows of the button, in the game picture's pixels, that the label's cream ink reaches.
            var inked = new List<int>();
            for (int row = 0; row < rows; row++)
            {
                int y = (int)(top + ((row + 0.5f) * scale));
                bool ink = false;
                for (int x = (int)left; x < (int)right && !ink; x++)
                {
                    Color c = picture.GetPixel(x, picture.Height - 1 - y);
                    ink = c.R > 0.8f && c.G > 0.75f && c.B > 0.6f;
                }

                if (ink)
                {
                    inked.Add(row);
                }
            }

            // Row 0 is the outline, row 1 the lit edge; the last row is the outline again.
            Assert.True(inked.Count > 0, $"no label is drawn on {button}");
            Assert.True(inked.Min() >= 3 && inked.Max() <= rows - 2,
                $"the label of {button} is inked on rows {inked.Min()} to {inked.Max()} of its {rows}");
        }

        Assert.Empty(game.Host.Errors);
    }
}
