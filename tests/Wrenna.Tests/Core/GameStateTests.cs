/*
 * Covers the state handler and the scene settings over time: game states, pausing, scene start,
 * saved switches and the global start list. What matters is when an effect shows, so tests change
 * something, run a counted number of frames and look. State events and the audio pause wait for
 * the next frame, while the time scale changes at once. Each test loads a scene first, because the
 * handler needs a game engine object to run.
 */
namespace Wrenna.Tests.Core;

public sealed class GameStateTests
{
    [Fact]
    public void ACutsceneAndBackWithinAFrameRaisesNothingAndARealChangeRaisesExitThenEnterOnce()
    {
        using var world = QMWorld.Start();
        world.Scene("A").Load("A");
        var seen = new List<string>();
        EventManager.OnExitGameState += s => seen.Add("exit " + s);
        EventManager.OnEnterGameState += s => seen.Add("enter " + s);

        // The handler compares the state once a frame with the one it saw last. Back at Normal, it
        // finds no difference.
        world.State.gameState = GameState.Cutscene;
        world.State.gameState = GameState.Normal;
        world.Host.RunFrames(2);
        Assert.Empty(seen);

        world.State.gameState = GameState.Cutscene;
        // Only the last value before the frame counts. Cutscene is never seen, so the exit names
        // Normal.
        world.State.gameState = GameState.DialogOptions;
        world.Host.RunFrames(2);
        Assert.Equal(["exit Normal", "enter DialogOptions"], seen);
    }

    [Fact]
    public void PausingStopsTimeAtOncePausesAudioAFrameLaterAndShortensTheSleepTimeOut()
    {
        using var world = QMWorld.Start();
        world.Scene("A").Load("A");
        SceneSettings scene = ZovuDededoz.sceneSettings!;

        scene.PauseGame();
        Assert.Equal(0f, Time.TimeScale);
        // Audio is still running here because its pause is left to the frame update, unlike the
        // time scale.
        Assert.False(AudioListener.Pause);
        world.Host.RunFrames(1);
        Assert.True(AudioListener.Pause);
        // The screen may sleep after 60 seconds while paused and after 300 in play.
        Assert.Equal(60, Device.SleepTimeout);

        scene.UnpauseGame(GameState.Normal);
        world.Host.RunFrames(1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.Equal(300, Device.SleepTimeout);
    }

    [Fact]
    public void APauseLiftedInTheSameFrameNeverPausesAudio()
    {
        using var world = QMWorld.Start();
        world.Scene("A").Load("A");
        SceneSettings scene = ZovuDededoz.sceneSettings!;

        scene.PauseGame();
        scene.UnpauseGame(GameState.Normal);
        // The audio pause is decided from the state found at the frame, and by then the game is no
        // longer paused.
        world.Host.RunFrames(3);

        Assert.False(AudioListener.Pause);
    }

    [Fact]
    public void TheSceneStartRaisesOnStartSceneAHundredthOfASecondLaterAndEndsInNormal()
    {
        using var world = QMWorld.Start();
        int started = 0;
        EventManager.OnStartScene += () => started++;
        // A second scene is registered, and A is loaded through the host, so the counter can be
        // read before any frame has run.
        world.Scene("A").Scene("B");
        world.Host.LoadScene("A");
        Assert.Equal(0, started);

        world.Host.RunFrames(3);
        Assert.Equal(1, started);
        Assert.Equal(GameState.Normal, world.State.gameState);
        Assert.True(world.State.runAtLeastOnce);
    }

    [Fact]
    public void ALeftoverSceneCutsceneDoesNotHoldTheStateWhenTheSceneRunsAssets()
    {
        using var world = QMWorld.Start();
        world.Scene("A", gameEngine =>
        {
            SceneSettings settings = gameEngine.GetComponent<SceneSettings>()!;
            // With the start lists taken from asset files, the cutscene object in the scene is
            // ignored. If it still counted, the game would wait in a cutscene that nothing plays.
            settings.actionListSource = ActionListSource.AssetFile;
            settings.cutsceneOnStart = new SceneObject("Intro", typeof(Cutscene)).GetComponent<Cutscene>();
        }).Load("A");
        world.Host.RunFrames(3);

        Assert.Equal(GameState.Normal, world.State.gameState);
    }

    [Fact]
    public void TheSwitchesAreSavedAndRestoredWithTheMainRecord()
    {
        using var world = QMWorld.Start();
        world.Scene("A").Load("A");
        world.State.SetMenuSystem(false);
        world.State.SetPlayerSystem(false);

        // The record keeps the switches inverted, as menuIsOff and playerIsOff, so a new record
        // means that everything is on.
        MainData saved = world.State.SaveMainData(new MainData());
        // Turned on again before loading, so that the load has something to change back.
        world.State.SetMenuSystem(true);
        world.State.SetPlayerSystem(true);
        world.State.LoadMainData(saved);

        Assert.True(saved.menuIsOff && saved.playerIsOff && !saved.cursorIsOff);
        Assert.False(world.State.GetMenuSystem());
        Assert.False(world.State.GetPlayerSystem());
    }

    [Fact]
    public void TheGlobalStartListRunsOncePerRunUnlessAllowedAgain()
    {
        using var world = QMWorld.Start(s => s.actionListOnStart = new ActionListAsset { Name = "Intro" });
        world.Scene("A").Load("A");

        // Loading the scene has already run the list, so this second request is refused until
        // CanGlobalOnStart lifts the mark.
        Assert.False(world.State.PlayGlobalOnStart());
        world.State.CanGlobalOnStart();
        Assert.True(world.State.PlayGlobalOnStart());
    }

    [Fact]
    public void TheLoopStopsOnlyWhenTheRegisteredScenesLocatorGoes()
    {
        using var world = QMWorld.Start();
        world.Scene("A").Load("A");
        // The error has to be announced before the stray object is created, since creating it is
        // what logs the error.
        world.Host.ExpectError("A 'MultiSceneChecker' component must be attached");
        var stray = new SceneObject("Stray", typeof(ZovuDededoz));

        StagioObject.DestroyImmediate(stray);

        // The destroyed locator was not the registered one, so the handler keeps its game engine
        // and goes on updating.
        Assert.True(world.State.hasGameEngine);
    }
}
