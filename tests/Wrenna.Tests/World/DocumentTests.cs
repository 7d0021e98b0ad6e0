/*
 * Checks the player's document collection, the remembered pages and the open document, along with
 * their saved text form. Start puts documents 2, 4 and 5 into the assets and records open and
 * close events in the list the test supplies. The tests then work on ZovuDededoz.runtimeDocuments,
 * which is read only after Start has run, and compare IDs, pages, saved strings and the order of
 * events.
 */
namespace Wrenna.Tests.World;

public sealed class DocumentTests
{
    private static Document Letter(int id, int binID = 0) =>
        new(id) { title = "doc " + id, rememberLastOpenPage = true, binID = binID };

    private static InventoryWorld Start(List<string> events) =>
        InventoryWorld.Start(asset =>
        {
            asset.documents.Add(Letter(2, 1));
            asset.documents.Add(Letter(4));
            // Document 5 differs on purpose: it is carried from the start, remembers no page and
            // has no title.
            asset.documents.Add(new Document(5) { carryOnStart = true });
            EventManager.OnOpenDocument += d => events.Add("open " + d.ID);
            EventManager.OnCloseDocument += d => events.Add("close " + d.ID);
        });

    [Fact]
    public void PagesAndTheCollectionAreSavedAsTextAndComeBackAfterALoad()
    {
        var events = new List<string>();
        using var game = Start(events);
        RuntimeDocuments documents = ZovuDededoz.runtimeDocuments!;
        Document four = game.Asset.GetDocument(4)!;
        Assert.Equal([5], documents.GetCollectedDocumentIDs());

        documents.ClearCollection();
        documents.AddToCollection(four);
        documents.AddToCollection(game.Asset.GetDocument(2));
        // Adding document 4 again changes nothing, so the saved order stays 4 then 2.
        documents.AddToCollection(four);
        documents.SetLastOpenPage(four, 3);
        // Document 5 doesn't remember its page, so this 6 never reaches the saved text, which
        // holds only 4:3.
        documents.SetLastOpenPage(game.Asset.GetDocument(5)!, 6);
        PlayerData saved = documents.SavePlayerDocuments(new PlayerData());

        Assert.Equal("4|2", saved.collectedDocumentData);
        Assert.Equal("4:3", saved.lastOpenDocumentPagesData);
        Assert.Equal(-1, saved.activeDocumentID);
        // The argument filters by category, and only document 2 has binID 1. An empty filter
        // therefore matches nothing, whereas leaving the argument out returns the whole
        // collection.
        Assert.Equal([2], documents.GetCollectedDocumentIDs([1]));
        Assert.Empty(documents.GetCollectedDocumentIDs([]));

        // A later game: something else is open and the pages differ; the load brings back the saved state.
        documents.OpenDocument(2);
        documents.SetLastOpenPage(four, 7);
        // Loading replaces the page 7 set above with the saved 3. As the saved active ID is -1, it
        // also closes document 2, which raises the close event.
        documents.AssignPlayerDocuments(saved);

        Assert.Equal([4, 2], documents.GetCollectedDocumentIDs());
        Assert.Equal(3, documents.GetLastOpenPage(four));
        Assert.Null(documents.ActiveDocument);
        Assert.Equal(["open 2", "close 2"], events);
    }

    /// <summary>
    /// In the first case x and -3 are dropped, but the repeated 4 is kept, unlike with
    /// AddToCollection. Of the page pieces only 2:9 has an effect: 2 lacks a page, x:5 lacks an ID,
    /// and 4:1 equals the default first page.
    /// </summary>
    [Theory]
    [InlineData("4|x|-3|4", "4:1|2|x:5|2:9", new[] { 4, 4 }, 1, 9)]
    [InlineData("", "", new int[0], 1, 1)]
    public void UnreadablePiecesAndFirstPagesAreSkippedOnLoad(string collected, string pages, int[] ids,
        int pageOfFour, int pageOfTwo)
    {
        using var game = Start([]);
        RuntimeDocuments documents = ZovuDededoz.runtimeDocuments!;

        documents.AssignPlayerDocuments(new PlayerData
        {
            collectedDocumentData = collected,
            lastOpenDocumentPagesData = pages,
            activeDocumentID = -1,
        });

        Assert.Equal(ids, documents.GetCollectedDocumentIDs());
        Assert.Equal(pageOfFour, documents.GetLastOpenPage(game.Asset.GetDocument(4)!));
        Assert.Equal(pageOfTwo, documents.GetLastOpenPage(game.Asset.GetDocument(2)!));
    }

    [Fact]
    public void OpeningASecondDocumentClosesTheFirstAndReopeningRaisesNothing()
    {
        var events = new List<string>();
        using var game = Start(events);
        RuntimeDocuments documents = ZovuDededoz.runtimeDocuments!;

        documents.OpenDocument(4);
        documents.OpenDocument(4);
        documents.OpenDocument(2);
        // Neither 99 nor -1 names a document, so both calls leave 2 open and raise no event.
        documents.OpenDocument(99);
        documents.OpenDocument(-1);

        Assert.Equal(["open 4", "close 4", "open 2"], events);
        Assert.Equal(2, documents.ActiveDocument?.ID);
        // Opening a document doesn't collect it.
        Assert.False(documents.DocumentIsInCollection(2));
        Assert.Equal(2, documents.SavePlayerDocuments(new PlayerData()).activeDocumentID);
        Assert.Equal("(Untitled)", game.Asset.GetDocument(5)!.Title);
    }
}
