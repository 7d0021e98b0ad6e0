/*
 * Asks the platform layer to open its achievements screen and returns 0 straight away, without
 * waiting for the player to close it.
 */
namespace Wrenna;

/// <summary>Shows the platform's achievements screen.</summary>
public class ActionAchievementDisplay : Action
{
    public ActionAchievementDisplay()
    {
        category = ActionCategory.Custom;
        title = "Achievement Display All";
        description = "Shows the platform's achievements screen.";
    }

    public override float Run()
    {
        ZarvStudios.PlatformManager.ShowAchievementsUI();
        return 0f;
    }
}
