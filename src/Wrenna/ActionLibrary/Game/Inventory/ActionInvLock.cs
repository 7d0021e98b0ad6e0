namespace Wrenna;

/// <summary>Keeps the inventory bar usable through the coming cutscene.</summary>
public class ActionInvLock : Action
{
    public ActionInvLock()
    {
        category = ActionCategory.Inventory;
        title = "Cutscene lock";
        description = "Locks the inventory until the control is resumed to the player next time.";
    }

    public override float Run()
    {
        ToggleInv.LockInvUntilControlResumed();
        return 0f;
    }
}
