namespace QM;

/// <summary>One option of a conversation: its label and icon, whether it is offered, and what it runs.</summary>
public sealed class ButtonDialog
{
    public string label = "(Not set)";
    public int lineID = -1;
    public Texture2D? icon;
    public CursorIconBase cursorIcon = new();
    public bool isOn = true;
    public bool isLocked;
    public ConversationAction conversationAction;
    public Conversation? newConversation;
    public int ID;
    public bool hasBeenChosen;
    public bool linkToInventory;
    public int linkedInventoryID;
    public DialogueOption? dialogueOption;
    public ActionListAsset? assetFile;
    public SceneObject? customScriptObject;
    public string customScriptFunction = "";

    public ButtonDialog()
    {
    }

    /// <summary>A new option that returns to its conversation, with the first ID from 1 that the array lacks.</summary>
    public ButtonDialog(int[] idArray)
    {
        label = "";
        ID = 1;
        foreach (var id in idArray ?? [])
        {
            if (id == ID)
            {
                ID++;
            }
        }
    }

    public ButtonDialog(int id, string label, bool startEnabled, DialogueOption? dialogueOption,
        bool endsConversation)
    {
        ID = id;
        this.label = label;
        isOn = startEnabled;
        this.dialogueOption = dialogueOption;
        conversationAction = endsConversation ? ConversationAction.Stop : ConversationAction.ReturnToConversation;
    }

    public ButtonDialog(int id, string label, bool startEnabled, ActionListAsset? assetFile, bool endsConversation)
    {
        ID = id;
        this.label = label;
        isOn = startEnabled;
        this.assetFile = assetFile;
        conversationAction = endsConversation ? ConversationAction.Stop : ConversationAction.ReturnToConversation;
    }

    public ButtonDialog(int id, string label, bool isOn)
    {
        ID = id;
        this.label = label;
        this.isOn = isOn;
        conversationAction = ConversationAction.Stop;
    }

    /// <summary>Offered now: on, and its item carried when it is linked to one.</summary>
    public bool CanShow()
    {
        if (!isOn)
        {
            return false;
        }
        return !linkToInventory || (ZovuDededoz.runtimeInventory is { } inventory &&
                                    inventory.IsCarryingItem(linkedInventoryID));
    }

    /// <summary>Moves an old-style icon into the cursor icon; true when it moved.</summary>
    public bool Upgrade()
    {
        if (icon == null)
        {
            return false;
        }
        var moved = cursorIcon.texture == null;
        if (moved)
        {
            cursorIcon.texture = icon;
        }
        icon = null;
        return moved;
    }
}
