/*
 * Drives the game's item bag, its inventory panel and the round pause button in a running room,
 * and checks what the player would then see. The tests start in one of two ways: on a bare
 * TestHost with the "Graveyard" scene loaded and made-up items added, or through ShippedGame,
 * which plays from a new game by clicks and taps. In both, the menus, the carried items and the
 * game state are reached through PlayerMenus and ZovuDededoz, so a host or game must be running
 * before they are read. Opening and closing takes time, so frames or seconds are run between an
 * action and its check.
 */
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

/// <summary>The shipped "InGame" and "Inventory" menus, in a room of the game.</summary>
public sealed class ShippedBagTests
{
    /// <summary>The bag's and the panel's picture buttons have no words: in another language they ask for no
    /// translation, which would fill the log with a note at every frame.</summary>
    [Fact]
    public void InAnotherLanguageTheBagsPictureButtonsAskForNoWords()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        ZovuDededoz.options!.SetLanguage(1);
        // The count is taken after the language switch, so that Skip(logged) leaves only the
        // entries of the following second to be judged.
        int logged = game.Host.Log.Count;
        game.Seconds(1);

        Assert.DoesNotContain(game.Host.Log.Skip(logged), e => e.Message.StartsWith("Cannot find translation for 'Button'",
            StringComparison.Ordinal));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TheShippedBagOpensTheShippedPanelWithTheCarriedItems()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Screen.PaintPixels = true;
        host.LoadScene("Graveyard");
        host.RunFrames(3);
        // Waits, for at most 3000 frames, until the room is in normal play, so that the bag is not
        // opened in the middle of whatever the room does on entry.
        host.RunUntil(() => ZovuDededoz.stateHandler!.gameState == GameState.Normal, maxFrames: 3000);
        InventoryManager items = ZovuDededoz.inventoryManager!;
        var key = new Texture2D(24, 24) { Name = "invKey" };
        // The 16 x 16 block needs 256 colours; set in from the corner by 4, it leaves a border of
        // 4 pixels on each side of the 24 x 24 texture.
        key.SetPixels(4, 4, 16, 16, [.. Enumerable.Repeat(new Color(0.9f, 0.6f, 0.2f, 1f), 256)]);
        // The carried items are added below by number alone, so the manager's list has to hold an
        // item with that number first.
        items.items.Add(new InvItem(90) { label = "key", altLabel = "key", tex = key });
        items.items.Add(new InvItem(91) { label = "lamp", altLabel = "lamp", tex = key });
        ZovuDededoz.runtimeInventory!.Add(90);
        ZovuDededoz.runtimeInventory.Add(91);

        PlayerMenus.GetMenuWithName("InGame")!.TurnOn(false);
        host.RunFrames(3);
        ToggleInv bag = ToggleInv.GetInstance()!;
        // The closed picture is checked before the click, so that "bag_open" further down proves a
        // change.
        Assert.Equal("bag_closed", bag.thisButton!.Image!.Sprite!.Name);

