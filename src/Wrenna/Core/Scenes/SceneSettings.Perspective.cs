/*
 * Decides which camera perspective and movement style apply. Choice takes both values from one
 * source, the overriding scene or the settings manager, so the two are not mixed; with neither
 * source, the perspective is 3D and the three yes-or-no tests built on it are false.
 */
namespace QM;

// The framework-wide perspective queries: the scene's override first, else the settings asset.
public sealed partial class SceneSettings
{
    private static SceneSettings? Override()
    {
        SceneSettings? scene = ZovuDededoz.sceneSettings;
        return scene != null && scene.overrideCameraPerspective ? scene : null;
    }

    private static (CameraPerspective Perspective, MovingTurning MovingTurning)? Choice()
    {
        SceneSettings? scene = Override();
        if (scene != null)
        {
            return (scene.cameraPerspective, scene.movingTurning);
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        return settings == null ? null : (settings.cameraPerspective, settings.movingTurning);
    }

    public static CameraPerspective CameraPerspective => Choice()?.Perspective ?? CameraPerspective.ThreeD;

    public static bool IsTopDown() =>
        Choice() is { } c && c.MovingTurning == MovingTurning.TopDown && c.Perspective == CameraPerspective.TwoD;

    public static bool IsStagio2D() =>
        Choice() is { } c && c.MovingTurning == MovingTurning.Stagio2D && c.Perspective == CameraPerspective.TwoD;

    /// <summary>
    /// Includes Stagio2D, so this holds wherever IsStagio2D does, but not for top-down.
    /// </summary>
    public static bool ActInScreenSpace() =>
        Choice() is { } c && (c.MovingTurning is MovingTurning.ScreenSpace or MovingTurning.Stagio2D) &&
        c.Perspective == CameraPerspective.TwoD;

    /// <summary>
    /// The comparison is case-sensitive and looks at the active scene only.
    /// </summary>
    public static bool IsMenuScene()
    {
        string name = StagioVersionHandler.GetCurrentSceneName();
        return name is "MainMenu" or "Splash";
    }
}
