/*
 * Checks how menu state is written to the text fields of MainData and read back, and how a journal
 * keeps its current page as pages come and go. World registers the menus and speech lines, loads a
 * scene and returns the running world. The saving test goes through SaveMainData and LoadMainData,
 * while other loading tests hand in texts of their own. Journal pages are saved by line ID, so
 * what comes back depends on the lines that World adds.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

public sealed class MenuSaveTests
{
    private static Menu Definition(string title, int id, AppearType appear, params MenuElement[] elements) =>
        QMWorld.SizedMenu(title, id, appear, new Vector2(50f, 50f), elements);

    /// <summary>
    /// Title and ID both derive from the number passed in, so elements with different numbers in
    /// one menu stay distinct.
    /// </summary>
    private static MenuJournal Journal(int id, params JournalPage[] pages)
    {
        var journal = new MenuJournal();
        journal.Declare();
        journal.ID = id;
        journal.title = "Notes" + id;
        journal.pages = [.. pages];
        return journal;
    }

    private static MenuButton Button(int id)
    {
        var button = new MenuButton();
        button.Declare();
        button.ID = id;
        button.title = "Button" + id;
        return button;
    }

    private static QMWorld World(params Menu[] definitions)
    {
        var world = QMWorld.Start();
        world.References.menuManager!.menus.AddRange(definitions);
        world.References.speechManager!.lines.Add(new SpeechLine(120, "A", "", "First clue", 0, QM_TextType.JournalEntry));
        world.References.speechManager!.lines.Add(new SpeechLine(135, "A", "", "Second clue", 0, QM_TextType.JournalEntry));
        world.References.speechManager!.lines.Add(new SpeechLine(200, "A", "", "Hello", 0, QM_TextType.Speech));
        world.Scene("A").Load("A");
        return world;
    }

    [Fact]
    public void TheFourTextsRestoreLocksOpenMenusHiddenElementsAndJournalPages()
    {
        using var world = World(
            Definition("Notebook", 0, AppearType.Manual, Journal(0, new JournalPage(120, "First clue")), Button(1)),
            Definition("Map", 1, AppearType.Manual),
            Definition("InGame", 2, AppearType.DuringGameplay));
        Menu notebook = PlayerMenus.GetMenuWithName("Notebook")!;
        Menu map = PlayerMenus.GetMenuWithName("Map")!;
        var journal = (MenuJournal)notebook.elements[0];
        notebook.TurnOn(false);
        map.isLocked = true;
        notebook.elements[1].IsVisible = false;
        journal.AddPage(new JournalPage(135, "Second clue"), false);
        journal.AddPage(new JournalPage(-1, "Scribble"), false);
        // Turns from page 1 to page 2, the number that ends the saved journal text.
        journal.Shift(QM_ShiftInventory.ShiftNext, false, 1);
        world.Host.RunFrames(2);

        MainData saved = ZovuDededoz.playerMenus!.SaveMainData(new MainData());
        Assert.Equal("0:False|1:True|2:False", saved.menuLockData);
        // The third menu, which appears during gameplay, is missing here although its lock is
        // saved; only the two manual menus have their visibility recorded.
        Assert.Equal("0:True|1:False", saved.menuVisibilityData);
        Assert.Equal("0:0=True+1=False", saved.menuElementVisibilityData);
        // Reads as menu ID, journal ID, the pages' line IDs joined by "~", and the current page.
        // The scribble is stored only as -1, without its text.
        Assert.Equal("0:0:120~135~-1:2", saved.menuJournalData);

        // Undoes each saved change, so that the assertions after loading can only pass if the load
        // restored it.
        notebook.TurnOff(false);
        map.isLocked = false;
        notebook.elements[1].IsVisible = true;
        journal.RemoveAllPages();
        world.Host.RunFrames(2);

        ZovuDededoz.playerMenus.LoadMainData(saved);
        world.Host.RunFrames(2);
        Assert.True(notebook.IsOn());
        Assert.True(map.isLocked);
        Assert.False(notebook.elements[1].isVisible);
        // Pages without a line are lost; the rest come back from the catalogue.
        Assert.Equal(["First clue", "Second clue"], journal.pages.Select(p => p.text));
        // The saved page 2 still exists after the scribble is lost, so it is kept as it is.
        Assert.Equal(2, journal.showPage);
    }

    [Fact]
    public void LoadingTurnsOffThePauseMenuAndAMenuSavedAsLocked()
    {
        using var world = World(Definition("Pause", 0, AppearType.Manual), Definition("Map", 1, AppearType.Manual));
        Menu pause = PlayerMenus.GetMenuWithName("Pause")!;
        Menu map = PlayerMenus.GetMenuWithName("Map")!;
        pause.TurnOn(false);
        map.TurnOn(false);
        world.Host.RunFrames(2);

        // Both menus are saved as visible, so what keeps them off is the pause role of the first
        // and the lock of the second.
        ZovuDededoz.playerMenus!.LoadMainData(new MainData
        {
            menuLockData = "0:False|1:True",
            menuVisibilityData = "0:True|1:True",
        });
        world.Host.RunFrames(2);

        Assert.True(pause.IsOff());
        Assert.True(map.IsOff());
        Assert.True(map.isLocked);
    }

    [Theory]
    [InlineData("0:0::1", new string[0], 0)]
    [InlineData("0:0:200~-1:1", new[] { "Old" }, 1)]
    [InlineData("0:0:120~135:5", new[] { "First clue", "Second clue" }, 2)]
    [InlineData("0:0:120:0", new[] { "First clue" }, 1)]
    [InlineData("0:0:-1*Written~135:1", new[] { "Written", "Second clue" }, 1)]
    public void AJournalTakesOnlyTheSavedPagesItCanRead(string text, string[] expected, int expectedPage)
    {
        // The starting page "Old" shows whether a load replaced the pages or left them alone.
        using var world = World(Definition("Notebook", 0, AppearType.Manual, Journal(0, new JournalPage(-1, "Old"))));
        var journal = (MenuJournal)PlayerMenus.GetMenuWithName("Notebook")!.elements[0];

        ZovuDededoz.playerMenus!.LoadMainData(new MainData { menuJournalData = text });

        Assert.Equal(expected, journal.pages.Select(p => p.text));
        Assert.Equal(expectedPage, journal.showPage);
    }

    [Fact]
    public void ADocumentJournalKeepsTheDocumentsPagesOnLoading()
    {
        MenuJournal definition = Journal(0);
        definition.journalType = JournalType.DisplayActiveDocument;
        using var world = World(Definition("Document", 0, AppearType.Manual, definition));
        var journal = (MenuJournal)PlayerMenus.GetMenuWithName("Document")!.elements[0];
        var document = new Document { ID = 3, pages = [new JournalPage(-1, "Letter")] };
        ZovuDededoz.runtimeDocuments!.activeDocument = document;
        PlayerMenus.GetMenuWithName("Document")!.TurnOn(false);
        world.Host.RunFrames(2);

        // An empty page list would clear an ordinary journal; one that shows the active document
        // has to ignore it.
        ZovuDededoz.playerMenus!.LoadMainData(new MainData { menuJournalData = "0:0::0" });
        world.Host.RunFrames(1);

        // The journal uses the document's own list, not a copy of it.
        Assert.Same(document.pages, journal.pages);
        Assert.Equal("Letter", journal.fullText);
    }

    [Fact]
    public void PagesAddedAndRemovedKeepTheSamePageInView()
    {
        // Works on a bare journal with no world started. showPage counts from 1, while the index
        // arguments of AddPage and RemovePage count from 0.
        MenuJournal journal = Journal(0);
        journal.pages = [];
        journal.showPage = 1;

        journal.AddPage(new JournalPage(1, "a"), false);
        Assert.Equal(1, journal.showPage);
        journal.AddPage(new JournalPage(2, "b"), false);
        journal.AddPage(new JournalPage(3, "c"), false);
        // With true as the second argument, a page whose ID is already present is not added again,
        // so the journal still has three pages and a shift of 2 ends on "c".
        journal.AddPage(new JournalPage(3, "c again"), true);
        journal.Shift(QM_ShiftInventory.ShiftNext, false, 2);
        Assert.Equal(3, journal.showPage);

        // Inserting at index 0 pushes "c" from the third place to the fourth, and showPage moves
        // from 3 to 4 with it.
        journal.AddPage(new JournalPage(4, "d"), false, 0);
        Assert.Equal(4, journal.showPage);
        Assert.Equal("c", journal.pages[journal.showPage - 1].text);

        // An index outside the list removes the last page. That was "c", the page in view, so
        // showPage drops from 4 to 3, the new last page.
        journal.RemovePage(-5);
        Assert.Equal(["d", "a", "b"], journal.pages.Select(p => p.text));
        Assert.Equal(3, journal.showPage);
        // With true as the second argument the shift wraps, so one step on from page 3 of 3 leads
        // to page 1.
        journal.Shift(QM_ShiftInventory.ShiftNext, true, 1);
        Assert.Equal(1, journal.showPage);
        journal.RemovePage(0);
        Assert.Equal(0, journal.showPage);
    }
}
