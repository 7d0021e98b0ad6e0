namespace Wrenna.Tests.Game.Rooms;

/// <summary>Clicks on the bag's open panel, in each shape of window that the options offer: what the panel draws
/// takes the click, and the room under it does not; a click beside what it draws is the room's.</summary>
public sealed class BagPanelClicksTests
{
    public static TheoryData<string, int, int> InputsAndShapes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string input in (string[])["mouse", "touch"])
        {
            foreach ((int width, int height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 1024), (1284, 720), (1680, 720)])
            {
                data.Add(input, width, height);
            }
        }

        return data;
    }

    /// <summary>More carried than the row shows: each scroll arrow turns the row a page and Wrenna stays where she
    /// stands.</summary>
    [Theory]
    [MemberData(nameof(InputsAndShapes))]
    public void TheScrollArrowsTurnTheRowAndTheRoomTakesNoneOfTheirClicks(string input, int width, int height)
    {
        using ShippedGame game = OpenTheBagWithMoreThanItShows(input, width, height);
        var box = (MenuInventoryBox)PlayerMenus.GetElementWithName("Inventory", "InventoryBox")!;
        Vector3 where = ShippedGame.Player.Transform.Position;

        game.ClickElement("Inventory", "ShiftRight");
        game.Seconds(1.5);
        Assert.True(box.offset > 0, "the row did not turn");
        AssertStillThere(where);

        game.ClickElement("Inventory", "ShiftLeft");
        game.Seconds(1.5);
        Assert.Equal(0, box.offset);
        AssertStillThere(where);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>The floor just above the right arrow, where the panel draws nothing, is the room's: a click there
    /// walks Wrenna.</summary>
    [Theory]
    [MemberData(nameof(InputsAndShapes))]
    public void AClickJustAboveTheArrowWalksWrenna(string input, int width, int height)
    {
        using ShippedGame game = OpenTheBagWithMoreThanItShows(input, width, height);
        var arrow = (MenuButton)PlayerMenus.GetElementWithName("Inventory", "ShiftRight")!;
        var corners = new Vector3[4];
        arrow.uiButton!.RectTransform.GetWorldCorners(corners);
        (float left, _) = ShippedGame.WindowOf(corners[0]);
        (float right, float top) = ShippedGame.WindowOf(corners[2]);
        Vector3 where = ShippedGame.Player.Transform.Position;
        game.ClickWindow((left + right) / 2f, top - (4f * ShippedGame.Frame().Scale));
        game.Seconds(0.3);
        Assert.True(ShippedGame.Player.charState != CharState.Idle || ShippedGame.Player.Transform.Position != where,
            "a click just above the arrow did not walk Wrenna");
    }

    /// <summary>The left arrow stands beside the row, clear of the satchel, which a touch screen moves further in,
    /// and of the portrait that takes the satchel's corner in a conversation.</summary>
    [Theory]
    [MemberData(nameof(InputsAndShapes))]
    public void TheLeftArrowStandsClearOfTheSatchel(string input, int width, int height)
    {
        using ShippedGame game = OpenTheBagWithMoreThanItShows(input, width, height);
        game.ClickElement("Inventory", "ShiftRight");
        game.Seconds(1.5);
        Rect arrow = WorldRect(((MenuButton)PlayerMenus.GetElementWithName("Inventory", "ShiftLeft")!).uiButton!.RectTransform);
        Rect bag = WorldRect(((MenuButton)PlayerMenus.GetElementWithName("InGame", "InvButton")!).uiButton!.RectTransform);
        Rect slot = WorldRect(((MenuInventoryBox)PlayerMenus.GetElementWithName("Inventory", "InventoryBox")!).GetRectTransform(0)!);
        Assert.True(arrow.X >= bag.XMax, $"the arrow at {arrow} overlaps the satchel at {bag}");
        // The row's padding is rounded to whole pixels: the two may touch.
        Assert.True(arrow.XMax <= slot.X + PixelWidth, $"the arrow at {arrow} overlaps the first slot at {slot}");
    }

    /// <summary>One pixel of the picture, in world units.</summary>
    private const float PixelWidth = 0.051f;

    private static Rect WorldRect(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    /// <summary>The storage unit in play, with more carried than the bag's row shows, and the bag open.</summary>
    private static ShippedGame OpenTheBagWithMoreThanItShows(string input, int width, int height)
    {
        ShippedGame game = ShippedGame.Start(width, height);
        try
        {
            game.Input = input == "touch" ? InputDriver.Touch : InputDriver.Mouse;
            game.Host.LoadScene("StorageUnit");
            game.AwaitPlay("StorageUnit");
            game.SkipSpeechUntilPlay();
            foreach (int item in (int[])[4, 12, 23, 100, 101, 150, 151, 175, 176, 1, 2, 18])
            {
                ZovuDededoz.runtimeInventory!.Add(item);
            }

            game.Seconds(0.5);
            game.ClickCanvasObject(PlayerMenus.GetMenuWithName("InGame")!, "InvButton");
            game.Seconds(1);
            Menu panel = PlayerMenus.GetMenuWithName("Inventory")!;
            Assert.True(panel.IsOn(), "the bag did not open its panel");
            Assert.True(panel.GetElementWithName("ShiftRight") is MenuButton { IsVisible: true, isClickable: true },
                "the row shows every item");
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static void AssertStillThere(Vector3 where)
    {
        Assert.Equal(CharState.Idle, ShippedGame.Player.charState);
        Assert.True(Vector3.Distance(where, ShippedGame.Player.Transform.Position) < 0.05f,
            $"Wrenna walked from {where} to {ShippedGame.Player.Transform.Position}");
        Assert.Equal("StorageUnit", SceneLoader.ActiveScene.Name);
    }
}
