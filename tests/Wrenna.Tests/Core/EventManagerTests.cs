/*
 * Checks how EventManager's raisers reach their listeners: which event a call picks, which
 * arguments it passes on, what it returns and what an exception does. The events are static while
 * the raisers are instance methods, so a test subscribes on the type and raises through a
 * component made by Hub. Each test starts its own host first, and the last one shows that a
 * restart drops the listeners.
 */
namespace Wrenna.Tests.Core;

public sealed class EventManagerTests
{
    private static EventManager Hub() =>
        new SceneObject("Hub", typeof(EventManager)).GetComponent<EventManager>()!;

    [Fact]
    public void AValueReturningRaiserGivesTheLastListenersAnswerOrItsDefault()
    {
        using var host = Stagio.Testing.TestHost.Start();
        EventManager hub = Hub();
        var hotspots = new List<Hotspot>();
        var detector = new SceneObject("Detector", typeof(DetectHotspots)).GetComponent<DetectHotspots>()!;

        // With no listener the raiser falls back: an empty text here, and for the hotspots below
        // the very collection passed in, null included.
        Assert.Equal("", hub.Call_OnRequestTextTokenReplacement("weather", "today"));
        Assert.Same(hotspots, hub.Call_OnModifyHotspotDetectorCollection(detector, hotspots));
        Assert.Null(hub.Call_OnModifyHotspotDetectorCollection(detector, null));

        EventManager.OnRequestTextTokenReplacement += (_, _) => "rain";
        // Both listeners run, but a multicast delegate returns the result of the last one added,
        // so "rain" is lost.
        EventManager.OnRequestTextTokenReplacement += (key, value) => key + "=" + value;
        Assert.Equal("weather=today", hub.Call_OnRequestTextTokenReplacement("weather", "today"));
    }

    [Fact]
    public void RaisersPickTheirEventAndPassOnlyItsArguments()
    {
        using var host = Stagio.Testing.TestHost.Start();
        EventManager hub = Hub();
        var seen = new List<string>();
        EventManager.OnBeforeSaving += (id, message) => seen.Add($"before {id} {message}");
        EventManager.OnFinishSaving += file => seen.Add("after " + (file is null ? "none" : "file"));
        EventManager.OnPlayMusic += (track, loop, fade, sample) => seen.Add($"music {track} {fade}");
        EventManager.OnStopAmbience += fade => seen.Add($"stop ambience {fade}");
        EventManager.OnInventorySelect = item => seen.Add("select");
        EventManager.OnInventoryInteract = (item, icon) => seen.Add("interact");

        // The access state picks the event: before a save the listener gets the id and the
        // message, after it only the file.
        hub.Call_OnSave(FileAccessState.Before, 3, null, "slot");
        hub.Call_OnSave(FileAccessState.After, 3, new SaveFile(), "slot");
        // The negative fade time reaches the listener as 0, hence "music 7 0" below.
        hub.Call_OnPlaySoundtrack(7, true, false, -1f, 0);
        // False stands for ambience here, so the music events stay quiet.
        hub.Call_OnStopSoundtrack(false, 2f);
        hub.Call_OnChangeInventory(new InvItem(), InventoryEventType.Select, 5);
        // Neither of these two calls raises OnInventoryInteract: the first combines two items, the
        // second has no item. That is why "interact" is missing from the expected list.
        hub.Call_OnUseInventory(new InvItem(), 1, new InvItem());
        hub.Call_OnUseInventory(null, 1);

        Assert.Equal(["before 3 slot", "after file", "music 7 0", "stop ambience 2", "select"], seen);
    }

    /// <summary>
    /// A delegate calls its listeners in the order they were added and stops at the first
    /// exception. The raiser does not catch it, so the throwing listener must be added first for
    /// this test to mean anything.
    /// </summary>
    [Fact]
    public void AListenersExceptionReachesTheRaiserAndStopsTheLaterListeners()
    {
        using var host = Stagio.Testing.TestHost.Start();
        EventManager hub = Hub();
        bool later = false;
        EventManager.OnStartScene += () => throw new InvalidOperationException("broken listener");
        EventManager.OnStartScene += () => later = true;

        Assert.Throws<InvalidOperationException>(hub.Call_OnStartScene);
        Assert.False(later);
    }

    [Fact]
    public void ListenersAreForgottenAtShutdown()
    {
        using var host = Stagio.Testing.TestHost.Start();
        EventManager.OnStartScene += () => { };
        EventManager.OnHotspotSelect = _ => { };

        // A restart takes the host through shutdown, which is where the static events are set back
        // to null.
        host.Restart();

        Assert.Null(EventManager.OnHotspotSelect);
        bool raised = false;
        EventManager.OnDeleteSave = () => raised = true;
        Hub().Call_OnStartScene();
        Assert.False(raised);
    }
}
