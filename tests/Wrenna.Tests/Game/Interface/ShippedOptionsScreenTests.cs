using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

public sealed class ShippedOptionsScreenTests
{
    private static Menu Open(ShippedGame game)
    {
        Menu menu = PlayerMenus.GetMenuWithName("Options")!;
        menu.TurnOn(false);
        game.Seconds(0.5);
        return menu;
    }

    private static Transform Part(Menu menu, string path) => menu.RuntimeCanvas!.Transform.Find("Panel/" + path)!;

    private static void Press(ShippedGame game, Menu menu, string path)
    {
        Part(menu, path).GetComponent<UIButton>()!.OnClick.Invoke();
        game.Seconds(0.2);
    }

    private static void Tap(ShippedGame game, GamepadButton button)
    {
        Engine.Post(DeviceEvent.ControllerButtonDown(1, button));
        game.Host.RunFrames(2);
        Engine.Post(DeviceEvent.ControllerButtonUp(1, button));
        game.Seconds(0.3);
    }

    private static string Shown(Menu menu, string path) => Part(menu, path).GetComponent<UIText>()!.Text;

    [Fact]
    public void LanguageAndVolumeChosenOnTheScreenAreKeptAfterARestart()
    {
        using ShippedGame game = ShippedGame.Start();
        game.AwaitPlay("MainMenu");
        Menu menu = Open(game);
        Assert.True(menu.IsOn());
        Assert.Equal("English", Shown(menu, "LanguageSelector"));

        Press(game, menu, "LanguageRight");
        Assert.Equal(1, Options.GetLanguage());
        Assert.Equal("German", Shown(menu, "LanguageSelector"));
        Part(menu, "MusicSlider").GetComponent<UISlider>()!.Value = 0.25f;
        game.Seconds(0.2);
        Press(game, menu, "BackButton");
        game.Seconds(0.5);
        Assert.False(menu.IsOn());

        game.Restart();
        game.AwaitPlay("MainMenu");
        Assert.Equal(1, Options.GetLanguage());
        Assert.Equal(0.25f, Options.GetMusicVolume(), 3);
        menu = Open(game);
        Assert.Equal("German", Shown(menu, "LanguageSelector"));
        Assert.Equal(0.25f, Part(menu, "MusicSlider").GetComponent<UISlider>()!.Value, 3);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void DefaultsResetTheVolumesLanguageResolutionAndTheSpeechOption()
    {
        using ShippedGame game = ShippedGame.Start();
        Device.Facts.Resolutions = [new(1284, 720), new(1920, 1080), new(1284, 720)];
        game.AwaitPlay("MainMenu");
        Menu menu = Open(game);
        Assert.Equal("1284 x 720", Shown(menu, "ResolutionText"));
        Assert.False(Part(menu, "ResolutionApply").SceneObject.ActiveInHierarchy && PlayerMenus.GetElementWithName("Options", "ResolutionApply")!.IsVisible);

        Press(game, menu, "ResolutionRight");
        Assert.Equal("1920 x 1080", Shown(menu, "ResolutionText"));
        Assert.True(PlayerMenus.GetElementWithName("Options", "ResolutionApply")!.IsVisible);
        // By controller: the screen selects its first control, the language's left arrow, which steps back to the
        // last language.
        Engine.Post(DeviceEvent.ControllerAdded(1, GamepadKind.XboxOne, "Pad"));
        game.Host.RunFrames(1);
        Tap(game, GamepadButton.North);
        Assert.Equal("LanguageLeft", ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject?.Name);
        Tap(game, GamepadButton.South);
        Assert.Equal("Chinese", Options.GetLanguageName());
        Part(menu, "SFXSlider").GetComponent<UISlider>()!.Value = 0.1f;
        Part(menu, "NoSpeechTimeout").GetComponent<UIToggle>()!.IsOn = true;
        game.Seconds(0.2);
        Assert.True(GlobalVariables.GetVariable("NoSpeechTimeout")!.BooleanValue);

        Press(game, menu, "Defaults");
        Assert.Equal(0, Options.GetLanguage());
        Assert.Equal("English", Shown(menu, "LanguageSelector"));
        Assert.Equal(ZovuDededoz.settingsManager!.defaultSfxVolume, Options.GetSFXVolume(), 3);
        Assert.False(GlobalVariables.GetVariable("NoSpeechTimeout")!.BooleanValue);
        Assert.Equal("1920 x 1080", Shown(menu, "ResolutionText"));
        Assert.True(Device.FullScreen);
        Assert.Empty(game.Host.Errors);
    }
}
