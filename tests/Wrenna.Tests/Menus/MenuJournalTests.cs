/*
 * Tests journal elements in two settings. The first test uses own-drawn elements, where a second
 * journal and a button refer to the main journal by title. The second uses canvas elements that
 * show whichever document is open in RuntimeDocuments. Both run frames after each change before
 * they read the texts, because the elements are refreshed as frames pass.
 */
using Wrenna.Tests.Core;
using static Wrenna.Tests.Menus.CanvasMenus;

namespace Wrenna.Tests.Menus;

/// <summary>Books on menus: a two-page spread turned by its button, and the view of the open document.</summary>
public sealed class MenuJournalTests
{
    [Fact]
    public void AFacingPageFollowsItsJournalAndThePageButtonHidesAtTheLastPage()
    {
        using var world = QMWorld.Start();
        var left = new MenuJournal();
        left.Declare();
        left.ID = 0;
        left.title = "Left";
        left.pages = [new JournalPage(1, "a"), new JournalPage(2, "b"), new JournalPage(3, "c")];
        var right = new MenuJournal();
        right.Declare();
        right.ID = 1;
        right.title = "Right";
        right.journalType = JournalType.DisplayExistingJournal;
        // The facing page has no pages of its own: it looks up the journal titled "Left" and shows
        // the page pageOffset places after that journal's current one.
        right.otherJournalTitle = "Left";
        right.pageOffset = 1;
        var next = new MenuButton();
        next.Declare();
        next.ID = 2;
        next.title = "Next";
        next.buttonClickType = QM_ButtonClickType.OffsetJournal;
        // For an OffsetJournal button this field holds the title of the journal to turn, despite
        // its name.
        next.inventoryBoxTitle = "Left";
        next.shiftInventory = QM_ShiftInventory.ShiftNext;
        next.onlyShowWhenEffective = true;
        var definition = new Menu { title = "Book", ID = 0, appearType = AppearType.Manual };
        definition.elements.AddRange([left, right, next]);
        world.References.menuManager!.menus.Add(definition);
        world.Scene("A").Load("A");
        Menu menu = PlayerMenus.GetMenuWithName("Book")!;
        var (liveLeft, liveRight, liveNext) =
            ((MenuJournal)menu.elements[0], (MenuJournal)menu.elements[1], (MenuButton)menu.elements[2]);
        menu.TurnOn(false);
        world.Host.RunFrames(2);
        Assert.Equal(("a", "b"), (liveLeft.fullText, liveRight.fullText));

        liveNext.ProcessClick(menu, 0, MouseState.SingleClick);
        world.Host.RunFrames(1);
        Assert.Equal(("b", "c"), (liveLeft.fullText, liveRight.fullText));
        // The right page already shows "c", but the left one is on page 2 of 3 and can still be
        // turned, so the button stays.
        Assert.True(liveNext.IsVisible);

        liveNext.ProcessClick(menu, 0, MouseState.SingleClick);
        world.Host.RunFrames(1);
        // With the left journal on page 3, the facing page would be page 4. There is none, so its
        // text is empty and not an error.
        Assert.Equal(("c", ""), (liveLeft.fullText, liveRight.fullText));
        Assert.False(liveNext.IsVisible);

        // The facing page is only a view: it cannot be turned or written to itself.
        liveRight.AddPage(new JournalPage(4, "d"), false);
        // The rejected page must not reach the linked journal either, which keeps its three pages.
        Assert.Equal(3, liveLeft.pages.Count);
        Assert.False(liveRight.CanBeShifted(QM_ShiftInventory.ShiftNext));
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith(
            "The journal 'Right' cannot be added to - instead its linked journal (Left) must be modified instead.",
            StringComparison.Ordinal));
    }

    [Fact]
    public void ADocumentViewShowsTheOpenDocumentsPictureTitleAndPagesAndNoPictureForOneWithout()
    {
        SceneObject canvas = Canvas("Document");
        // The last number of each Rect is the ID that a menu element repeats in linkedUiID; the
        // two must match for the element to find its canvas object.
        Rect("Picture", canvas.Transform, 10f, 300f, 100f, 100f, 501).SceneObject.AddComponent<UIImage>();
        Rect("Title", canvas.Transform, 10f, 420f, 200f, 20f, 502).SceneObject.AddComponent<UIText>();
        Rect("Page", canvas.Transform, 120f, 300f, 200f, 100f, 503).SceneObject.AddComponent<UIText>();
        Menu definition = Definition("Document", 0, canvas,
            Element<MenuGraphic>(0, "Picture", e =>
            {
                e.graphicType = QM_GraphicType.DocumentTexture;
                e.linkedUiID = 501;
            }),
            Element<MenuLabel>(1, "Title", e =>
            {
                e.labelType = QM_LabelType.DocumentTitle;
                e.linkedUiID = 502;
            }),
            Element<MenuJournal>(2, "Page", e =>
            {
                e.journalType = JournalType.DisplayActiveDocument;
                e.linkedUiID = 503;
            }));
        using QMWorld world = Start(_ => { }, definition);
        var letter = new Document { ID = 1, title = "Letter", texture = new Texture2D(8, 8) };
        letter.pages.AddRange([new JournalPage(11, "Dear Amos,"), new JournalPage(12, "Yours, E.")]);
        // Has no texture on purpose, so that opening it after the letter shows whether the old
        // picture is removed.
        var note = new Document { ID = 2, title = "Note" };
        note.pages.Add(new JournalPage(21, "Back at six."));
        RuntimeDocuments documents = ZovuDededoz.runtimeDocuments!;
        Menu menu = PlayerMenus.GetMenuWithName("Document")!;
        // Both helpers look up the canvas component again on each call, so every assertion sees
        // the current state.
        string Text(string path) => Live(menu, path).GetComponent<UIText>()!.Text;
        Sprite? Picture() => Live(menu, "Picture").GetComponent<UIImage>()!.Sprite;

        // The document is opened before the menu is turned on, so the elements have something to
        // show from their first update.
        documents.OpenDocument(letter);
        menu.TurnOn(false);
        world.Host.RunFrames(2);
        Sprite? shown = Picture();
        Assert.Same(letter.texture, shown?.Texture);
        Assert.Equal(("Letter", "Dear Amos,"), (Text("Title"), Text("Page")));
        world.Host.RunFrames(2);
        // The same sprite object must survive further frames; building a new one from the texture
        // at every update would fail here.
        Assert.Same(shown, Picture());

        documents.OpenDocument(note);
        world.Host.RunFrames(2);
        // The picture is set back to none, not left showing the letter's.
        Assert.Null(Picture());
        Assert.Equal(("Note", "Back at six."), (Text("Title"), Text("Page")));
        Assert.Empty(world.Host.Errors);
    }
}

