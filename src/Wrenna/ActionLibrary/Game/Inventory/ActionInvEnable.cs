/*
 * Clears both inventory flags and makes the bar's button visible again. Run shows it, with a fade
 * if needed, and Skip sets the end state directly, both through EnableInv.
 */
namespace Wrenna;

/// <summary>Enables the inventory bar and brings its button back.</summary>
public class ActionInvEnable : Action
{
    public ActionInvEnable()
    {
        category = ActionCategory.Inventory;
        title = "Enable";
        description = "Enables the inventory.";
    }

    public override float Run()
    {
        EnableInv(false);
        return 0f;
    }

    public override void Skip() => EnableInv(true);

    public void EnableInv(bool skip)
    {
        InventoryBar.SetFlag(InventoryBar.DisabledVariable, false);
        InventoryBar.SetFlag(InventoryBar.InvisibleVariable, false);
        if (InventoryBar.Button() is not { } button || button.uiButton == null)
        {
            return;
        }

        CanvasGroup? group = InventoryBar.Group(button);
        // Without a canvas group the button counts as opaque, and isVisible alone decides whether
        // there is anything to do.
        float alpha = group != null ? group.Alpha : 1f;
        if (alpha >= 1f && button.isVisible)
        {
            return;
        }

        if (!skip)
        {
            // A button at alpha 0.4 fades in over 0.2 seconds; one that is opaque but hidden
            // appears at once.
            button.Show(alpha < 1f ? InventoryBar.FadeTime : 0f);
            return;
        }

        button.CancelShowHide();
        if (group != null)
        {
            group.Alpha = 1f;
        }

        button.IsVisible = true;
    }
}
