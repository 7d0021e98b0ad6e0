/*
 * Switches a glow on or off, or makes it pulse, for one of two kinds of target. In SceneObject
 * mode AssignValues resolves a Highlight component and Run calls the method on it that fits
 * highlightType and isInstant. In the other mode AssignValues resolves an item ID, and
 * HighlightItem passes it to the runtime inventory. Run returns 0 in either mode, so the list
 * never waits for the effect.
 */
namespace QM;

/// <summary>Lights up a scene object's highlight, or an inventory item in the inventory menus.</summary>
public class ActionHighlight : Action
{
    /// <summary>
    /// Serves both modes: it selects a Highlight for a scene object and an item ID for an inventory
    /// item.
    /// </summary>
    public int parameterID = -1;
    public int constantID;
    public WhatToHighlight whatToHighlight = WhatToHighlight.SceneObject;
    public HighlightType highlightType = HighlightType.Enable;
    public bool isInstant;
    public Highlight? highlightObject;
    public Highlight? runtimeHighlightObject;
    public int invID;
    public int invNumber;
    public InventoryManager? inventoryManager;

    public ActionHighlight()
    {
        category = ActionCategory.Object;
        title = "Highlight";
        description = "Gives a glow effect to any mesh object with the Highlight script component attached to it. " +
            "Can also be used to make Inventory items glow, making it useful for tutorial cues.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (whatToHighlight == WhatToHighlight.SceneObject)
        {
            runtimeHighlightObject = AssignFile(parameters, parameterID, constantID, highlightObject);
        }
        else
        {
            // The resolved ID replaces the authored one in the same field, so later calls start
            // from it.
            invID = AssignInvItemID(parameters, parameterID, invID);
        }
    }

    public override float Run()
    {
        // Handled before the null test below, because AssignValues does not set
        // runtimeHighlightObject in this mode and the action would otherwise be reported as
        // missing its target.
        if (whatToHighlight == WhatToHighlight.InventoryItem)
        {
            HighlightItem();
            return 0f;
        }

        if (runtimeHighlightObject == null)
        {
            return ActionKit.Missing(this, "highlight");
        }

        // isInstant matters only for Enable and Disable. Each guarded case stands before its plain
        // one, because C# takes the first case that matches; the two pulse kinds ignore the flag.
        switch (highlightType)
        {
            case HighlightType.Enable when isInstant:
                runtimeHighlightObject.HighlightOnInstant();
                break;
            case HighlightType.Enable:
                runtimeHighlightObject.HighlightOn();
                break;
            case HighlightType.Disable when isInstant:
                runtimeHighlightObject.HighlightOffInstant();
                break;
            case HighlightType.Disable:
                runtimeHighlightObject.HighlightOff();
                break;
            case HighlightType.PulseOnce:
                runtimeHighlightObject.Flash();
                break;
            case HighlightType.PulseContinually:
                runtimeHighlightObject.Pulse();
                break;
        }

        return 0f;
    }

    private void HighlightItem()
    {
        // Without a runtime inventory there is nothing to light up, and the action ends without a
        // warning.
        if (ZovuDededoz.runtimeInventory is not { } inventory || inventory == null)
        {
            return;
        }

        if (isInstant && highlightType == HighlightType.Enable)
        {
            inventory.HighlightItemOnInstant(invID);
        }
        else if (isInstant && highlightType == HighlightType.Disable)
        {
            // No item ID is passed here, so invID has no influence on an instant switch-off.
            inventory.HighlightItemOffInstant();
        }
        else
        {
            // Takes everything that has no instant version as well as everything that is not
            // instant. PulseOnce with isInstant set, for example, still arrives here as
            // HighlightItem(invID, PulseOnce).
            inventory.HighlightItem(invID, highlightType);
        }
    }

    /// <summary>
    /// Fills highlightObject and not the runtime field, so AssignValues must run before Run can
    /// find the target.
    /// </summary>
    public static ActionHighlight CreateNew_Scene(Highlight highlightToAffect, HighlightType highlightType,
        bool isInstant = false) => new()
        {
            whatToHighlight = WhatToHighlight.SceneObject,
            highlightObject = highlightToAffect,
            highlightType = highlightType,
            isInstant = isInstant,
        };

    public static ActionHighlight CreateNew_Inventory(int itemIDToAffect, HighlightType highlightType,
        bool isInstant = false) => new()
        {
            whatToHighlight = WhatToHighlight.InventoryItem,
            invID = itemIDToAffect,
            highlightType = highlightType,
            isInstant = isInstant,
        };
}
