/*
 * Tracks collected documents by ID, the single open document by reference, and remembered pages by
 * document ID. Opening and closing both go through the active document field, raising an event for
 * each change, while collection changes refresh the inventory boxes so menus match the list.
 * Saving flattens this state into ID strings in the player record, and loading rebuilds the
 * collection and pages before it opens or closes a document. Definitions come from the inventory
 * manager, so opening by ID or filtering by category depends on it.
 */
namespace QM;

/// <summary>
/// The documents the player has collected, the one open now and the page each was last left at; written into the
/// player's save record.
/// </summary>
public class RuntimeDocuments : Component
{
    public Document? activeDocument;
    public List<int> collectedDocuments = [];
    /// <summary>
    /// Document ID to page number, counted from 1; a missing entry reads as page 1.
    /// </summary>
    public Dictionary<int, int> lastOpenPages = [];

    public Document? ActiveDocument => activeDocument;

    /// <summary>Forgets the open document silently and collects the documents carried at the start of a game.</summary>
    public void OnStart()
    {
        activeDocument = null;
        collectedDocuments.Clear();
        lastOpenPages.Clear();

        InventoryManager? inventory = ZovuDededoz.inventoryManager;
        if (inventory == null)
        {
            QMDebug.LogError("No Inventory Manager found - please use the Quillmere window to create one.");
            return;
        }

        foreach (Document document in inventory.documents)
        {
            if (document != null && document.carryOnStart)
            {
                collectedDocuments.Add(document.ID);
            }
        }
    }

    /// <summary>
    /// Null or the document already open changes nothing and raises no event.
    /// </summary>
    public void OpenDocument(Document? document)
    {
        if (document == null || activeDocument == document)
        {
            return;
        }

        // Closing first means listeners hear the old document close before the new one opens; with
        // none open this does nothing.
        CloseDocument();
        activeDocument = document;
        ZovuDededoz.eventManager?.Call_OnHandleDocument(document, true);
        ZovuDededoz.playerMenus?.OpenDocumentMenus();
    }

    /// <summary>
    /// Negative IDs mean no document, matching the -1 that saving writes; an ID without a
    /// definition arrives as null and is ignored by the other overload.
    /// </summary>
    public void OpenDocument(int documentID)
    {
        if (documentID >= 0)
        {
            OpenDocument(ZovuDededoz.inventoryManager?.GetDocument(documentID));
        }
    }

    public void CloseDocument()
    {
        if (activeDocument == null)
        {
            return;
        }

        Document closing = activeDocument;
        // Raised before the field is cleared, so listeners still see the closing document as the
        // active one.
        ZovuDededoz.eventManager?.Call_OnHandleDocument(closing, false);
        activeDocument = null;
    }

    public bool DocumentIsInCollection(int ID) => collectedDocuments.Contains(ID);

    public void AddToCollection(Document? document)
    {
        if (document != null && !collectedDocuments.Contains(document.ID))
        {
            collectedDocuments.Add(document.ID);
            ZovuDededoz.playerMenus?.ResetInventoryBoxes();
        }
    }

    public void RemoveFromCollection(Document? document)
    {
        // Remove returns false for an ID not held, so the boxes refresh only on a real change. The
        // remembered page stays, ready if the document is collected again.
        if (document != null && collectedDocuments.Remove(document.ID))
        {
            ZovuDededoz.playerMenus?.ResetInventoryBoxes();
        }
    }

    public void ClearCollection()
    {
        collectedDocuments.Clear();
        ZovuDededoz.playerMenus?.ResetInventoryBoxes();
    }

    /// <summary>The collected IDs in order; with categories given, only those whose document is in one of them
    /// (an ID whose definition is gone is left out then).</summary>
    public int[] GetCollectedDocumentIDs(int[]? limitToCategoryIDs = null)
    {
        if (limitToCategoryIDs == null)
        {
            // A copy, so callers can't alter the collection through it. Null means no filter,
            // whereas an empty array matches no category and yields nothing.
            return [.. collectedDocuments];
        }

        InventoryManager? inventory = ZovuDededoz.inventoryManager;
        var ids = new List<int>();
        foreach (int id in collectedDocuments)
        {
            if (id < 0)
            {
                continue;
            }

            Document? document = inventory?.GetDocument(id);
            if (document != null && limitToCategoryIDs.Contains(document.binID))
            {
                ids.Add(id);
            }
        }

        return [.. ids];
    }

    public int GetLastOpenPage(Document document) =>
        document.rememberLastOpenPage && lastOpenPages.TryGetValue(document.ID, out int page) ? page : 1;

    public void SetLastOpenPage(Document document, int page)
    {
        if (document.rememberLastOpenPage)
        {
            lastOpenPages[document.ID] = page;
        }
    }

    /// <summary>
    /// IDs 3 and 7 become "3|7"; pages 2 and 4 for them become "3:2|7:4". Invariant culture keeps
    /// the digits and signs readable under any locale.
    /// </summary>
    public PlayerData SavePlayerDocuments(PlayerData playerData)
    {
        playerData.activeDocumentID = activeDocument != null ? activeDocument.ID : -1;
        playerData.collectedDocumentData = string.Join("|",
            collectedDocuments.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        playerData.lastOpenDocumentPagesData = string.Join("|", lastOpenPages.Select(pair =>
            pair.Key.ToString(CultureInfo.InvariantCulture) + ":" + pair.Value.ToString(CultureInfo.InvariantCulture)));
        return playerData;
    }

    public void AssignPlayerDocuments(PlayerData playerData)
    {
        collectedDocuments.Clear();
        // An empty string splits into one empty piece, which fails to parse, so an empty
        // collection loads as empty.
        foreach (string piece in (playerData.collectedDocumentData ?? "").Split('|'))
        {
            if (TryParseDecimal(piece, out int id) && id >= 0)
            {
                collectedDocuments.Add(id);
            }
        }

        lastOpenPages.Clear();
        foreach (string piece in (playerData.lastOpenDocumentPagesData ?? "").Split('|'))
        {
            // An entry with no ":" cannot be read; it is skipped like any other unreadable one.
            string[] parts = piece.Split(':');
            // Page 1 is dropped because it is already the default; "3:2" is kept, "3:1" is not.
            if (parts.Length >= 2 && TryParseDecimal(parts[0], out int id) && id >= 0 &&
                TryParseDecimal(parts[1], out int page) && page > 1)
            {
                lastOpenPages[id] = page;
            }
        }

        // The loaded game had no document open: the one left open from before the load must not stay.
        if (playerData.activeDocumentID < 0)
        {
            CloseDocument();
        }
        else
        {
            OpenDocument(playerData.activeDocumentID);
        }
    }

    private static bool TryParseDecimal(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
