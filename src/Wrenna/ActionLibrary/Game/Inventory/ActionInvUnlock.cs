namespace Wrenna;

/// <summary>Ends a cutscene lock of the inventory bar set earlier.</summary>
public class ActionInvUnlock : Action
{
    public ActionInvUnlock()
    {
        category = ActionCategory.Inventory;
        title = "Cutscene release";
        description = "Resets a cutscene lock that was previously set.";
    }

    public override float Run()
    {
        ToggleInv.ResetInvLock();
        return 0f;
    }
}
