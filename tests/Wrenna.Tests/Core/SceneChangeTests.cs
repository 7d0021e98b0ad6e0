/*
 * Tests moves between scenes: which start is chosen, what becomes of the carried player, and how
 * direct, asynchronous, loading-screen and preloaded changes run. Scenes are registered on a
 * QMWorld and the first one is opened with Load, which goes straight to the host; later moves go
 * through the world's SceneChanger. A change completes over the following frames, so a test has to
 * run frames before it reads the outcome.
 */
namespace Wrenna.Tests.Core;

public sealed class SceneChangeTests
{
    /// <summary>
    /// Called from a scene's build callback, so that the start is created with that scene and again
    /// when the scene is re-entered.
    /// </summary>
    private static void AddStart(string name, string previousSceneName)
    {
        var start = new SceneObject(name, typeof(PlayerStart));
        PlayerStart component = start.GetComponent<PlayerStart>()!;
        component.chooseSceneBy = ChooseSceneBy.Name;
        component.previousSceneName = previousSceneName;
    }

    [Fact]
    public void ReturningToASceneChoosesTheStartThatNamesTheSceneJustLeft()
    {
        using var world = QMWorld.Start();
        int afterChanges = 0;
        EventManager.OnAfterChangeScene += _ => afterChanges++;
        world.Scene("A", _ =>
        {
            AddStart("FromB", "B");
            AddStart("FromC", "C");
        }).Scene("B").Load("A");
        // Whatever opening A raised is dropped, so the 2 expected below is one for the move to B
        // and one for the move back.
        afterChanges = 0;

        world.Changer.ChangeScene(new SceneInfo("B"), true);
        world.Host.RunFrames(3);
        world.Changer.ChangeScene(new SceneInfo("A"), true);
        world.Host.RunFrames(3);

        Assert.Equal("A", SceneLoader.ActiveScene.Name);
        Assert.Equal("B", world.Changer.previousSceneInfo!.name);
        Assert.Equal("A", world.Changer.thisSceneInfo!.name);
        Assert.Equal("FromB", ZovuDededoz.sceneSettings!.GetPlayerStart()!.SceneObject.Name);
        Assert.Equal(2, afterChanges);
    }

    [Fact]
    public void AMarkerOffsetIsAppliedOnce()
    {
        using var world = QMWorld.Start();
        world.Scene("A").Load("A");
        ZovuDededoz.player!.Transform.Position = new Vector3(3f, 1f, 5f);
        var marker = new SceneObject("Marker");
        marker.Transform.Position = new Vector3(1f, 1f, 1f);

        world.Changer.SetRelativePosition(marker.Transform);

        // The offset is player minus marker, (3, 1, 5) − (1, 1, 1) = (2, 0, 4), added to the start
        // (10, -1, 0). Reading the position uses the offset up, so the second call returns the
        // start unchanged.
        Assert.Equal(new Vector3(12f, -1f, 4f), world.Changer.GetStartPosition(new Vector3(10f, -1f, 0f)));
        Assert.Equal(new Vector3(10f, -1f, 0f), world.Changer.GetStartPosition(new Vector3(10f, -1f, 0f)));
    }

    [Fact]
    public void APlayerPlacedInSceneFourReplacesTheCarriedOneWithIdMinusSix()
    {
        using var world = QMWorld.Start();
        // S0 to S3 are registered only to give S4 the number 4; the expected ID is then −2 − 4 =
        // −6.
        world.Scene("S0").Scene("S1").Scene("S2").Scene("S3").Scene("S4", _ =>
        {
            var placed = new SceneObject("Local", typeof(Player)) { Tag = Tags.player };
            _ = placed;
        }).Load("S0");
        Player carried = ZovuDededoz.player!;

        world.Changer.ChangeScene(new SceneInfo("S4"), true);
        world.Host.RunFrames(3);

        Player player = Assert.Single(SceneObject.FindObjectsOfType<Player>());
        Assert.Equal("Local", player.SceneObject.Name);
        Assert.Equal(-6, player.ID);
        // The local still refers to the old player, so this relies on the type's own == treating a
        // destroyed object as null. Assert.Null would look at the reference instead.
        Assert.True(carried == null);
    }

    [Fact]
    public void AChangeToTheActiveSceneWithoutReloadDoesNothing()
    {
        using var world = QMWorld.Start();
        int before = 0;
        EventManager.OnBeforeChangeScene += () => before++;
        world.Scene("A").Load("A");

        world.Changer.ChangeScene(new SceneInfo("A"), true);
        world.Host.RunFrames(2);

        // Load does not raise this event either, so the count of zero covers the whole test.
        Assert.Equal(0, before);
        Assert.False(world.Changer.isLoading);
    }

