/*
 * Runs the shipped game and checks that the player can reach the pause button wherever a close-up
 * or the travel map fills the picture. One test measures: it opens the close-ups in turn, brings
 * each cross and the pause button to window pixels through WindowRect, and compares the two
 * rectangles. The same test then clicks the button over the computer's desktop, and the other taps
 * it on the travel map; both expect the "Pause" menu to come on and no errors to be logged.
 */
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

/// <summary>The pause button in the picture's corner, over the close-ups and the travel map.</summary>
public sealed class ShippedPauseButtonTests
{
    /// <summary>
    /// Each path is looked up from the root of the menu's runtime canvas, so it must change along
    /// with the name of the control there.
    /// </summary>
    private static readonly (string Menu, string Path)[] CloseUpCrosses =
    [
        ("Padlock", "Close"), ("LockPicking", "Exit"), ("GraveLayout", "Close"), ("BiblePages", "Close"),
        ("ComputerDesktop", "Close"), ("ImageAnalysis", "Back"), ("AudioAnalysis", "Close"), ("Report", "Close"),
        ("Statement", "Close"), ("Drawing", "Close"),
    ];

    /// <summary>A rectangle of a canvas in window pixels (origin top left): left, top, right, bottom.</summary>
    private static (float Left, float Top, float Right, float Bottom) WindowRect(RectTransform rect)
    {
        // The corners run from bottom left through top left and top right to bottom right, so 0
        // and 2 span the rectangle.
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        Canvas canvas = rect.SceneObject.GetComponentInParent<Canvas>()!;
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            // An overlay canvas has its world units in screen pixels counted from the bottom,
            // hence the flip: in a window 720 high, a top edge at 700 becomes 20.
            return (corners[0].X, Screen.Height - corners[2].Y, corners[2].X, Screen.Height - corners[0].Y);
        }

        (float left, float bottom) = ShippedGame.WindowOf(corners[0]);
        (float right, float top) = ShippedGame.WindowOf(corners[2]);
        return (left, top, right, bottom);
    }

    private static RectTransform PauseButton() => PlayerMenus.GetMenuWithName("PauseButton")!.RuntimeCanvas!
        .Transform.Find("OpenPause")!.GetComponent<RectTransform>()!;

    [Theory]
    [InlineData(1284, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    public void EveryCloseUpsCrossKeepsClearOfThePauseButtonWhichTheComputerLeavesWithinReach(int width, int height)
    {
        using ShippedGame game = ShippedGame.Start(width, height);
        game.Host.LoadScene("Graveyard");
        game.AwaitPlay("Graveyard");
        (float Left, float Top, float Right, float Bottom) pause = WindowRect(PauseButton());
        // A finger's width apart, in the picture's pixels.
        float gap = 4f * height / ShippedGame.PictureHeight;
        // The pause button was measured once, before the loop, and every cross is held against
        // that same rectangle.
        foreach ((string title, string path) in CloseUpCrosses)
        {
            Menu menu = PlayerMenus.GetMenuWithName(title)!;
            menu.TurnOn(false);
            game.Host.RunFrames(2);
            (float Left, float Top, float Right, float Bottom) cross =
                WindowRect(menu.RuntimeCanvas!.Transform.Find(path)!.GetComponent<RectTransform>()!);
            // A gap on one side is enough: with the button's right edge at 60 and a gap of 4, a
            // cross starting at 64 passes whatever its height.
            bool apart = cross.Left >= pause.Right + gap || cross.Right <= pause.Left - gap ||
                cross.Top >= pause.Bottom + gap || cross.Bottom <= pause.Top - gap;
            Assert.True(apart, $"{title}'s {path} at {cross} lies against the pause button at {pause}");
            Assert.True(cross.Left >= 0f && cross.Right <= width && cross.Top >= 0f && cross.Bottom <= height,
                $"{title}'s {path} at {cross} is not wholly inside the {width} x {height} window");
            // Turned off before the next one opens, so that the close-ups are measured one at a
            // time.
            menu.ForceOff(ignoreActionList: true);
            game.Host.RunFrames(2);
        }

        // Over the computer's desktop the pause button is drawn on top and takes the click.
        game.Host.LoadScene("VaskResidenceHall");
        game.AwaitPlay("VaskResidenceHall");
        game.ClickHotspot("Computer");
        game.Host.RunUntil(() => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn(), 900);
        game.Seconds(1);
        game.ClickElement("PauseButton", "OpenPause");
        game.Seconds(0.5);
        // On failure the message lists the menus that are on, which shows where the click led
        // instead.
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn(),
            "menus on: " + string.Join(", ", PlayerMenus.GetMenus(true).Where(m => m.IsOn()).Select(m => m.title)));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TheTravelMapHasAPauseButtonThatATapOpens()
    {
        using ShippedGame game = ShippedGame.Start();
        // Set before the map loads, so that the press further down arrives as a tap.
        game.Input = InputDriver.Touch;
        game.Host.LoadScene("Travel");
        game.Host.RunUntil(() => PlayerMenus.GetMenuWithName("Locations")!.IsOn() && ShippedGame.InGameplay, 1200);
        game.Seconds(1);
        Assert.True(PlayerMenus.GetMenuWithName("PauseButton")!.IsOn());

        game.ClickElement("PauseButton", "OpenPause");
        game.Seconds(0.5);
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
        Assert.Empty(game.Host.Errors);
    }
}
