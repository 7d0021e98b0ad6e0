namespace Wrenna;

/// <summary>Branches on whether an achievement is unlocked: output 0 yes, output 1 no.</summary>
public class ActionIsAchievementUnlocked : ActionCheckMultiple
{
    public int achievement;

    public ActionIsAchievementUnlocked()
    {
        category = ActionCategory.Custom;
        title = "Achievement Check";
        description = "Branches on whether an achievement is unlocked.";
        numSockets = 2;
    }

    public override ActionEnd End(List<Action> actions) =>
        ProcessResult(PersistentDataHandler.IsAchievementAchieved(achievement) ? 0 : 1, actions);
}
