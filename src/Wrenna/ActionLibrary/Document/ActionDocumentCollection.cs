/*
 * Changes which documents the player holds. AssignValues settles documentID, then Run looks the
 * document up in the inventory manager and applies documentCollectionMethod to the runtime
 * collection. The work is done in a single call, so Run returns 0 on each path.
 */
namespace QM;

/// <summary>Adds a document to the player's collection, removes it, or clears the collection.</summary>
public class ActionDocumentCollection : Action
{
    public int documentID;
    public int parameterID = -1;
    public DocumentCollectionMethod documentCollectionMethod = DocumentCollectionMethod.Add;

    public ActionDocumentCollection()
    {
        category = ActionCategory.Document;
        title = "Add or remove";
        description = "Adds or removes a document from the player's collection, or removes all of them.";
    }

    /// <summary>
    /// The field is both the value passed in and the place the result goes, so a value taken from a
    /// parameter overwrites the one set before.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) =>
        documentID = AssignDocumentID(parameters, parameterID, documentID);

    public override float Run()
    {
        // Even Clear needs an existing document: an unknown ID leaves the collection alone.
        Document? document = ZovuDededoz.inventoryManager?.GetDocument(documentID);
        RuntimeDocuments? documents = ZovuDededoz.runtimeDocuments;
        // A missing inventory manager gives a null document, so it ends here too, with nothing
        // changed.
        if (document == null || documents == null)
        {
            return 0f;
        }

        // Add and Remove act on the document found above; Clear does not use it and empties the
        // whole collection.
        switch (documentCollectionMethod)
        {
            case DocumentCollectionMethod.Add:
                documents.AddToCollection(document);
                break;
            case DocumentCollectionMethod.Remove:
                documents.RemoveFromCollection(document);
                break;
            case DocumentCollectionMethod.Clear:
                documents.ClearCollection();
                break;
        }

        return 0f;
    }

    public static ActionDocumentCollection CreateNew(int documentID, DocumentCollectionMethod method) =>
        new() { documentID = documentID, documentCollectionMethod = method };
}
