using Wrenna.Tests.Game.Case;
using Wrenna.Tests.Game.Pictures;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

/// <summary>
/// The subtitles as the shipped game paints them in the hall: where a line's letters fall while it is typed out and
/// once it is whole, beside the window's edges, and the face shown beside a telephone call.
/// </summary>
public sealed class SubtitleTests
{
    private const string LongLine =
        "Go to the sheriff, miss. I don't like any of this, and I don't like the look of that briefcase either.";

    /// <summary>The hall of the Vask residence on the morning of day 2, painted, in a window of the given size.</summary>
    private static ShippedGame StartInTheHall(int width = 1284, int height = 720)
    {
        ShippedGame game = ShippedGame.Start(width, height, painted: true);
        game.AwaitTitle();
        game.ClickElement("Pause", "NewGameButton");
        game.AwaitPlay("Graveyard");
        Playthrough.HomeSetUpTheFirstNight();
        game.Host.LoadScene("VaskResidenceHall");
        game.AwaitPlay("VaskResidenceHall");
        return game;
    }

    /// <summary>The lit pixels of the subtitles' letters, in the speakers' light colours, which the picture behind
    /// the dark plate never reaches.</summary>
    private static HashSet<(int X, int Y)> Letters(Texture2D picture)
    {
        var lit = new HashSet<(int, int)>();
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                Color c = picture.GetPixel(x, picture.Height - 1 - y);
                if (c.R + c.G + c.B > 2.3f)
                {
                    lit.Add((x, y));
                }
            }
        }

        return lit;
    }

    private static QM.Speech Say(string text)
    {
        QM.Speech line = ZovuDededoz.dialog!.StartDialog(ShippedGame.Player, text);
        return line;
    }

    /// <summary>A line being typed out is laid out whole from its first letter: each letter that shows while it
    /// types is where it is once the line is complete, so that no word slides as the line grows.</summary>
    [Fact]
    public void TheLettersOfALineBeingTypedOutStayWhereTheWholeLinePutsThem()
    {
        using ShippedGame game = StartInTheHall();
        Texture2D before = Screen.Capture();
        QM.Speech line = Say(LongLine);
        game.Host.RunUntil(() => line.displayText.Length > LongLine.Length * 2 / 3, 600);
        HashSet<(int X, int Y)> typing = Letters(Screen.Capture());
        game.Host.RunUntil(() => line.displayText.Length == LongLine.Length, 600);
        game.Seconds(0.2);
        HashSet<(int X, int Y)> whole = Letters(Screen.Capture());
        typing.ExceptWith(Letters(before));

        Assert.True(typing.Count > 200, $"only {typing.Count} lit pixels of letters while typing");
        int moved = typing.Count(p => !whole.Contains(p));
        Assert.True(moved < typing.Count / 50, $"{moved} of {typing.Count} lit pixels of the typed letters are not " +
            "where the whole line draws them");
    }

    /// <summary>A long line of a speaker at the window's right edge wraps and keeps clear of the edge of the
    /// picture, in a 16:9 window and in a wider one, whose bars beside the picture stay dark.</summary>
    [Theory]
    [InlineData(1284, 720)]
    [InlineData(1680, 720)]
    public void ALineAtThePicturesEdgeStaysInsideIt(int width, int height)
    {
        using ShippedGame game = StartInTheHall(width, height);
        ShippedGame.Player.Teleport(new Vector3(10f, -4.6f, 0f));
        game.Seconds(0.5);
        QM.Speech line = Say(LongLine);
        game.Host.RunUntil(() => line.displayText.Length == LongLine.Length, 600);
        game.Seconds(0.2);

        (float right, _) = ShippedGame.Window(ShippedGame.PictureWidth, 0);
        (float left, _) = ShippedGame.Window(0, 0);
        HashSet<(int X, int Y)> letters = Letters(Screen.Capture());
        Assert.NotEmpty(letters);
        Assert.DoesNotContain(letters, p => p.X >= right - 3 || p.X < left);
        Texture2D picture = Screen.Capture();
        for (int y = 0; y < height; y += 4)
        {
            for (int x = (int)right; x < width; x += 4)
            {
                Assert.True(picture.GetPixel(x, y).R < 0.05f, $"the bar beside the picture is lit at ({x}, {y})");
            }
        }
    }

    /// <summary>Amos on the telephone speaks with his own face beside his lines, and Wrenna's fades as her line
    /// ends; his lines stay inside the picture.</summary>
    [Fact]
    public void ACallersLinesShowTheCallersFace()
    {
        using ShippedGame game = StartInTheHall();
        GlobalVariables.SetIntegerValue(0, 2);
        game.ClickHotspot("Telephone");
        Portraits portraits = PlayerMenus.GetMenuWithName("Portraits")!.RuntimeCanvas!.GetComponent<Portraits>()!;
        int seen = 0;
        for (int frame = 0; frame < 4000 && seen < 2; frame++)
        {
            game.Host.RunFrames(1);
            if (ZovuDededoz.dialog!.GetLatestSpeech() is { LineID: 1323 or 1324 } line &&
                line.displayText.Length == line.FullText.Length)
            {
                game.Seconds(0.5);
                Assert.Equal("sexton_portrait", portraits.currentRightPortraitName);
                Assert.Equal(1f, portraits.m_RightPortrait!.uiImage!.Color.A);
                Assert.Equal(0f, portraits.m_LeftPortrait!.uiImage!.Color.A);
                HashSet<(int X, int Y)> letters = Letters(Screen.Capture());
                Assert.DoesNotContain(letters, p => p.X >= Screen.Width - 3);
                seen++;
                game.SkipSpeechUntil(() => ZovuDededoz.dialog!.GetLatestSpeech()?.LineID != line.LineID, 3);
            }
        }

        Assert.Equal(2, seen);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>A line spoken while a close-up or a document is open is written clear of what that prints: its plate
    /// neither covers a verse of the grave plan, nor the statement's text.</summary>
    [Theory]
    [InlineData("GraveLayout", "English")]
    [InlineData("GraveLayout", "French")]
    [InlineData("GraveLayout", "Chinese")]
    [InlineData("Statement", "German")]
    public void ALineSpokenOverAnOpenCloseUpKeepsOffItsText(string closeUp, string language)
    {
        using ShippedGame game = StartInTheHall();
        ZovuDededoz.options!.SetLanguage(Array.IndexOf([.. ZovuDededoz.speechManager!.languages], language));
        Menu menu = PlayerMenus.GetMenuWithName(closeUp)!;
        // She stands where her line falls over the close-up's text: the grave plan's verses lie to the right.
        (float x, _) = ShippedGame.Window(closeUp == "GraveLayout" ? 330 : 214, 0);
        ShippedGame.Player.Teleport(new Vector3(ShippedGame.WorldAt(x, 0).X, -4.6f, 0f));
        menu.TurnOn(false);
        game.Seconds(1);
        QM.Speech line = Say("The five Hales. Now the second verse: Josiah, Ada and Walter lived long.");
        game.Host.RunUntil(() => line.displayText.Length == line.FullText.Length, 600);
        game.Seconds(0.2);

        DrawLog.Enabled = true;
        game.Host.RunFrames(1);
        var rules = new PictureRules();
        List<PictureFault> faults = rules.Judge(GamePicture.Read()!);
        DrawLog.Enabled = false;
        Assert.True(menu.IsOn());
        Assert.True(line.isAlive, "the line ended before it was looked at");
        Assert.DoesNotContain(faults, f => f.Elements.Any(e => e.Menu == "Subtitles"));
    }
}
