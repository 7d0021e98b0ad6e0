/*
 * Gives an item in the runtime inventory an alternative label and the line ID of its translation.
 * AssignValues resolves the item, the text and the line ID, and Run writes the last two to the
 * item. If the item is not found, nothing changes and no warning is given.
 */
namespace Wrenna;

/// <summary>Renames a carried inventory item, with the new label's translation line.</summary>
public class ActionInventoryRelabel : Action, ITranslatable
{
    public int invParameterID = -1;
    public int invID;
    /// <summary>
    /// Supplies both the text and its line ID, which keeps the two a matching pair.
    /// </summary>
    public int newLabelParameterID = -1;
    public string newLabel = "";
    public int newLabelLineID = -1;

    public ActionInventoryRelabel()
    {
        category = ActionCategory.Inventory;
        title = "Set label";
        description = "Sets the label of an inventory item. Items are defined in the Inventory Manager.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, invParameterID, invID);
        newLabel = AssignString(parameters, newLabelParameterID, newLabel);
        newLabelLineID = AssignLineID(parameters, newLabelParameterID, newLabelLineID);
    }

    public override float Run()
    {
        if (ZovuDededoz.runtimeInventory?.GetItem(invID) is { } item)
        {
            item.altLabel = newLabel;
            item.ForceAltLabelUntilSettingNextLineID = false;
            // Has to change along with the text, or the item would keep pointing to the old
            // label's translation.
            item.lineID = newLabelLineID;
        }

        return 0f;
    }

    /// <summary>
    /// The action offers a single text, so index makes no difference here or in GetTranslationID.
    /// </summary>
    public string GetTranslatableString(int index) => newLabel;

    public int GetTranslationID(int index) => newLabelLineID;

    public static ActionInventoryRelabel CreateNew_Relabel(int itemID, string newLabel, int translationID) =>
        new() { invID = itemID, newLabel = newLabel, newLabelLineID = translationID };
}
