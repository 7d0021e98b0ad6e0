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
}
