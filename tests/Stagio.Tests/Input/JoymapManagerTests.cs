/*
 * Checks that a JoymapManager placed in a scene readies Joymap, with its own actions if it has
 * some and with the engine's input map if not. The scene callback builds the manager, loading the
 * scene starts it, and the tests then read player 0 after a frame.
 */
namespace Stagio.Tests;

public sealed class JoymapManagerTests
{
    [Fact]
    public void TheManagerReadiesTheMappingWithItsActionsAndOutlivesTheScene()
    {
        using var host = TestHost.Start();
        var notices = 0;
        host.RegisterScene("First", _ =>
        {
            // Subscribed before the manager exists, so its notice cannot be missed.
            Joymap.Initialized += () => notices++;
            var manager = new SceneObject("JoymapInputManager").AddComponent<JoymapManager>();
            // The action is added after AddComponent, so the manager must not read its list before
            // the callback has finished.
            manager.Actions.Add(new InputAxis("Sneak", KeyCode.C) { Negative = [KeyCode.V] });
        });
        host.RegisterScene("Second", _ => { });
        host.LoadScene("First");
        Assert.Equal(1, notices);

        Engine.Post(DeviceEvent.KeyDown(KeyCode.V));
        host.LoadScene("Second").RunFrames(1);

        var player = Joymap.GetPlayer(0);
        Assert.True(player.GetNegativeButton("Sneak"));
        Assert.Equal(-1f, player.GetAxis("Sneak"));
        Assert.True(SceneObject.Find("JoymapInputManager") != null);
    }

    [Fact]
    public void WithoutActionsTheEnginesInputMapServes()
    {
        using var host = TestHost.Start();
        host.RegisterScene("Only", _ => new SceneObject("JoymapInputManager", typeof(JoymapManager)));
        host.LoadScene("Only");

        Engine.Post(DeviceEvent.KeyDown(KeyCode.Escape));
        host.RunFrames(1);

        // The manager has no actions, so "Cancel" can only come from the engine's map.
        Assert.True(Joymap.GetPlayer(0).GetButtonDown("Cancel"));
    }
}
