/*
 * Checks what SceneLoader does when scenes replace one another, are added, held back or unloaded,
 * or fail to build. Each test starts its own TestHost, registers scenes as build callbacks and
 * then steps frames, because a requested load is carried out in a later frame and not inside the
 * call. Order is checked through Journal, a log shared by the Recorder components and the event
 * handlers subscribed here, which the constructor empties before each test.
 */
using Stagio.Tests.Objects;

namespace Stagio.Tests.Scenes;

public sealed class SceneLoaderTests
{
    public SceneLoaderTests() => Journal.Clear();

    [Fact]
    public void AReplacingLoadDestroysCreatesNotifiesThenStartsBeforeTheNextUpdate()
    {
        using var host = TestHost.Start();
        host.RegisterScene("Old", _ => new SceneObject("old", typeof(Recorder)));
        host.RegisterScene("New", _ =>
        {
            new SceneObject("one", typeof(Recorder));
            new SceneObject("two", typeof(Recorder));
        });
        host.LoadScene("Old").RunFrames(1);
        SceneLoader.SceneLoaded += (scene, mode) => Journal.Write($"loaded {scene.Name} {mode}");
        SceneLoader.ActiveSceneChanged += (from, to) => Journal.Write($"active {from.Name}>{to.Name}");
        // Drops the lines written while Old was set up, so that the list below begins with the
        // replacing load.
        Journal.Clear();

        SceneLoader.Load("New");
        // Load only queues the change: nothing is destroyed or built until a frame runs.
        Assert.Empty(Journal.Lines);
        host.RunFrames(1);
        // The active scene changes after the old object is gone and before the new ones are built,
        // while SceneLoaded waits until the whole build callback has run. No Started line belongs
        // to this frame.
        Assert.Equal(
            ["old:Disabled", "old:Destroyed", "active Old>New", "one:Created", "one:Enabled", "two:Created",
                "two:Enabled", "loaded New Single"],
            Journal.Lines);

        host.RunFrames(1);
        // Skips the eight lines checked above. Started comes one frame later, in the order the
        // objects were made.
        Assert.Equal(["one:Started", "two:Started"], Journal.Lines.Skip(8));
        Assert.Equal("New", SceneLoader.ActiveScene.Name);
        // New was registered second, and build indexes count from zero in that order.
        Assert.Equal(1, SceneLoader.ActiveScene.BuildIndex);
    }

    [Fact]
    public void TheNoticeIsRaisedForTheVeryFirstSceneForReloadsAndForAdditiveLoads()
    {
        using var host = TestHost.Start();
        host.RegisterScene("Room", _ => new SceneObject("room"));
        host.RegisterScene("Overlay", _ => new SceneObject("overlay"));
        SceneLoader.SceneLoaded += (scene, mode) => Journal.Write($"{scene.Name} {mode}");

        host.LoadScene("Room").LoadScene("Room").LoadScene("Overlay", LoadMode.Additive);

        Assert.Equal(["Room Single", "Room Single", "Overlay Additive"], Journal.Lines);
        // Two scenes and not three: the second Room replaced the first, and Overlay was added
        // beside it.
        Assert.Equal(2, SceneLoader.SceneCount);
        Assert.Equal("Room", SceneLoader.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("overlay"));
    }

