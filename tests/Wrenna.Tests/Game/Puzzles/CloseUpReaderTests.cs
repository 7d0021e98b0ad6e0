/*
 * Tests the puzzle close-ups, from the church book to the carried drawings, each in a small world
 * of its own. A test first declares the menus, variables and items that its component looks up by
 * name, builds the component in the scene callback, and only then loads the scene. After that it
 * plays through Click, which raises the menu's click event, and reads the outcome from element
 * visibility, variables and the component's fields. Titles and labels tie the parts together, so a
 * name changed in one place must be changed in the others.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Puzzles;

public sealed class CloseUpReaderTests
{
    /// <summary>
    /// Raises the click event directly instead of moving a pointer, so the element's place on the
    /// screen does not matter. A title that the menu lacks makes First throw.
    /// </summary>
    private static void Click(string menuTitle, string title)
    {
        Menu menu = PlayerMenus.GetMenuWithName(menuTitle)!;
        ZovuDededoz.eventManager!.Call_OnMenuElementClick(menu, menu.elements.First(e => e.title == title), 0, 1);
    }

    private static bool Visible(string menu, string title) => PlayerMenus.GetElementWithName(menu, title)!.IsVisible;

    [Fact]
    public void TheBooksArrowsSwapPageAndTextAndTheSignatureWritesItselfIn()
    {
        using var world = QMWorld.Start();
        world.AddMenu("BiblePages", "LeftArrow", "RightArrow", "MendingText", "SacramentsText");
        BiblePages book = null!;
        Signature signature = null!;
        world.Scene("Church", engine =>
        {
            engine.GetComponent<LocalVariables>()!.localVars.Add(new GVar { id = 1, label = "SignedBook?", type = VariableType.Boolean });
            book = new SceneObject("Bible", typeof(RectTransform)).AddComponent<BiblePages>();
            book.bibleBackground = new SceneObject("Page", typeof(RectTransform)).AddComponent<UIImage>();
            var texture = new Texture2D(1, 1);
            // Both pages are cut from the same one-pixel texture but are separate sprites, which
            // is enough for Assert.Same to tell them apart.
            book.pageOne = Sprite.Create(texture, new Rect(0, 0, 1, 1), Vector2.Zero);
            book.pageTwo = Sprite.Create(texture, new Rect(0, 0, 1, 1), Vector2.Zero);
            // The image, the audio source and the Sound are put on the object before Signature, so
            // that they are in place when it is added.
            var pen = new SceneObject("Signature", typeof(RectTransform), typeof(UIImage), typeof(AudioSource));
            pen.AddComponent<Sound>();
            signature = pen.AddComponent<Signature>();
        });
        world.Load("Church");

        Click("BiblePages", "RightArrow");
        Assert.Same(book.pageTwo, book.bibleBackground!.Sprite);
        // On page two the Sacraments text and the left arrow are on, while the first page's text
        // and the right arrow are off.
        Assert.Equal((true, true, false, false),
            (Visible("BiblePages", "SacramentsText"), Visible("BiblePages", "LeftArrow"),
             Visible("BiblePages", "MendingText"), Visible("BiblePages", "RightArrow")));
        Click("BiblePages", "LeftArrow");
        Assert.Same(book.pageOne, book.bibleBackground.Sprite);
        Assert.True(Visible("BiblePages", "RightArrow"));

        Assert.Equal(0f, signature.imgSignature!.FillAmount);
        signature.SignBook();
        // Sixty frames fill about half of the signature, so the whole takes about 120; the 70
        // frames that follow make 130 and leave a margin of ten.
        world.Host.RunFrames(60);
        Assert.InRange(signature.imgSignature.FillAmount, 0.45f, 0.55f);
        world.Host.RunFrames(70);
        Assert.Equal(1f, signature.imgSignature.FillAmount);
        Assert.False(signature.startSign);
    }

    [Fact]
    public void ATombstoneWithoutItsMenuWarnsAndOneWithItShowsTwoLines()
    {
        using var world = QMWorld.Start();
        Tombstone stone = null!;
        world.Scene("Graveyard", _ =>
        {
            stone = new SceneObject("Stone").AddComponent<Tombstone>();
            // The doubled backslashes put a backslash and an "n" into the description, not a line
            // break; GetTranslatableString must turn the pair into a real one.
            stone.m_Desc = "HERE LIES\\nLILY";
        });
        world.Load("Graveyard");

        // No menu was added to this world, so turning the stone on has to log a warning that
        // quotes the missing menu's name.
        stone.TurnOn();
        Assert.Contains(world.Host.Log, l => l.Message.Contains("\"Tombstone\"", StringComparison.Ordinal));
        Assert.Equal("HERE LIES\nLILY", stone.GetTranslatableString(0));
    }

    [Fact]
    public void FiveDrawingsInTheWrongOrderAreClearedAndInTheRightOrderSucceed()
    {
        using var world = QMWorld.Start();
        world.References.variablesManager!.vars.Add(new GVar { id = 9, label = "DrawingSelection", type = VariableType.String });
        // DrawingX has no digit in its title; it is there to show that clicking it adds nothing to
        // the choice.
        world.AddMenu("DrawingSelection", "Drawing2", "Drawing3", "Drawing4", "Drawing5", "Drawing6", "DrawingX");
        DrawingSelection selection = null!;
        // The two lists differ by name, which is how the handler below tells which one was run.
        var success = new ActionListAsset { Name = "Success" };
        success.actions.Add(new ActionComment { comment = "yes" });
        var failure = new ActionListAsset { Name = "Failure" };
        failure.actions.Add(new ActionComment { comment = "no" });
        world.Scene("Home", _ =>
        {
            selection = new SceneObject("Choice").AddComponent<DrawingSelection>();
            (selection.CorrectCombo, selection.Success, selection.Failure) = ("53624", success, failure);
        });
        world.Load("Home");
        var ran = new List<string>();
        EventManager.OnBeginActionList += (_, asset, _, _) => ran.Add(asset?.Name ?? "");
        GVar chosen = GlobalVariables.GetVariable("DrawingSelection")!;

        Click("DrawingSelection", "DrawingX");
        Assert.Equal("", chosen.TextValue);
        // The picks build up 23456, which has the right five digits but not the order 53624, so
        // Failure must be the last list run once the fifth is in.
        foreach (string drawing in new[] { "2", "3", "4", "5", "6" })
        {
            Click("DrawingSelection", "Drawing" + drawing);
            selection.ShowOptions();
        }

        Assert.Equal("Failure", ran.Last());
        // The choice must be empty again before the next round; otherwise the next five digits
        // would be added to the old ones and could not match.
        Assert.Equal("", chosen.TextValue);
        Assert.True(Visible("DrawingSelection", "Drawing2"));
        foreach (char drawing in "53624")
        {
            Click("DrawingSelection", "Drawing" + drawing);
            selection.ShowOptions();
        }

        Assert.Equal("Success", ran.Last());
    }

    [Fact]
    public void OnlyUnlockedBikesCanBeChosenAndTheChoiceIsClamped()
    {
        using var world = QMWorld.Start();
        string[] buttons = ["ChangeBike", "CollapseArrow", .. Enumerable.Range(0, 6).Select(i => "Variation " + i)];
        world.AddMenu("BikeChange", buttons);
        BikeSelection selection = null!;
        world.Scene("Garage", _ =>
        {
            var row = new SceneObject("Row", typeof(RectTransform));
            // The row stays inactive while it is wired up, so that BikeSelection wakes only when
            // its variables, marker, bikes and achievements are all set.
            row.SetActive(false);
            var holder = row.AddComponent<Variables>();
            // The saved choice of 9 lies beyond the six bikes, and must come out as 5, the last
            // index.
            holder.vars.Add(new GVar { id = 0, label = "BikeVariation", type = VariableType.Integer, val = 9 });
            selection = row.AddComponent<BikeSelection>();
            selection.compVariables = holder;
            selection.marker = new SceneObject("Marker", typeof(RectTransform)).GetComponent<RectTransform>();
            selection.PlayTime = 1f;
            for (int i = 0; i < 6; i++)
            {
                var bike = new SceneObject("BikeVariation " + i, typeof(RectTransform), typeof(UIImage), typeof(UIButton));
                bike.GetComponent<RectTransform>()!.SizeDelta = new Vector2(30, 20);
                bike.Transform.SetParent(row.Transform, false);
                selection.bikes.Add(bike.GetComponent<RectTransform>()!);
            }

            // Five achievements stand against six bikes, and none is earned here. Bike 0 can be
            // chosen all the same, while bike 3 stays locked.
            selection.bikeAchievements = [eAchievement.FinishDayOne, eAchievement.FinishDayTwo, eAchievement.FinishDayThree,
                eAchievement.FinishDayFour, eAchievement.FinishGame];
            row.SetActive(true);
        });
        world.Load("Garage");
        Assert.Equal(5, selection.selectedBike);
        Assert.Same(selection.bikes[5].Transform, selection.marker!.Parent);

        Click("BikeChange", "ChangeBike");
        // The row opens over PlayTime, one second or 60 frames; ten more make sure that it has
        // come to rest before positions are read.
        world.Host.RunFrames(70);
        Assert.True(Visible("BikeChange", "Variation 0"));
        Assert.False(Visible("BikeChange", "Variation 3"));
        // A locked bike is still drawn, but at three quarters of full opacity.
        Assert.Equal(0.75f, selection.bikes[3].GetComponent<UIImage>()!.Color.A, 3);
        // The bikes stand 34 apart, 4 more than their width of 30, so bike 3 rests at 102.
        Assert.Equal(34f * 3, selection.bikes[3].AnchoredPosition.X, 2);
        Assert.True(Visible("BikeChange", "CollapseArrow"));

        Click("BikeChange", "Variation 0");
        Assert.Equal(0, selection.selectedBike);
        Assert.Same(selection.bikes[0].Transform, selection.marker.Parent);
    }

    [Fact]
    public void TheArrowsPageThroughTheCarriedDrawingsAndTheTornOneShowsItsHalf()
    {
        using var world = QMWorld.Start();
        world.References.variablesManager!.vars.AddRange([
            new GVar { id = 2, label = "Flags1", type = VariableType.Integer },
            new GVar { id = 3, label = "Flags2", type = VariableType.Integer },
            new GVar { id = 20, label = "ViewedDrawing", type = VariableType.Integer },
        ]);
        world.References.inventoryManager!.items.AddRange([
            // Groups are named by the items' own labels, not by the names that the player reads.
            new InvItem(60) { label = "iNotebook", altLabel = "Notebook page", binID = 4 },
            new InvItem(61) { label = "iHouse", altLabel = "House drawing", binID = 4 },
            new InvItem(62) { label = "iDrawing", altLabel = "Torn drawing", binID = 4 },
        ]);
        world.AddMenu("Drawing", "Left", "Right", "RippedPage", "Nathan", "Lily", "RedMan", "iNotebook", "iHouse", "iDrawing");
        Drawing reader = null!;
        world.Scene("Room", _ =>
        {
            var canvas = new SceneObject("DrawingCanvas", typeof(RectTransform));
            // The canvas is kept off until the viewed drawing is chosen below, because the reader
            // sets itself up when it is switched on.
            canvas.SetActive(false);
            reader = canvas.AddComponent<Drawing>();
            reader.imageComponent = new SceneObject("Torn", typeof(RectTransform)).AddComponent<TranslatedImage>();
            (reader.RightHalf, reader.LeftHalf, reader.WholeDrawing) = (new TranslationImages(), new TranslationImages(), new TranslationImages());
            // The roots, the items' labels and the menu's elements share these names, by which the
            // reader finds what belongs to a drawing.
            foreach (string name in new[] { "iNotebook", "iHouse", "iDrawing" })
            {
                var root = new SceneObject(name, typeof(RectTransform));
                root.Transform.SetParent(canvas.Transform, false);
                new SceneObject(name + "Picture", typeof(RectTransform), typeof(TranslatedImage)).Transform.SetParent(root.Transform, false);
                reader.lDrawingGroupRoots.Add(root.GetComponent<RectTransform>()!);
            }
        });
        world.Load("Room");
        foreach (int id in new[] { 60, 61, 62 })
        {
            ZovuDededoz.runtimeInventory!.Add(id);
        }

        // Item 61 lies between two other carried drawings, so both arrows are expected.
        GlobalVariables.GetVariable("ViewedDrawing")!.val = 61;
        reader.SceneObject.SetActive(true);
        Assert.True(Visible("Drawing", "Left") && Visible("Drawing", "Right"));
        Assert.True(Visible("Drawing", "iHouse"));
        Assert.False(Visible("Drawing", "iNotebook"));

        Click("Drawing", "Left");
        // Left steps from 61 to 60. That is the first drawing, so the left arrow goes and the
        // right one stays.
        Assert.Equal(60, GlobalVariables.GetVariable("ViewedDrawing")!.val);
        Assert.False(Visible("Drawing", "Left"));
        Assert.True(Visible("Drawing", "Right"));
        Assert.Same(reader.RightHalf, reader.imageComponent!.Translations);
        Assert.True(Visible("Drawing", "RippedPage") && !Visible("Drawing", "RedMan"));

        GlobalVariables.GetVariable("ViewedDrawing")!.val = 62;
        // Writing the variable does not redraw the reader by itself, so Setup is called to take up
        // item 62. It shows no arrows although the other two drawings are still carried.
        reader.Setup();
        Assert.False(Visible("Drawing", "Left") || Visible("Drawing", "Right"));
        Assert.Same(reader.LeftHalf, reader.imageComponent.Translations);

        // Once the drawing counts as fixed, the same item 62 shows the whole picture instead of
        // the left half, and the RedMan element takes the place of RippedPage.
        PuzzleFlags.SetSolved((int)ePuzzleFlag.eFixedDrawing);
        reader.Setup();
        Assert.Same(reader.WholeDrawing, reader.imageComponent.Translations);
        Assert.True(Visible("Drawing", "RedMan") && !Visible("Drawing", "RippedPage"));
    }
}
