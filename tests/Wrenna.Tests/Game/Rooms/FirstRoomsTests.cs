namespace Wrenna.Tests.Game.Rooms;

/// <summary>The first rooms, played from the main menu with the mouse alone.</summary>
public sealed class FirstRoomsTests
{
    private const int RustyKey = 1;
    private const int OilCan = 2;
    private const int OiledKey = 3;
    private const int Note = 4;

    [Fact]
    public void FirstRooms()
    {
        using ShippedGame game = ShippedGame.Start();

        // Before any save the title offers no "Continue". A new game opens at the churchyard gate; the arrival is
        // skipped line by line.
        game.AwaitTitle();
        Assert.False(PlayerMenus.GetElementWithName("Pause", "ResumeButton")!.IsVisible);
        game.BeginNewGame();


        // A hotspot's name shows while the pointer rests on it.
        game.HoverHotspot("Gate");
        var label = (MenuLabel)PlayerMenus.GetElementWithName("Hotspot", "HotspotLabel")!;
        Assert.Equal("Gate", label.newLabel);

        // Across the churchyard to the far side of the angel, at a run (a double click): round her plinth, behind
        // her, the room scrolling, her legs running.
        Vector3 behindAngel = new(-9.5f, -3.5f, 0f);
        game.DoubleClickWorld(behindAngel);
        game.Seconds(0.3);
        Assert.True(ShippedGame.Player.isRunning, "a double click does not make her run");
        Animator body = SceneObject.Find("CharWrenna/Sprite")!.GetComponent<Animator>()!;
        Assert.True(body.GetCurrentAnimatorStateInfo(0).IsName("run_L"), "she glides instead of running");
        game.Host.RunUntil(() => ShippedGame.Player.charState == CharState.Idle, 900);
        Assert.InRange(ShippedGame.Player.Transform.Position.X, behindAngel.X - 0.5f, behindAngel.X + 0.5f);
        Assert.InRange(ShippedGame.Player.Transform.Position.Y, behindAngel.Y - 0.5f, behindAngel.Y + 0.5f);
        Assert.True(Wrenna.Cameras.GetCamRender()!.Transform.Position.X < -3f, "the room scrolled after her");
        Assert.True(SortingOrderOf("CharWrenna/Sprite") < SortingOrderOf("Angel"), "she is behind the angel");

        // Amos tells why he wrote, then the notebook opens on him: asked about Charles Wade, he hands over the
        // cupboard key.
        game.ClickHotspot("SextonHotspot");
        game.SkipSpeechUntilNotebook();
        game.ClickNote(2);
        game.SkipSpeechUntilNotebook();
        Assert.True(ShippedGame.Carries(RustyKey));
        game.CloseNotebook();
        game.Seconds(1);

        // Back across the churchyard and through the chapel door into the vestry, where the shelf hides a can of oil.
        game.WalkUntilInView(SceneObject.Find("ChapelDoor")!.Transform.Position, floorY: -3.8f);
        game.ClickHotspot("ChapelDoor");
        game.Host.RunUntil(() => game.Scene == "Vestry", 1200);
        game.AwaitPlay("Vestry");
        game.ClickHotspot("Shelf");
        game.SkipSpeechUntilPlay();
        Assert.True(ShippedGame.Carries(OilCan));

        // An item is used by a click on it and a click on what it goes with: the rusty key will not turn in the
        // cupboard's lock, and goes back to the bar.
        game.ClickItem(RustyKey);
        Assert.Equal(RustyKey, ZovuDededoz.runtimeInventory!.SelectedItem?.id);
        game.ClickHotspot("Cupboard");
        game.SkipSpeechUntilPlay();
        Assert.Null(ZovuDededoz.runtimeInventory!.SelectedItem);
        Assert.True(ShippedGame.Carries(RustyKey));

        // Combined by two clicks, the oil and the key make an oiled key; dragged onto the cupboard, it opens it on a
        // note, with a jolt that moves the picture by a pixel or more (a shake moves the view up to half its
        // intensity).
        game.ClickItem(RustyKey);
        game.ClickItem(OilCan);
        game.SkipSpeechUntilPlay();
        Assert.True(ShippedGame.Carries(OiledKey));
        Assert.False(ShippedGame.Carries(RustyKey));
        float jolt = 0f;
        EventManager.OnShakeCamera += (intensity, _) => jolt = Math.Max(jolt, intensity);
        game.DragItemOntoHotspot(OiledKey, "Cupboard");
        game.SkipSpeechUntilPlay();
        Assert.True(ShippedGame.Carries(Note));
        Assert.False(ShippedGame.Carries(OiledKey));
        Assert.True(jolt * 0.5f * 20f >= 1f, $"the cupboard's shake of {jolt} moves the picture by less than a pixel");

        // Saved from the pause menu, then quit.
        game.OpenPause();
        game.Save(() => game.ClickElement("Pause", "SaveButton"), "the vestry");
        game.Seconds(0.5);
        game.OpenPause();
        game.ClickElement("Pause", "QuitButton");
        game.Seconds(0.1);
        Assert.True(Engine.QuitRequested);

        // Started again, Continue puts her back in the vestry with what she carried, the cupboard open.
        game.Restart();
        game.AwaitTitle();
        Assert.True(PlayerMenus.GetElementWithName("Pause", "ResumeButton")!.IsVisible);
        game.ClickElement("Pause", "ResumeButton");
        game.AwaitPlay("Vestry");
        Assert.True(ShippedGame.Carries(Note));
        Assert.False(ShippedGame.Carries(OiledKey));
        Assert.True(SceneObject.Find("CupboardOpen")!.GetComponent<SpriteRenderer>()!.Enabled, "the cupboard shut again");

        Assert.Empty(game.Host.Errors);
        Assert.DoesNotContain(game.Warnings, w => w.StartsWith("No SavesList element", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Warnings, w => w.Contains("has no state", StringComparison.Ordinal));
    }

    /// <summary>A Continue whose save cannot be loaded after all (a pipe put in its place after the listing) brings
    /// the title back as it opened, not an empty screen.</summary>
    [Fact]
    public void AContinueThatCannotLoadBringsTheTitleBack()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        game.Save(() => SaveSystem.SaveGame(1), "the church");
        game.Restart();
        game.AwaitTitle();
        Assert.True(PlayerMenus.GetElementWithName("Pause", "ResumeButton")!.IsVisible);
        string save = Path.Combine(game.Host.DataFolder, SaveFileHandler_SystemFile.GetSaveFilename(1));
        File.Delete(save);
        System.Diagnostics.Process.Start("mkfifo", save).WaitForExit();

        game.ClickElement("Pause", "ResumeButton");
        game.Seconds(2);

        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
        Assert.True(PlayerMenus.GetElementWithName("Pause", "NewGameButton")!.IsVisible);
        Assert.False(PlayerMenus.GetElementWithName("Pause", "SaveButton")!.IsVisible);
        Assert.Equal("MainMenu", game.Scene);
    }

    private static int SortingOrderOf(string path) =>
        SceneObject.Find(path)!.GetComponent<SpriteRenderer>()!.SortingOrder;
}
