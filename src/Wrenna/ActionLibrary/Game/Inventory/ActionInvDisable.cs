/*
 * Sets the two inventory flags and, with bFadeOutBag on, hides the bar's button. Run fades it out
 * and Skip jumps to the end state, both through DisableInv.
 */
namespace Wrenna;

/// <summary>Disables the inventory bar, and can fade its button out.</summary>
public class ActionInvDisable : Action
{
    public bool bFadeOutBag;

    public ActionInvDisable()
    {
        category = ActionCategory.Inventory;
        title = "Disable";
        description = "Disables the inventory.";
    }

    public override float Run()
    {
        DisableInv(false);
        return 0f;
    }

    public override void Skip() => DisableInv(true);

    public void DisableInv(bool skip)
    {
        InventoryBar.SetFlag(InventoryBar.DisabledVariable, true);
        InventoryBar.SetFlag(InventoryBar.InvisibleVariable, bFadeOutBag);
        // Both flags are set by now, so a missing button costs just the visual part.
        if (!bFadeOutBag || InventoryBar.Button() is not { } button)
        {
            return;
        }

        if (!skip)
        {
            button.Hide(InventoryBar.FadeTime);
            return;
        }

        // Cancelled first, since a show or hide still in progress could go on changing the state
        // set below.
        button.CancelShowHide();
        button.IsVisible = false;
        if (InventoryBar.Group(button).Live() is { } group)
        {
            group.Alpha = 0f;
        }
    }
}
