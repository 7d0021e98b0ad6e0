namespace Wrenna;

/// <summary>Development keys: F9 unlocks every achievement, F10 resets them all.</summary>
public class DebugKeys : Component
{
    protected override void EachFrame()
    {
        if (!Device.IsDevelopmentBuild)
        {
            return;
        }

        if (Input.GetKeyDown(KeyCode.F9))
        {
            PersistentDataHandler.UnlockAllAchievements();
        }
        else if (Input.GetKeyDown(KeyCode.F10))
        {
            PersistentDataHandler.ResetAllAchievements();
        }
    }
}