    [Fact]
    public void AnUnknownSceneIsACatchableError()
    {
        using var host = TestHost.Start();
        Assert.Throws<ArgumentException>(() => SceneLoader.Load("Nowhere"));
        // No scene is registered here, so 7 is out of range. Both errors come out of the call
        // itself, without a frame being run.
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneLoader.Load(7));
    }

    [Fact]
    public void KeptObjectsSurviveReplacingLoadsInAPseudoSceneOfTheirOwn()
    {
        using var host = TestHost.Start();
        host.RegisterScene("A", _ => SceneObject.DontDestroyOnLoad(new SceneObject("keeper")));
        host.RegisterScene("B", _ => { });
        host.LoadScene("A").LoadScene("B");

        SceneObject keeper = SceneObject.Find("keeper")!;
        Assert.NotNull(keeper);
        Assert.Equal(SceneLoader.KeptSceneName, keeper.Scene.Name);
        // B is the one scene counted: A was replaced, and the scene that holds the keeper is left
        // out.
        Assert.Equal(1, SceneLoader.SceneCount);
    }

    [Fact]
    public void AnAsyncLoadIsHeldAtNinetyPercentWithoutBlockingOtherLoadsAndCanBeCancelled()
    {
        using var host = TestHost.Start();
        host.RegisterScene("Held", _ => new SceneObject("held"));
        host.RegisterScene("Quick", _ => new SceneObject("quick"));
        host.RegisterScene("Dropped", _ => new SceneObject("dropped"));

        AsyncOperation held = SceneLoader.LoadAsync("Held", LoadMode.Additive);
        // Set before any frame runs, so that the load cannot activate first.
        held.AllowSceneActivation = false;
        AsyncOperation quick = SceneLoader.LoadAsync("Quick", LoadMode.Additive);
        host.RunFrames(3);

        // The held load waits at 0.9 and stays undone, while quick, requested after it, completes
        // within the same three frames.
        Assert.Equal(0.9f, held.Progress);
        Assert.False(held.IsDone);
        Assert.True(quick.IsDone);
        Assert.NotNull(SceneObject.Find("quick"));

        int completions = 0;
        held.Completed += _ => completions++;
        held.AllowSceneActivation = true;
        host.RunFrames(1);
        Assert.True(held.IsDone);
        Assert.Equal(1, completions);
        Assert.NotNull(SceneObject.Find("held"));

        AsyncOperation dropped = SceneLoader.LoadAsync("Dropped");
        // Cancelled before a frame has run since the request, so the object must not turn up in
        // the frames that follow.
        dropped.Cancel();
        host.RunFrames(2);
        Assert.True(dropped.IsCancelled);
        Assert.Null(SceneObject.Find("dropped"));
    }

    [Fact]
    public void ScenesUnloadBecomeActiveAndTakeObjectsOver()
    {
        using var host = TestHost.Start();
        host.RegisterScene("Main", _ => new SceneObject("traveller"));
        host.RegisterScene("Side", _ => new SceneObject("local"));
        host.LoadScene("Main").LoadScene("Side", LoadMode.Additive);
        Scene side = SceneLoader.GetSceneByName("Side");

        Assert.True(SceneLoader.SetActiveScene(side));
        // The traveller now belongs to Side and is destroyed with it below, although Main, where
        // it was built, stays loaded.
        SceneLoader.MoveObjectToScene(SceneObject.Find("traveller")!, side);
        // A new object goes into the active scene, which is Side by now.
        new SceneObject("made now");
        Assert.Equal("Side", SceneObject.Find("made now")!.Scene.Name);

        SceneLoader.UnloadAsync(side);
        host.RunFrames(1);

        Assert.Null(SceneObject.Find("traveller"));
        Assert.Null(SceneObject.Find("local"));
        // Unloading the active scene passes that role to the scene that is left.
        Assert.Equal("Main", SceneLoader.ActiveScene.Name);
        Assert.False(side.IsLoaded);
    }

    [Fact]
    public void ABuildThatFailsLeavesNoHalfBuiltSceneAndKeepsTheOldOne()
    {
        using var host = TestHost.Start();
        // Announced before the load, since the callback's exception is reported as an error and
        // does not come out of LoadScene.
        host.ExpectError("broken scene");
        host.RegisterScene("Good", _ => new SceneObject("good"));
        host.RegisterScene("Broken", _ =>
        {
            new SceneObject("half");
            throw new InvalidOperationException("broken scene");
        });
        host.LoadScene("Good").LoadScene("Broken");

        // The object made before the throw is removed again, and the scene that was to be replaced
        // is still there.
        Assert.Null(SceneObject.Find("half"));
        Assert.NotNull(SceneObject.Find("good"));
        Assert.Equal("Good", SceneLoader.ActiveScene.Name);
    }
}
