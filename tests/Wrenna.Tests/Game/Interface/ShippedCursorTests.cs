using Wrenna.Tests.Game.Pictures;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

/// <summary>The shipped game's drawn cursor lies over whatever the window shows, at the pointer, in every window shape
/// that the options offer.</summary>
public sealed class ShippedCursorTests
{
    public static TheoryData<int, int> Windows => new() { { 1284, 720 }, { 1024, 768 }, { 1680, 720 } };

    /// <summary>A line of speech is drawn by the drawing pass, the notebook on the window over the game's picture,
    /// and a wide window has black margins beside the picture: the cursor rests on each and is drawn over it, at the
    /// pointer.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void TheCursorIsDrawnOverALineTheNotebookAndTheMargins(int width, int height)
    {
        using ShippedGame game = ShippedGame.Start(width, height);
        DrawLog.Enabled = true;
        game.AwaitTitle();
        game.BeginNewGame();
        game.ClickHotspot("SextonHotspot");
        game.Host.RunUntil(() => GamePicture.Read() is { } f && f.Elements.Exists(e => e.Menu == "Subtitles"), 600);
        SeeTheCursorOver(game, "Subtitles");

        game.SkipSpeechUntilNotebook();
        SeeTheCursorOver(game, "Notebook");

        game.PointWindow(8f, height / 2f);
        game.Host.RunFrames(3);
        SeenFrame frame = GamePicture.Read()!;
        SeenElement cursor = frame.Elements.Single(e => e.Kind == SeenKind.Cursor);
        Assert.True(Contains(cursor.Rect, frame.Pointer!.Value), $"the cursor at {cursor.Rect}, the pointer at {frame.Pointer}");
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Points at the middle of what a menu draws, where the window shows it, and sees the cursor there, drawn
    /// after everything of the menu.</summary>
    private static void SeeTheCursorOver(ShippedGame game, string menu)
    {
        SeenFrame frame = GamePicture.Read()!;
        SeenElement drawn = frame.Elements.Last(e => e.Menu == menu);
        Rect shown = Rect.MinMaxRect(MathF.Max(drawn.Rect.XMin, frame.Picture.XMin), MathF.Max(drawn.Rect.YMin, frame.Picture.YMin),
            MathF.Min(drawn.Rect.XMax, frame.Picture.XMax), MathF.Min(drawn.Rect.YMax, frame.Picture.YMax));
        game.MoveTo(shown.Center.X, shown.Center.Y);
        game.Host.RunFrames(3);

        frame = GamePicture.Read()!;
        int cursor = frame.Elements.FindIndex(e => e.Kind == SeenKind.Cursor);
        Assert.True(cursor >= 0, "the cursor is drawn over " + menu);
        Assert.True(cursor > frame.Elements.FindLastIndex(e => e.Menu == menu), "the cursor is drawn after " + menu);
        List<PictureFault> faults = new PictureRules().Judge(frame);
        Assert.DoesNotContain(faults, f => f.Rule is PictureRules.CursorUnder or PictureRules.CursorAway);
    }

    private static bool Contains(Rect r, Vector2 p) =>
        p.X >= r.XMin - 1f && p.X <= r.XMax + 1f && p.Y >= r.YMin - 1f && p.Y <= r.YMax + 1f;
}
