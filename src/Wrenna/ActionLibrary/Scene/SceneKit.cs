/*
 * Gives the scene actions shared helpers for building scene info, checking for a constant ID and
 * deciding whether preloading is possible.
 */
namespace QM;

/// <summary>What the scene kinds share: the scene a kind names, and whether a component is saved.</summary>
internal static class SceneKit
{
    /// <summary>
    /// Tokens in the name are converted here, so callers pass the raw text.
    /// </summary>
    public static SceneInfo Info(ChooseSceneBy chooseSceneBy, string sceneName, int sceneNumber) =>
        new(chooseSceneBy, DevIver.ConvertTokens(sceneName), sceneNumber);

    public static bool HasConstantID(Component component) =>
        component.GetComponent<ConstantID>().Live() is { } id;

    public static bool CanPreload(Action action)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings is not null && settings.useAsyncLoading)
        {
            return true;
        }

        // Asynchronous loading alone decides the result; the loading-screen setting affects just
        // the wording of the warning.
        action.LogWarning(settings is not null && settings.useLoadingScreen
            ? "Scenes cannot be preloaded when loading scenes are used in the Settings Manager."
            : "To pre-load scenes, 'Load scenes asynchronously?' must be enabled in the Settings Manager.");
        return false;
    }
}
