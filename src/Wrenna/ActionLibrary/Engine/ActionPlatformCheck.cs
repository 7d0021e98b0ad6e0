/*
 * Answers a platform question from the configured platformType alone, without asking the engine.
 */
namespace QM;

/// <summary>Tests the platform the game runs on: a touch-screen Android device.</summary>
public class ActionPlatformCheck : ActionCheck
{
    public PlatformType platformType = PlatformType.Desktop;

    public ActionPlatformCheck()
    {
        category = ActionCategory.Engine;
        title = "Check platform";
        description = "Queries either the platform the game is running on.";
    }

    /// <summary>
    /// TouchScreen and Android give true and any other value gives false, so the default, Desktop,
    /// fails the check.
    /// </summary>
    public override bool CheckCondition() => platformType is PlatformType.TouchScreen or PlatformType.Android;

    public static ActionPlatformCheck CreateNew(PlatformType platformToCheck) => new() { platformType = platformToCheck };
}
