/*
 * Answers whether the player's collection holds one document. AssignValues settles documentID
 * first, and CheckCondition then looks that ID up in the runtime collection.
 */
namespace QM;

/// <summary>Tests whether the player holds a document.</summary>
public class ActionDocumentCheck : ActionCheck
{
    public int documentID;
    public int parameterID = -1;

    public ActionDocumentCheck()
    {
        category = ActionCategory.Document;
        title = "Check";
        description = "Checks to see if a particular Document is in the Player's possession.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        documentID = AssignDocumentID(parameters, parameterID, documentID);

    /// <summary>
    /// Without a runtime collection the answer is false, the same as for a document the player does
    /// not hold.
    /// </summary>
    public override bool CheckCondition() =>
        ZovuDededoz.runtimeDocuments is { } documents && documents != null &&
        documents.DocumentIsInCollection(documentID);

    public static ActionDocumentCheck CreateNew(int documentID) => new() { documentID = documentID };
}
