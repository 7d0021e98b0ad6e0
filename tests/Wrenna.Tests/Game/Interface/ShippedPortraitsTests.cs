using Wrenna.Tests.Game.Pictures;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

/// <summary>Where the shipped speakers' portraits stand: clear of the bag's items and of the one who speaks.</summary>
public sealed class ShippedPortraitsTests
{
    /// <summary>An item looked at in the open bag: Wrenna's line about it shows her portrait above the row of
    /// items and the names written over their slots, not over them.</summary>
    [Fact]
    public void ThePortraitStandsAboveTheOpenBagsItems()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        foreach (int item in (int[])[Case.Playthrough.OilCan, Case.Playthrough.RestorationNotes])
        {
            ZovuDededoz.runtimeInventory!.Add(item);
        }

        game.Seconds(0.5);
        ToggleInv.GetInstance()!.ClickInventoryToggle();
        game.Seconds(1);
        game.ClickItem(Case.Playthrough.OilCan, button: 1);
        game.Host.RunUntil(() => ZovuDededoz.dialog!.GetLatestSpeech() is { isAlive: true }, 300, "her line on the oil can");
        game.Seconds(0.5);
        Menu panel = PlayerMenus.GetMenuWithName("Inventory")!;
        Assert.True(panel.IsOn(), "the bag stays open while she speaks");
        Assert.True(PlayerMenus.GetMenuWithName("Portraits")!.IsOn());

        Rect portrait = WindowRect(PlayerMenus.GetMenuWithName("Portraits")!, "PortraitLeft");
        foreach (string slot in (string[])["Bar/Row/btnSlot1", "Bar/Row/btnSlot1/Label", "Bar/Row/btnSlot2", "Bar/Row/btnSlot2/Label"])
        {
            Rect under = WindowRect(panel, slot);
            Assert.True(portrait.Y + portrait.Height <= under.Y, $"the portrait ({portrait}) covers {slot} ({under})");
        }

        game.SkipSpeechUntilPlay();
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Wrenna speaking where her portrait's corner would cover her, at the vestry's side door: her
    /// portrait takes the other lower corner for the line, and its own again when she speaks from elsewhere.</summary>
    [Fact]
    public void APortraitNeverCoversItsSpeaker()
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene("Vestry");
        game.AwaitPlay("Vestry");
        game.SkipSpeechUntilPlay();
        Player wrenna = ShippedGame.Player;
        Menu portraits = PlayerMenus.GetMenuWithName("Portraits")!;
        // As low by the door as the floor lets her walk.
        Vector3 door = SceneObject.Find("SideDoorMarker")!.Transform.Position;
        Vector3 low = ZovuDededoz.navigationManager!.navigationEngine!.GetPointsArray(wrenna.Transform.Position,
            door + new Vector3(0f, -3f, 0f), wrenna)[^1];

        foreach ((Vector3 at, bool inTheCorner) in ((Vector3, bool)[])[(low, true), (Vector3.Zero, false)])
        {
            wrenna.Teleport(at);
            game.Seconds(0.3);
            QM.Speech line = ZovuDededoz.dialog!.StartDialog(wrenna, "Back out to the churchyard.");
            game.Seconds(0.5);
            Rect portrait = WindowRect(portraits, "PortraitLeft");
            Bounds body = wrenna.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Bounds;
            (float left, float top) = ShippedGame.WindowOf(new Vector3(body.Min.X, body.Max.Y, 0f));
            (float right, float bottom) = ShippedGame.WindowOf(new Vector3(body.Max.X, body.Min.Y, 0f));
            bool covers = portrait.X < right && left < portrait.X + portrait.Width && portrait.Y < bottom && top < portrait.Y + portrait.Height;
            Assert.False(covers, $"her portrait ({portrait}) covers her ({left}, {top} to {right}, {bottom})");
            Assert.Equal(!inTheCorner, portrait.X < Screen.Width / 2f);
            EndLine(game, wrenna, line, portraits);
        }

