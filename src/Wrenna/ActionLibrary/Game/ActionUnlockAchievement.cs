/*
 * Forwards the identifier to PersistentDataHandler in a single call for both directions, with
 * bResetUnlock telling a reset from an unlock, and finishes at once.
 */
namespace Wrenna;

/// <summary>Unlocks, or resets, an achievement.</summary>
public class ActionUnlockAchievement : Action
{
    public string Identifier = "";
    public bool bResetUnlock;

    public ActionUnlockAchievement()
    {
        category = ActionCategory.Custom;
        title = "Achievement Unlock";
        description = "Unlocks an achievement, or resets it.";
    }

    public override float Run()
    {
        PersistentDataHandler.OnAchievementChange(Identifier, bResetUnlock);
        return 0f;
    }
}
