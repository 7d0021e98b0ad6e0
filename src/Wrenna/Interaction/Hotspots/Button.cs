/*
 * Holds one hotspot interaction as plain data, and can compare itself with a fresh record, copy
 * another and build its label. It does not store which role it plays: GetFullLabel finds that out
 * by looking for this same object among the hotspot's look, use and inventory buttons.
 */
namespace QM;

/// <summary>One interaction of a hotspot: what runs, what it answers to, and what the player does first.</summary>
public class Button
{
    public Interaction? interaction;
    public ActionListAsset? assetFile;
    public SceneObject? customScriptObject;
    public string customScriptFunction = "";
    public bool isDisabled;
    public int invID;
    public int iconID = -1;
    public SelectItemMode selectItemMode;
    public PlayerAction playerAction = PlayerAction.DoNothing;
    public bool setProximity;
    public float proximity = 1f;
    public bool faceAfter;
    public bool isBlocking;
    public int parameterID = -1;
    public int invParameterID = -1;
    public bool bHideInv;

    /// <summary>Whether any field that matters differs from a fresh record.</summary>
    public bool IsButtonModified() =>
        interaction != null || assetFile != null || customScriptObject != null ||
        !string.IsNullOrEmpty(customScriptFunction) || isDisabled || playerAction != PlayerAction.DoNothing ||
        setProximity || !Mathf.Approximately(proximity, 1f) || faceAfter || isBlocking;

    /// <summary>Copies the interaction, leaving out the select mode and the inventory-bar flag.</summary>
    public void CopyButton(Button button)
    {
        // The interaction, asset and script object are copied as references, so both records then
        // point to the same ones.
        interaction = button.interaction;
        assetFile = button.assetFile;
        customScriptObject = button.customScriptObject;
        customScriptFunction = button.customScriptFunction;
        isDisabled = button.isDisabled;
        invID = button.invID;
        iconID = button.iconID;
        playerAction = button.playerAction;
        setProximity = button.setProximity;
        proximity = button.proximity;
        faceAfter = button.faceAfter;
        isBlocking = button.isBlocking;
        parameterID = button.parameterID;
        invParameterID = button.invParameterID;
    }

    /// <summary>The interaction's own label joined to the hotspot's name.</summary>
    public string GetFullLabel(Hotspot? hotspot, int language)
    {
        if (hotspot == null)
        {
            return "";
        }

        // Stays empty when the button belongs to none of the three groups, or when the cursor
        // manager, inventory or item is missing; the label then rests on the hotspot's name.
        string prefix = "";
        CursorManager? cursors = ZovuDededoz.cursorManager;
        // The look button takes its label from the cursor manager's lookCursor_ID, whereas a use
        // button goes by its own iconID. The first matching group wins, in the order look, use,
        // inventory.
        if (hotspot.lookButton == this)
        {
            prefix = cursors?.GetLabelFromID(cursors.lookCursor_ID, language) ?? "";
        }
        else if (hotspot.useButtons.Contains(this))
        {
            prefix = cursors?.GetLabelFromID(iconID, language) ?? "";
        }
        else if (hotspot.invButtons.Contains(this))
        {
            RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
            // The item is looked up by invID, and its own label is passed on to build the prefix.
            InvItem? item = inventory.Live()?.GetItem(invID);
            if (inventory != null && item != null)
            {
                prefix = inventory.GetHotspotPrefixLabel(item, item.GetLabel(language), language, false);
            }
        }

        return DevIver.CombineLanguageString(prefix, hotspot.GetName(language), language, true);
    }
}
