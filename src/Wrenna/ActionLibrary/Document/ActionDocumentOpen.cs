/*
 * Shows a document to the player and can put it in the collection as well. AssignValues settles
 * documentID, and Run looks the document up and opens it through the runtime documents. Run does
 * not wait for the document to be closed: it returns 0 straight away.
 */
namespace QM;

/// <summary>Opens a document, so the menus that appear for documents turn on.</summary>
public class ActionDocumentOpen : Action
{
    public int documentID;
    public int parameterID = -1;
    public bool addToCollection;

    public ActionDocumentOpen()
    {
        category = ActionCategory.Document;
        title = "Open";
        description = "Opens a document, causing any Menu of 'Appear type: On View Document' to open.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        documentID = AssignDocumentID(parameters, parameterID, documentID);

    public override float Run()
    {
        Document? document = ZovuDededoz.inventoryManager?.GetDocument(documentID);
        RuntimeDocuments? documents = ZovuDededoz.runtimeDocuments;
        // An unknown ID or a missing service ends the action before the collection is touched, so
        // nothing is added that could not be opened.
        if (document == null || documents == null)
        {
            return 0f;
        }

        // Without this flag the document is only shown, and the collection stays as it was.
        if (addToCollection)
        {
            documents.AddToCollection(document);
        }

        documents.OpenDocument(document);
        return 0f;
    }

    public static ActionDocumentOpen CreateNew(int documentID, bool addToCollection) =>
        new() { documentID = documentID, addToCollection = addToCollection };
}