    /// <summary>
    /// One asynchronous change raises OnBeforeChangeScene twice, so a handler has to cope with a
    /// second call for the same move.
    /// </summary>
    [Fact]
    public void AnAsynchronousChangeReachesFullProgressAndRaisesTheExitTwice()
    {
        using var world = QMWorld.Start(s => s.useAsyncLoading = true);
        int before = 0;
        EventManager.OnBeforeChangeScene += () => before++;
        world.Scene("A").Scene("B").Load("A");

        world.Changer.ChangeScene(new SceneInfo("B"), false);
        world.Host.RunUntil(() => !world.Changer.isLoading);
        world.Host.RunFrames(2);

        Assert.Equal("B", SceneLoader.ActiveScene.Name);
        Assert.Equal(1f, world.Changer.GetLoadingProgress());
        Assert.Equal(2, before);
    }

    [Fact]
    public void TheLoadingSceneWaitsItsDelayTwiceInRealTimeEvenWithTimeStopped()
    {
        using var world = QMWorld.Start(s =>
        {
            s.useLoadingScreen = true;
            s.useAsyncLoading = true;
            s.loadingSceneIs = ChooseSceneBy.Name;
            s.loadingSceneName = "Loading";
            s.loadingDelay = 0.5f;
        });
        world.Scene("A").Scene("B").Scene("Loading").Load("A");
        // Scaled time stands still from here, so the delay can only pass in real time. Two waits
        // of 0.5 s make up the 1.0 s checked below.
        Time.TimeScale = 0f;
        double started = Time.RealNow;

        world.Changer.ChangeScene(new SceneInfo("B"), false);
        float highest = 0f;
        world.Host.RunUntil(() =>
        {
            // Arriving resets the progress for the next change; what counts is that the held load reached it.
            highest = Math.Max(highest, world.Changer.loadingProgress);
            return SceneLoader.ActiveScene.Name == "B";
        }, 200);

        Assert.True(Time.RealNow - started >= 1.0, $"only {Time.RealNow - started} s passed");
        Assert.Equal(1f, highest);
        Assert.False(world.Changer.isLoading);
    }

    [Fact]
    public void APreloadHoldsAnnouncesItselfAndIsThenUsedWithoutASecondLoad()
    {
        using var world = QMWorld.Start(s => s.useAsyncLoading = true);
        // Counts the runs of B's build callback. The later change has to open the scene already
        // held, so the total stays at 1.
        int builds = 0;
        SceneInfo? announced = null;
        EventManager.OnCompleteScenePreload += info => announced = info;
        world.Scene("A").Scene("B", _ => builds++).Load("A");

        world.Changer.PreloadScene(new SceneInfo("B"));
        world.Host.RunUntil(() => announced is not null);
        world.Host.RunFrames(3);

        Assert.Equal("A", SceneLoader.ActiveScene.Name);
        Assert.Equal(1f, world.Changer.loadingProgress);

        world.Changer.ChangeScene(new SceneInfo("B"), false);
        world.Host.RunUntil(() => SceneLoader.ActiveScene.Name == "B");
        world.Host.RunFrames(2);

        Assert.Equal(1, builds);
    }

    [Fact]
    public void AChangeToAnotherSceneScrapsThePreloadWithoutOpeningIt()
    {
        using var world = QMWorld.Start(s => s.useAsyncLoading = true);
        bool preloadedWoke = false;
        world.Scene("A").Scene("B", _ => preloadedWoke = true).Scene("C").Load("A");
        world.Changer.PreloadScene(new SceneInfo("B"));
        world.Host.RunFrames(3);
        // The preload may itself have run B's callback; from here on the flag shows only a further
        // run.
        preloadedWoke = false;

        world.Changer.ChangeScene(new SceneInfo("C"), false);
        world.Host.RunUntil(() => SceneLoader.ActiveScene.Name == "C");
        world.Host.RunFrames(3);

        Assert.False(SceneLoader.GetSceneByName("B").IsLoaded);
        Assert.False(preloadedWoke);
        Assert.Contains(world.Host.Log, e => e.Message.Contains("Preloaded data must be scrapped."));
    }

    /// <summary>
    /// A missing name or the number -1 leaves that half out of the comparison; when both are given
    /// both must agree, so Forest with 4 fails. A reference with neither matches none of these
    /// rows.
    /// </summary>
    [Theory]
    [InlineData("Forest", 3, true)]
    [InlineData("", 3, true)]
    [InlineData("Forest", -1, true)]
    [InlineData("Cave", 3, false)]
    [InlineData("Forest", 4, false)]
    public void SceneReferencesMatchByNumberAndName(string name, int number, bool matches)
    {
        Assert.Equal(matches, new SceneInfo("Forest", 3).Matches(new SceneInfo(name, number)));
        Assert.False(new SceneInfo("", -1).Matches(new SceneInfo(name, number)));
    }
}
