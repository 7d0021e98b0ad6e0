using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Support;

/// <summary>The window shows the game picture in the main camera's frame: the whole window, or a whole-number scale
/// of the picture between bars where the window is wider or squarer than it. The pointer and the close-ups drawn over
/// the window keep to that frame.</summary>
public sealed class PictureFrameTests
{
    public static TheoryData<int, int> Windows => new()
    {
        { 1284, 720 }, { 1024, 768 }, { 1680, 720 }, { 1280, 1024 }, { 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void AWindowPointIsTheUIPointOfThePicturePixelDrawnThere(int width, int height)
    {
        using ShippedGame game = ShippedGame.Start(width, height);
        game.Host.LoadScene("Graveyard");
        game.AwaitPlay("Graveyard");

        // Pixels of the picture as far apart as a squarer window shows them, in from its edges.
        foreach ((float px, float py) in ((float, float)[])[(214f, 120f), (70f, 20f), (358f, 220f)])
        {
            (float x, float y) = ShippedGame.Window(px + 0.5f, py + 0.5f);
            Vector2 ui = Menu.ConvertScreenPosToUIPos(new Vector2(x, y));
            Assert.True(MathF.Abs(ui.X - px) <= 1f && MathF.Abs(ui.Y - (240f - py)) <= 1f,
                $"the window point over picture pixel ({px}, {py}) is UI point {ui} in {width} x {height}");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheCloseUpsKeepTheirCloseControlsOnThePicture(int width, int height)
    {
        using ShippedGame game = ShippedGame.Start(width, height);
        game.Host.LoadScene("Graveyard");
        game.AwaitPlay("Graveyard");
        Rect frame = Camera.Main!.PixelRect;

        foreach ((string title, string close) in ((string, string)[])[("Padlock", "Close"), ("GraveLayout", "Close"),
            ("LockPicking", "Exit"), ("BiblePages", "Close"), ("Notebook", "btnBoundaryClose")])
        {
            Menu menu = PlayerMenus.GetMenuWithName(title)!;
            menu.TurnOn(false);
            game.Seconds(0.2);
            var corners = new Vector3[4];
            menu.RuntimeCanvas!.Transform.Find(close)!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
            // A screen-overlay canvas: its corners are window pixels from the bottom left.
            Assert.True(corners[0].X >= frame.X - 0.5f && corners[2].X <= frame.XMax + 0.5f
                && corners[0].Y >= frame.Y - 0.5f && corners[2].Y <= frame.YMax + 0.5f,
                $"{title}'s {close} spans ({corners[0].X}, {corners[0].Y}) to ({corners[2].X}, {corners[2].Y}), " +
                $"past the picture's frame {frame} in {width} x {height}");
            menu.TurnOff(false);
            game.Seconds(0.2);
        }
    }
}