        bag.ClickInventoryToggle();
        host.RunFrames(20);
        Menu panel = PlayerMenus.GetMenuWithName("Inventory")!;
        Assert.True(panel.IsOn());
        Assert.Equal("bag_open", bag.thisButton.Image!.Sprite!.Name);
        var box = (MenuInventoryBox)panel.GetElementWithName("InventoryBox")!;
        // A slot for each carried item: the two given here and any the room hands out at the start.
        Assert.Equal(Inventory.InventoryItemCount, box.numSlots);
        // Equal counts alone would also pass with nothing carried and no slots; this bound makes
        // sure that the two items given above are counted.
        Assert.True(box.numSlots >= 2);
        Assert.False(panel.GetElementWithName("ShiftLeft")!.IsVisible);
        // The picture is left in the temporary folder to be looked at; no assertion reads it.
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "wrenna-bag.png"), Screen.Capture().EncodeToPng());
    }

    /// <summary>
    /// The last number is a bound that the slot count must stay below, not the count expected: at
    /// 1284 x 720 eleven slots pass and twelve fail, at 960 x 720 eight pass and nine fail.
    /// </summary>
    [Theory]
    [InlineData(1284, 720, 12)]
    [InlineData(960, 720, 9)]
    public void MoreItemsThanFitShowTheScrollArrowsAtEitherEndOfTheRow(int width, int height, int fit)
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Screen.PaintPixels = true;
        // The window's size is given to both the screen and the device facts, with the same
        // numbers, before the scene is loaded, so that the menus are set up for that shape.
        Screen.Width = width;
        Screen.Height = height;
        host.Devices.Facts.ScreenWidth = width;
        host.Devices.Facts.ScreenHeight = height;
        host.LoadScene("Graveyard");
        host.RunFrames(3);
        var icon = new Texture2D(24, 24) { Name = "invThing" };
        icon.SetPixels(4, 4, 16, 16, [.. Enumerable.Repeat(new Color(0.5f, 0.7f, 0.9f, 1f), 256)]);
        // Fourteen items, numbered 80 to 93, are more than the larger bound of 12, so the row
        // overflows in both window shapes. Each is put in the manager's list before it is carried.
        for (int i = 0; i < 14; i++)
        {
            ZovuDededoz.inventoryManager!.items.Add(new InvItem(80 + i) { label = "thing" + i, altLabel = "thing", tex = icon });
            ZovuDededoz.runtimeInventory!.Add(80 + i);
        }

        PlayerMenus.GetMenuWithName("InGame")!.TurnOn(false);
        host.RunFrames(3);
        ToggleInv.GetInstance()!.ClickInventoryToggle();
        host.RunFrames(20);

        Menu panel = PlayerMenus.GetMenuWithName("Inventory")!;
        var box = (MenuInventoryBox)panel.GetElementWithName("InventoryBox")!;
        Assert.True(box.numSlots < fit, $"{box.numSlots} slots");
        Assert.True(panel.GetElementWithName("ShiftLeft")!.IsVisible);
        Assert.True(panel.GetElementWithName("ShiftRight")!.IsVisible);
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), $"wrenna-bag-{width}.png"), Screen.Capture().EncodeToPng());
    }

    /// <summary>A click on an item of the open panel takes it up and leaves it in hand: the press is the canvas's,
    /// and letting go is no drop back onto its slot, nor a click in the room.</summary>
    [Fact]
    public void AnItemTakenFromThePanelInARoomIsSelectedWhereSheStands()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        ZovuDededoz.runtimeInventory!.Add(1);
        game.Seconds(0.3);

        game.ClickCanvasObject(PlayerMenus.GetMenuWithName("InGame")!, "InvButton");
        game.Seconds(0.5);
        Menu panel = PlayerMenus.GetMenuWithName("Inventory")!;
        Assert.True(panel.IsOn());
        var box = (MenuInventoryBox)panel.GetElementWithName("InventoryBox")!;
        // The box's list counts from 0 and the slot objects from 1, so an item at index 0 is
        // clicked on "btnSlot1" below. Entries of the list may be null, hence the check before the
        // number is read.
        int slot = box.items.FindIndex(item => item != null && item.id == 1);
        // Taken before the click: had the click reached the room as well, she would have walked
        // during the second that follows, and the distance would exceed 0.01.
        Vector3 standing = ShippedGame.Player.Transform.Position;
        game.ClickCanvasObject(panel, "Bar/Row/btnSlot" + (slot + 1));
        game.Seconds(1);

        // With nothing in hand this compares 1 with null and fails, so no separate null check is
        // needed.
        Assert.Equal(1, ZovuDededoz.runtimeInventory.SelectedItem?.id);
        Assert.True((ShippedGame.Player.Transform.Position - standing).Magnitude < 0.01f, "the click went on to the room");
        Assert.Equal("bag_open", ToggleInv.GetInstance()!.thisButton!.Image!.Sprite!.Name);
    }

    /// <summary>In a conversation no item lies under Wrenna's portrait, and the row is back beside the satchel once
    /// the conversation is over.</summary>
    [Fact]
    public void InAConversationNoItemLiesUnderThePortrait()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        foreach (int item in (int[])[Case.Playthrough.OilCan, Case.Playthrough.RestorationNotes])
        {
            ZovuDededoz.runtimeInventory!.Add(item);
        }

        game.Seconds(0.5);
        ToggleInv.GetInstance()!.ClickInventoryToggle();
        game.Seconds(1);
        // The slot's place outside a conversation, to compare with at the end. The panel is closed
        // again afterwards, so that it is the conversation that opens it for the checks below.
        float besideTheSatchel = FirstSlotLeft();
        ToggleInv.GetInstance()!.ClickInventoryToggle();
        game.Seconds(1);

        game.ClickHotspot("SextonHotspot");
        game.SkipSpeechUntilNotebook();
        Assert.True(PlayerMenus.GetMenuWithName("Inventory")!.IsOn());
        Assert.True(PlayerMenus.GetMenuWithName("Portraits")!.IsOn());

        Rect portrait = ShippedPortraitsTests.WindowRect(PlayerMenus.GetMenuWithName("Portraits")!, "PortraitLeft");
        Rect slot = ShippedPortraitsTests.WindowRect(PlayerMenus.GetMenuWithName("Inventory")!, "Bar/Row/btnSlot1");
        // Two rectangles are apart when one lies wholly to one side of the other, so one true
        // comparison of the four is enough. Edges that just touch count as apart.
        Assert.True(portrait.XMin >= slot.XMax || slot.XMin >= portrait.XMax || portrait.YMin >= slot.YMax
            || slot.YMin >= portrait.YMax, $"the first item ({slot}) lies under the portrait ({portrait})");
        game.CloseNotebook();
        game.SkipSpeechUntilPlay();
        game.Seconds(1);
        ToggleInv.GetInstance()!.ClickInventoryToggle();
        game.Seconds(1);
        // The last argument is a tolerance of one pixel: 300 against 300.8 passes, 300 against 302
        // does not.
        Assert.Equal(besideTheSatchel, FirstSlotLeft(), 1f);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Where the first slot of the inventory panel's row begins in the window.</summary>
    private static float FirstSlotLeft() =>
        WindowLeftAndRight(PlayerMenus.GetMenuWithName("Inventory")!, "Bar/Row/btnSlot1").Left;

    /// <summary>
    /// Gives the left and right edges of an object on a menu's canvas in window coordinates. The
    /// path runs from the canvas down, and a wrong one ends the test with a null reference. Corners
    /// 0 and 2 lie diagonally opposite, so their X values are the two edges.
    /// </summary>
    private static (float Left, float Right) WindowLeftAndRight(Menu menu, string path)
    {
        var corners = new Vector3[4];
        menu.RuntimeCanvas!.Transform.Find(path)!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (ShippedGame.WindowOf(corners[0]).X, ShippedGame.WindowOf(corners[2]).X);
    }

    /// <summary>By touch the round menu button opens the pause menu, but not through a close-up drawn over it: the
    /// tap there is the close-up's.</summary>
    [Fact]
    public void ByTouchTheRoundMenuButtonOpensThePauseMenuUnlessACloseUpLiesOverIt()
    {
        using ShippedGame game = ShippedGame.Start();
        // Touch is chosen before the title is awaited, so that the game is played by touch from
        // its first screen on.
        game.Input = InputDriver.Touch;
        game.AwaitTitle();
        game.BeginNewGame();
        Menu inGame = PlayerMenus.GetMenuWithName("InGame")!;
        Menu pause = PlayerMenus.GetMenuWithName("Pause")!;
        Menu stone = PlayerMenus.GetMenuWithName("Tombstone")!;

        string name = Case.Playthrough.ChurchStones[0];
        // The stone has to be in view before it can be clicked, so she walks towards it first.
        game.WalkUntilInView(SceneObject.Find(name)!.Transform.Position, floorY: -3.8f);
        game.ClickHotspot(name);
        game.Host.RunUntil(stone.IsOn, 900);
        game.Seconds(1);
        // The tap goes to where the button lies while the close-up is still shown; only the
        // close-up may answer it.
        game.ClickCanvasObject(inGame, "MenuButton");
        game.Seconds(0.5);
        Assert.False(pause.IsOn(), "the tap on the close-up opened the pause menu");

        // No further input is given here, so the close-up has to go away after that one tap,
        // within 300 frames.
        game.Host.RunUntil(() => !stone.IsOn() && ShippedGame.InGameplay, 300);
        game.Seconds(0.3);
        // The same tap now has to work, which shows that the first one was held back by the
        // close-up and did not simply miss the button.
        game.ClickCanvasObject(inGame, "MenuButton");
        game.Seconds(0.5);
        Assert.True(pause.IsOn());
        Assert.Empty(game.Host.Errors);
    }
}