        Assert.Empty(game.Host.Errors);
    }

    /// <summary>In the churchyard in a wide window, Wrenna speaks by the gate, walks on down the path until the
    /// picture has scrolled and speaks again in its middle: her portrait keeps its own corner, judged where the
    /// picture shows it now.</summary>
    [Fact]
    public void InAScrolledRoomThePortraitKeepsItsCornerClearOfTheSpeaker()
    {
        using ShippedGame game = ShippedGame.Start(1680, 720);
        game.Host.LoadScene("Graveyard");
        game.AwaitPlay("Graveyard");
        game.SkipSpeechUntilPlay();
        Player wrenna = ShippedGame.Player;
        Menu portraits = PlayerMenus.GetMenuWithName("Portraits")!;
        QM.Speech first = ZovuDededoz.dialog!.StartDialog(wrenna, "Nobody digs at night for nothing.");
        game.Seconds(0.5);
        EndLine(game, wrenna, first, portraits);

        // Down the path to where the picture's lower left corner was when she spoke.
        wrenna.Teleport(ZovuDededoz.navigationManager!.navigationEngine!.GetPointsArray(wrenna.Transform.Position,
            new Vector3(-9f, -6f, 0f), wrenna)[^1]);
        ZovuDededoz.mainCamera!.attachedCamera!.MoveCameraInstant();
        game.Seconds(0.5);
        Assert.True(Cameras.GetCamRender()!.Transform.Position.X < -5f, "the camera has not scrolled");

        ZovuDededoz.dialog.StartDialog(wrenna, "Nobody digs at night for nothing.");
        game.Seconds(0.5);
        Assert.True(WindowRect(portraits, "PortraitLeft").X < Screen.Width / 2f,
            "her portrait left its corner though it would not cover her there");
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>In every window shape the options offer, Wrenna's portrait and Amos's stand wholly in the part of
    /// the picture that the window shows, each by its own lower edge: in a squarer window they move inward with the
    /// visible edges, and in 16:9 and wider they keep the picture's corners; in the left corner beside the satchel,
    /// never over it.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1284, 720)]
    [InlineData(1680, 720)]
    public void EachPortraitStandsInTheVisiblePicturesLowerCorner(int width, int height)
    {
        using ShippedGame game = ShippedGame.Start(width, height);
        game.Host.LoadScene("Graveyard");
        game.AwaitPlay("Graveyard");
        game.SkipSpeechUntilPlay();
        Menu portraits = PlayerMenus.GetMenuWithName("Portraits")!;
        Rect shown = GamePicture.ToWindow(GamePicture.Shown());
        float margin = 6f * shown.Height / ShippedGame.PictureHeight;
        Char amos = SceneObject.Find("CharAmos")!.GetComponent<Char>()!;
        Rect bag = WindowRect(PlayerMenus.GetMenuWithName("InGame")!, "InvButton");
        foreach ((Char speaker, string side) in ((Char, string)[])[(ShippedGame.Player, "PortraitLeft"), (amos, "PortraitRight")])
        {
            QM.Speech line = ZovuDededoz.dialog!.StartDialog(speaker, "Nobody digs at night for nothing.");
            game.Seconds(0.5);
            Rect portrait = WindowRect(portraits, side);
            Assert.True(portrait.X >= shown.X - 1f && portrait.X + portrait.Width <= shown.X + shown.Width + 1f
                && portrait.Y + portrait.Height <= shown.Y + shown.Height + 1f,
                $"{side} ({portrait}) is not wholly in the shown picture ({shown})");
            // Its own corner, or the other one for a speaker it would cover: either way by the right edge of the shown
            // part, or beside the satchel by the left one.
            float fromRight = shown.X + shown.Width - (portrait.X + portrait.Width);
            float fromBag = portrait.X - (bag.X + bag.Width);
            Assert.True(MathF.Abs(fromRight - margin) <= 1f || MathF.Abs(fromBag - (4f * margin / 6f)) <= 1f,
                $"{side} ({portrait}) stands neither by the right edge of {shown} nor beside the satchel ({bag})");
            EndLine(game, speaker, line, portraits);
        }

        Assert.Empty(game.Host.Errors);
    }

    /// <summary>A line that goes on into the travel screen in a 4:3 window: its portrait leaves the lower left
    /// corner, where the chosen bike stands, for the free one.</summary>
    [Fact]
    public void APortraitLeavesTheCornerOfAControlThatComesUnderItWhileItSpeaks()
    {
        using ShippedGame game = ShippedGame.Start(1024, 768);
        game.AwaitTitle();
        game.BeginNewGame();
        game.SkipSpeechUntilPlay();
        Menu portraits = PlayerMenus.GetMenuWithName("Portraits")!;
        QM.Speech line = ZovuDededoz.dialog!.StartDialog(ShippedGame.Player,
            "Nobody digs at night for nothing, and nobody fills a grave with nobody in it.");
        game.Seconds(0.5);
        game.Host.LoadScene("Travel");
        game.Host.RunUntil(() => game.Scene == "Travel" && PlayerMenus.GetMenuWithName("BikeChange")!.IsOn(), 1200);
        game.Seconds(0.5);
        Assert.True(line.isAlive, "the line ended before the map came");
        Rect portrait = WindowRect(portraits, "PortraitLeft");
        Rect bike = WindowRect(PlayerMenus.GetMenuWithName("BikeChange")!, "Row/BikeVariation 0");
        bool overlap = portrait.XMin < bike.XMax && bike.XMin < portrait.XMax && portrait.YMin < bike.YMax
            && bike.YMin < portrait.YMax;
        Assert.False(overlap, $"the portrait ({portrait}) covers the chosen bike ({bike})");
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Where an object of a menu's canvas is drawn in the window, top down.</summary>
    internal static Rect WindowRect(Menu menu, string path)
    {
        var corners = new Vector3[4];
        menu.RuntimeCanvas!.Transform.Find(path)!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        (float x0, float y0) = ShippedGame.WindowOf(corners[0]);
        (float x1, float y1) = ShippedGame.WindowOf(corners[2]);
        return Rect.MinMaxRect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    /// <summary>Ends a speaker's line and waits until it and its portrait have gone.</summary>
    private static void EndLine(ShippedGame game, Char speaker, QM.Speech line, Menu portraits)
    {
        ZovuDededoz.dialog!.EndSpeechByCharacter(speaker);
        game.Host.RunUntil(() => !line.isAlive && !portraits.IsOn(), 300, "the line and its portrait to go");
    }
}
