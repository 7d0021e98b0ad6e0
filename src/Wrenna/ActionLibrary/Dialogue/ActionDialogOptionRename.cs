/*
 * Changes the label of one option in a conversation while the game runs. AssignValues has to come
 * first: it resolves constantID and linkedConversation into runtimeLinkedConversation, the
 * reference Run works on. Run then hands over the option's ID, the new text and its translation ID
 * in one call and finishes at once.
 */
namespace QM;

/// <summary>Gives a conversation's option a new label.</summary>
public class ActionDialogOptionRename : Action, ITranslatable
{
    public int optionID;
    public string newLabel = "";
    public int lineID;
    public int constantID;
    public Conversation? linkedConversation;
    public Conversation? runtimeLinkedConversation;

    public ActionDialogOptionRename()
    {
        category = ActionCategory.Dialogue;
        title = "Rename option";
        description = "Renames the label of a dialogue option.";
    }

    public override void AssignValues() =>
        runtimeLinkedConversation = AssignFile(constantID, linkedConversation);

    public override float Run()
    {
        // With no conversation resolved the rename is dropped silently, and Run still returns 0.
        if (runtimeLinkedConversation != null)
        {
            runtimeLinkedConversation.RenameOption(optionID, newLabel, lineID);
        }

        return 0f;
    }

    public string GetTranslatableString(int index) => newLabel;

    public int GetTranslationID(int index) => lineID;

    public static ActionDialogOptionRename CreateNew(Conversation conversationToModify, int dialogueOptionID,
        string newLabelText, int translationID = -1) => new()
        {
            linkedConversation = conversationToModify,
            optionID = dialogueOptionID,
            newLabel = newLabelText,
            lineID = translationID,
        };
}
