/*
 * Tests the computer desktop: clicks routed by title, files renamed letter by letter, files
 * dragged as pictures, and a setting stepped by direction. Desktop builds the world that the tests
 * share in shape, with three carried files, two menus with like elements and a RewriteFilename in
 * the scene. A rename runs over frames and touches three things at once: the item's label, the
 * IsWritingFileName variable and the static InputSfx.SimulateHoldErase. The tests therefore wait
 * for a state with RunUntil and check that all three are left in order when a rename ends or is
 * cut short.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Puzzles;

public sealed class ComputerDesktopTests
{
    /// <summary>
    /// Returns the loaded world with its rename component and the variables that component writes
    /// to; configure, when given, is handed on to the start of the world.
    /// </summary>
    private static QMWorld Desktop(out RewriteFilename rename, out Variables writing,
        Action<SettingsManager>? configure = null)
    {
        var world = QMWorld.Start(configure);
        // Item 43 is given no label on purpose, for the test of files that cannot be renamed.
        world.References.inventoryManager!.items.AddRange(
            [new InvItem(41) { altLabel = "pic.bmp" }, new InvItem(42) { altLabel = "tape.wav" }, new InvItem(43)]);
        foreach (string title in new[] { "ComputerDesktop", "AudioAnalysis" })
        {
            // The length of the title serves as the ID: 15 and 13, so the two menus differ. Both
            // get an Open button and a Note label, so only the menu itself tells their clicks
            // apart.
            var menu = new Menu { title = title, ID = title.Length, appearType = AppearType.Manual };
            var button = new MenuButton();
            button.Declare();
            button.title = "Open";
            var label = new MenuLabel();
            label.Declare();
            label.title = "Note";
            menu.elements.AddRange([button, label]);
            world.References.menuManager!.menus.Add(menu);
        }

        // A lambda cannot capture out parameters, so the scene callback fills these locals and
        // they are handed over after loading.
        RewriteFilename? made = null;
        Variables? holder = null;
        world.Scene("Desk", _ =>
        {
            var desk = new SceneObject("Desk");
            holder = desk.AddComponent<Variables>();
            // The variable starts at 1, so that a rename which finishes can be seen to set it to
            // 0.
            holder.vars.Add(TapeFixture.Var("IsWritingFileName", VariableType.Integer, 1));
            made = desk.AddComponent<RewriteFilename>();
            made.WritingNameUpdate = holder;
        });
        world.Load("Desk");
        foreach (int id in new[] { 41, 42, 43 })
        {
            ZovuDededoz.runtimeInventory!.Add(id);
        }

        rename = made!;
        writing = holder!;
        return world;
    }

    [Fact]
    public void AClickRunsTheOperationOfItsTitleInItsOwnMenuOnly()
    {
        using QMWorld world = Desktop(out _, out _);
        var clicks = new List<string>();
        var desktop = new ClickInteractions("ComputerDesktop");
        desktop.Add("Open", () => clicks.Add("first"));
        // A second operation under the same title must not replace the first or run beside it.
        desktop.Add("Open", () => clicks.Add("second"));
        desktop.Register();

        // AudioAnalysis has an Open button too, and its click must add nothing to the list.
        foreach (string title in new[] { "AudioAnalysis", "ComputerDesktop" })
        {
            Menu menu = PlayerMenus.GetMenuWithName(title)!;
            ZovuDededoz.eventManager!.Call_OnMenuElementClick(menu, menu.elements[0], 0, 1);
        }

        desktop.Unregister();
        Menu own = PlayerMenus.GetMenuWithName("ComputerDesktop")!;
        // This click comes after Unregister, so the list must still hold the one earlier entry;
        // the operation itself can still be looked up.
        ZovuDededoz.eventManager!.Call_OnMenuElementClick(own, own.elements[0], 0, 1);
        Assert.Equal(["first"], clicks);
        Assert.NotNull(desktop.Get("Open"));
        Assert.Null(desktop.Get("Note"));
    }

    [Fact]
    public void AnExportedFileIsErasedAndRetypedWithItsNewName()
    {
        using QMWorld world = Desktop(out RewriteFilename rename, out Variables writing);
        InvItem picture = ZovuDededoz.runtimeInventory!.GetItem(41)!;

        rename.ChangeName(41);
        // The first letter goes within the call itself, before any frame has run.
        Assert.Equal("pic.bm", picture.GetLabel(0));
        // Erasing runs from "pic.bm" down to "pic", with the sound of a held erase key on; the new
        // name is then typed until changeRoutine is null.
        world.Host.RunUntil(() => picture.GetLabel(0) == "pic", 60);
        Assert.True(InputSfx.SimulateHoldErase);
        world.Host.RunUntil(() => rename.changeRoutine == null, 600);
        Assert.Equal("bright_picture.bmp", picture.GetLabel(0));
        Assert.Equal(0, writing.GetVariable("IsWritingFileName")!.IntegerValue);
        Assert.False(InputSfx.SimulateHoldErase);

        // Completing without an animation, as a skipped sequence does, still gives the right name.
        writing.GetVariable("IsWritingFileName")!.val = 1;
        rename.CompleteName(42);
        Assert.Equal("tape_ans_mach.wav", ZovuDededoz.runtimeInventory.GetItem(42)!.altLabel);
        Assert.Equal(0, writing.GetVariable("IsWritingFileName")!.IntegerValue);
    }

    [Theory]
    [InlineData("skipped")]
    [InlineData("loaded")]
    public void ARewriteStoppedWhileErasingLeavesTheTypingSoundErasingNoMore(string how)
    {
        using QMWorld world = Desktop(out RewriteFilename rename, out _);
        rename.ChangeName(41);
        // Waits until the erase sound is on, so that the rename is stopped in the middle of
        // erasing.
        world.Host.RunUntil(() => InputSfx.SimulateHoldErase, 60);

        if (how == "skipped")
        {
            rename.CompleteName(41);
        }
        else
        {
            // Raises the event that comes before a game is loaded, which must stop the rename as
            // CompleteName does.
            EventManager.OnBeforeLoading?.Invoke(null);
        }

        Assert.False(InputSfx.SimulateHoldErase);
        Assert.Null(rename.changeRoutine);
    }

    [Fact]
    public void ACompletedNameShowsInTheCurrentLanguageAlsoWithoutTheAnimation()
    {
        using QMWorld world = Desktop(out RewriteFilename rename, out _, _ =>
        {
            SpeechManager speech = ZovuDededoz.speechManager!;
            speech.languages.AddRange(["English", "German"]);
            speech.languageIsRightToLeft.AddRange([false, false]);
            // English is the line's own text, so the only translation, at index 0, belongs to
            // language 1, German.
            speech.lines.Add(new SpeechLine { lineID = 50, text = "tape.wav", translationText = ["band.wav"] });
            speech.lines.Add(new SpeechLine { lineID = 51, text = "tape_ans_mach.wav", translationText = ["band_ab.wav"] });
        });
        // The options must have finished loading before the language is set.
        world.Host.RunUntil(() => !Options.IsWaitingToLoad, 60);
        ZovuDededoz.options!.SetLanguage(1);
        InvItem tape = ZovuDededoz.runtimeInventory!.GetItem(42)!;
        tape.lineID = 50;
        Assert.Equal("band.wav", tape.GetLabel(1));

        // A skipped sequence completes the name without ever starting the animation.
        rename.CompleteName(42);
        Assert.Equal("band_ab.wav", tape.GetLabel(1));
    }

    [Fact]
    public void RenamingAFileThatIsNotCarriedOrHasNoLabelErasesNothing()
    {
        using QMWorld world = Desktop(out RewriteFilename rename, out _);
        // Item 99 is not carried and item 43 has no label; each must give one warning, which makes
        // the two counted below.
        rename.ChangeName(99);
        rename.ChangeName(43);
        world.Host.RunFrames(60);

        Assert.Null(rename.changeRoutine);
        Assert.Equal(2, world.Host.Log.Count(l => l.Message.StartsWith("WARNING: Cannot rename", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADraggedFileShowsItsPictureUntilTheDragEndsButStandsStillWhilePaused()
    {
        using QMWorld world = Desktop(out _, out _);
        InvItem picture = ZovuDededoz.runtimeInventory!.GetItem(41)!;
        picture.useCustomDragVisuals = true;
        picture.tex = new Texture2D(4, 2);
        var template = new SceneObject("DragTemplate", typeof(RectTransform), typeof(UIImage));
        new SceneObject("Name", typeof(RectTransform), typeof(UIText)).Transform.SetParent(template.Transform, false);
        // The template is switched off, so that only the copy made for a drag is seen.
        template.SetActive(false);
        var desk = new SceneObject("DeskCanvas", typeof(RectTransform));
        DragFile dragging = desk.AddComponent<DragFile>();
        dragging.DragTemplate = template;
        var cursor = new SceneObject("CursorUI", typeof(RectTransform));
        var pointer = new SceneObject("Pointer", typeof(RectTransform), typeof(UIRawImage));
        pointer.Transform.SetParent(cursor.Transform, false);
        // The picture's position is rounded to whole units: 12.4 and 7.6 become 12 and 8.
        pointer.Transform.LocalPosition = new Vector3(12.4f, 7.6f, 0f);

        // The item is held until it is let go here, as a drag holds it.
        ZovuDededoz.settingsManager!.inventoryDragDrop = false;
        world.Host.RunFrames(1);

        // A file without its own visuals is dragged without a picture.
        ZovuDededoz.runtimeInventory.SelectItemByID(42);
        world.Host.RunFrames(2);
        Assert.Null(dragging.drag);
        ZovuDededoz.runtimeInventory.SetNull();
        world.Host.RunFrames(1);

        ZovuDededoz.runtimeInventory.SelectItem(picture);
        world.Host.RunFrames(1);
        SceneObject shown = dragging.drag!;
        Assert.Same(desk.Transform, shown.Transform.Parent);
        Assert.Equal(new Vector2(4, 2), shown.GetComponent<UIImage>()!.Sprite!.Rect.Size);
        Assert.Equal("pic.bmp", shown.GetComponentInChildren<UIText>(true)!.Text);
        Assert.Equal(new Vector3(12, 8, 0), shown.Transform.LocalPosition);

        // Paused, the picture stays although the drag has ended; it goes once play goes on.
        world.State.gameState = GameState.Paused;
        ZovuDededoz.runtimeInventory.SetNull();
        // The pointer moves on while the game is paused, so a picture that still followed it would
        // leave (12, 8).
        pointer.Transform.LocalPosition = new Vector3(30f, 30f, 0f);
        world.Host.RunFrames(3);
        Assert.True(shown != null);
        Assert.Equal(new Vector3(12, 8, 0), shown.Transform.LocalPosition);
        world.State.gameState = GameState.Normal;
        world.Host.RunFrames(1);
        // The local still holds its reference, so this comparison is true only because SceneObject
        // counts a destroyed object as null; the next line checks that the field itself was
        // cleared.
        Assert.True(shown == null);
        Assert.Null(dragging.drag);
    }

    [Fact]
    public void ANetworkSettingIsSteppedByLeftAndRightAndRemembersItsRowWhenSelected()
    {
        using QMWorld world = Desktop(out _, out _);
        Menu desktop = PlayerMenus.GetMenuWithName("ComputerDesktop")!;
        var pressed = new List<string>();
        foreach (string title in new[] { "SpeedLeft", "SpeedRight", "SpeedRow" })
        {
            var button = new MenuButton();
            button.Declare();
            button.title = title;
            button.uiButton = new SceneObject(title, typeof(RectTransform)).AddComponent<UIButton>();
            // Each button notes its own title, so the list shows which buttons were pressed and in
            // what order.
            button.uiButton.OnClick.AddListener(() => pressed.Add(title));
            desktop.elements.Add(button);
        }

        var setting = new SceneObject("Speed", typeof(RectTransform)).AddComponent<NetworkSettingSelection>();
        (setting.RootName, setting.LeftButtonName, setting.RightButtonName) = ("SpeedRow", "SpeedLeft", "SpeedRight");
        // One frame passes before the first move, so that the setting has started with its three
        // names in place.
        world.Host.RunFrames(1);

        // Up is no step of the setting, so four moves give only three presses.
        foreach (MoveDirection direction in new[] { MoveDirection.Left, MoveDirection.Right, MoveDirection.Right, MoveDirection.Up })
        {
            setting.OnMove(new AxisEventData(null) { MoveDir = direction });
        }

        Assert.Equal(["SpeedLeft", "SpeedRight", "SpeedRight"], pressed);

        // In controller play the menu comes back to the setting's row.
        ZovuDededoz.settingsManager!.inputMethod = InputMethod.KeyboardOrController;
        setting.OnSelect(new BaseEventData(null));
        Assert.Equal("SpeedRow", desktop.lastSelectedElement);
    }
}
