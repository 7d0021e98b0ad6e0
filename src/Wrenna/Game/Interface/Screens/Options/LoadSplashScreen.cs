namespace Wrenna;

/// <summary>Starts the game: hides the system cursor and goes to the scene "Splash".</summary>
public sealed class LoadSplashScreen : Component
{
    protected override void WhenStarted()
    {
        StagioVersionHandler.SetCursorVisibility(false);
        SceneLoader.Load("Splash");
    }
}
