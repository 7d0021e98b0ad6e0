/*
 * Checks four separate pieces of the interface: the table of clip volumes, a button that tints its
 * label, a book with bookmarks, and the actions that set and report a travel place's state. Except
 * for the volume table, each test starts a QMWorld and loads a scene before it builds or touches
 * anything. LabelButtonIn and MathBook put the needed canvas objects together by hand. The tests
 * then call the button's event methods, switch the canvas on and off, or run an action directly,
 * and read the result from the same objects.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Interface;

public sealed class SmallScreenPartsTests
{
    [Fact]
    public void VolumesListEveryClipOnceAndMatchNamesExactly()
    {
        // The count catches a clip added or dropped by accident. The keys are case-sensitive:
        // "aSafeopen" and "aSafeOpen2" are spelled differently, and "aphonering" must miss
        // although "aPhoneRing" is there.
        Assert.Equal(97, Volumes.list.Count);
        Assert.Equal(0.05f, Volumes.list["aPhoneRing"]);
        Assert.Equal(0.4f, Volumes.list["aSafeopen"]);
        Assert.Equal(0.9f, Volumes.list["aSafeOpen2"]);
        Assert.False(Volumes.list.ContainsKey("aphonering"));
    }

    /// <summary>
    /// Builds a button with its text and arrow as children and runs one frame before handing them
    /// out. The same LabelButton comes back twice, first as its base type UIButton, through which
    /// the test sends the pointer and selection events.
    /// </summary>
    private static (UIButton button, LabelButton label, UIText text, SelectionArrowPlacement arrow) LabelButtonIn(
        QMWorld world)
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var obj = new SceneObject("Poem", typeof(RectTransform), typeof(UIImage));
        obj.Transform.SetParent(canvas.Transform);
        var textObj = new SceneObject("Text", typeof(RectTransform), typeof(UIText));
        textObj.Transform.SetParent(obj.Transform);
        var arrowObj = new SceneObject("Arrow", typeof(RectTransform), typeof(SelectionArrowPlacement));
        arrowObj.Transform.SetParent(obj.Transform);
        LabelButton label = obj.AddComponent<LabelButton>();
        // Four different colours, so that the text's colour alone tells which state the button
        // took.
        label.Colors = new ColorBlock
        {
            NormalColor = Color.White,
            HighlightedColor = Color.Yellow,
            PressedColor = Color.Red,
            SelectedColor = Color.Cyan,
        };
        world.Host.RunFrames(1);
        return (label, label, textObj.GetComponent<UIText>()!, arrowObj.GetComponent<SelectionArrowPlacement>()!);
    }

    [Fact]
    public void ALabelButtonTintsItsTextByStateAndShowsItsArrowOnlyWhenAControllerSelectsIt()
    {
        using var world = QMWorld.Start();
        world.Scene("Grave").Load("Grave");
        (UIButton button, _, UIText text, SelectionArrowPlacement arrow) = LabelButtonIn(world);
        var pointer = new PointerEventData(UIEventSystem.Current);

        // The input method is set before each event, since the same button answers differently
        // under each. With the mouse, entering gives the highlighted yellow and leaves the arrow
        // hidden.
        world.Settings.inputMethod = InputMethod.MouseAndKeyboard;
        button.OnPointerEnter(pointer);
        Assert.Equal(Color.Yellow, text.Color);
        Assert.False(arrow.SceneObject.ActiveSelf);

        world.Settings.inputMethod = InputMethod.KeyboardOrController;
        button.OnPointerExit(pointer);
        button.OnSelect(pointer);
        Assert.Equal(Color.Cyan, text.Color);
        Assert.True(arrow.SceneObject.ActiveSelf);
        button.OnDeselect(pointer);
        Assert.False(arrow.SceneObject.ActiveSelf);

        // A touch press shows the normal white, not the pressed red. The press also leaves white
        // as the highlighted and pressed colours, which still holds after the method goes back to
        // the mouse.
        world.Settings.inputMethod = InputMethod.TouchScreen;
        button.OnPointerDown(pointer);
        Assert.Equal(Color.White, text.Color);
        world.Settings.inputMethod = InputMethod.MouseAndKeyboard;
        Assert.Equal(Color.White, button.Colors.HighlightedColor);
        Assert.Equal(Color.White, button.Colors.PressedColor);
    }

    /// <summary>
    /// A closed book with three bookmarks and four page pictures, whose current page is kept in a
    /// string variable on its canvas.
    /// </summary>
    private sealed class MathBook
    {
        public MathBook(QMWorld world)
        {
            var page = new GVar { id = 0, label = "CurrentPage", type = VariableType.String, textVal = "Blue Bookmark" };
            var canvas = new SceneObject("MathBookCanvas", typeof(RectTransform), typeof(Canvas), typeof(Variables));
            canvas.GetComponent<Variables>()!.vars.Add(page);
            // The canvas is switched off before BookmarkButton is added, so the book doesn't open
            // while its fields are still empty. The test opens it later with SetActive(true), when
            // everything is assigned.
            canvas.SetActive(false);
            Yellow = Bookmark(canvas, "Yellow", 10f);
            Blue = Bookmark(canvas, "Blue", 20f);
            Red = Bookmark(canvas, "Red", 30f);
            var image = new SceneObject("Book", typeof(RectTransform), typeof(TranslatedImage));
            image.Transform.SetParent(canvas.Transform);
            Book = canvas.AddComponent<BookmarkButton>();
            Book.Variables = canvas.GetComponent<Variables>();
            Book.yellow = Yellow;
            Book.blue = Blue;
            Book.red = Red;
            Book.bookImage = image.GetComponent<TranslatedImage>();
            Book.cover = Set("cover");
            Book.pi = Set("pi");
            Book.fib = Set("fib");
            Book.prime = Set("prime");
            Canvas = canvas;
            Page = page;
            Image = image.GetComponent<UIImage>()!;
            _ = world;
        }

        public SceneObject Canvas { get; }

        public BookmarkButton Book { get; }

        public UIButton Yellow { get; }

        public UIButton Blue { get; }

        public UIButton Red { get; }

        public GVar Page { get; }

        public UIImage Image { get; }

        /// <summary>
        /// Each bookmark gets its own x and a shared y of 5, so a test can tell a moved bookmark
        /// from one at its starting place.
        /// </summary>
        private static UIButton Bookmark(SceneObject canvas, string name, float x)
        {
            var obj = new SceneObject(name, typeof(RectTransform), typeof(UIImage), typeof(UIButton));
            obj.Transform.SetParent(canvas.Transform);
            obj.Transform.LocalPosition = new Vector3(x, 5f, 0f);
            return obj.GetComponent<UIButton>()!;
        }

        /// <summary>
        /// The texture carries the set's name, which lets a test recognise the shown page by
        /// Sprite.Texture.Name. Just the English picture is filled in.
        /// </summary>
        private static TranslationImages Set(string name)
        {
            var texture = new Texture2D(2, 2) { Name = name };
            return new TranslationImages { english = Sprite.Create(texture, new Rect(0, 0, 2, 2), Vector2.Zero) };
        }
    }

    [Fact]
    public void TheMathBookOpensAtTheStoredPageAndClosesWhenTheMenuCloses()
    {
        using var world = QMWorld.Start();
        world.Scene("Study").Load("Study");
        var book = new MathBook(world);

        book.Canvas.SetActive(true);

        // The variable starts as "Blue Bookmark", which opens the "fib" picture. The yellow
        // bookmark has moved from its built position (10, 5) to (138, 212), and the blue one from
        // (20, 5) to (259, 212).
        Assert.Equal("fib", book.Image.Sprite!.Texture.Name);
        Assert.Equal(new Vector3(138f, 212f, 0f), book.Yellow.Transform.LocalPosition);
        Assert.Equal(new Vector3(259f, 212f, 0f), book.Blue.Transform.LocalPosition);

        // A page name that belongs to no bookmark here is still stored, but the picture stays as
        // it was.
        book.Book.ShowPage("Marginalia");
        Assert.Equal("Marginalia", book.Page.TextValue);
        Assert.Equal("fib", book.Image.Sprite!.Texture.Name);

        // Closing writes "None" over the stored page, so the next opening shows the cover and puts
        // the yellow bookmark back at (10, 5).
        book.Canvas.SetActive(false);
        Assert.Equal("None", book.Page.TextValue);
        book.Canvas.SetActive(true);
        Assert.Equal("cover", book.Image.Sprite!.Texture.Name);
        Assert.Equal(new Vector3(10f, 5f, 0f), book.Yellow.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(ActionLocation.eLocState.Enabled, true, false, 0)]
    [InlineData(ActionLocation.eLocState.GreyedOut, true, true, 1)]
    [InlineData(ActionLocation.eLocState.Disabled, false, false, 2)]
    public void ATravelPlaceTakesItsStateAndReportsIt(ActionLocation.eLocState state, bool unlocked, bool greyed,
        int output)
    {
        using var world = QMWorld.Start();
        world.Scene("Map").Load("Map");
        // Place 5 starts locked, like the others after place 0, so the Enabled and GreyedOut rows
        // prove that the action unlocks it. A greyed-out place counts as unlocked too, with both
        // flags set.
        Assert.True(LocationHandler.lLocations[0].bUnlocked);
        Assert.All(LocationHandler.lLocations.Skip(1), l => Assert.False(l.bUnlocked));

        new ActionLocation { iLocation = 5, NewState = state }.Skip();

        Assert.Equal(unlocked, LocationHandler.lLocations[5].bUnlocked);
        Assert.Equal(greyed, LocationHandler.lLocations[5].bGreyedOut);
        var check = new ActionGetLocState { iLocation = 5 };
        Assert.Equal(3, check.numSockets);
        // The endings are numbered from 10, so the skipAction reached shows which socket was
        // taken: GreyedOut expects output 1, hence 10 + 1 = 11.
        check.endings = [new ActionEnd(10), new ActionEnd(11), new ActionEnd(12)];
        Assert.Equal(10 + output, check.End([]).skipAction);
    }
}
