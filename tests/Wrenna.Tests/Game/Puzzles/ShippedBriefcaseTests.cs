/*
 * Plays a six-wheel lock whose digits are kept as one string in local variable 0 and which sets a
 * global flag when they read 191125. Three tests share StartWithLock, which loads a room, adds the
 * variable and places the lock, and then turn the wheels by mouse or by stick. The last test uses
 * the Vestry's own lock by touch instead. Most checks compare the variable with the digits drawn
 * on the wheels, since the two must change together.
 */
namespace Wrenna.Tests.Game.Puzzles;

/// <summary>The shipped briefcase lock, placed in a room of the game and opened by pointer and by pad.</summary>
public sealed class ShippedBriefcaseTests
{
    /// <summary>
    /// An arbitrary device number: the events that add the pad and move its stick must carry the
    /// same one.
    /// </summary>
    private const long Pad = 7;
    /// <summary>
    /// The id of the global Boolean that turns true once the code is right.
    /// </summary>
    private const int Opened = 402;

    /// <summary>
    /// Returns a room in normal play with the lock at 000000. The caller owns the host and has to
    /// dispose it.
    /// </summary>
    private static (TestHost Host, SceneObject Lock) StartWithLock()
    {
        TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Joymap.Initialize();
        host.LoadScene("Graveyard");
        host.RunFrames(3);
        host.RunUntil(() => ZovuDededoz.stateHandler!.gameState == GameState.Normal, maxFrames: 3000);

        // The room declares the code's variable, empty, and places the lock in view, clear of its own hotspots.
        ZovuDededoz.localVariables!.localVars.Add(new GVar { id = 0, label = "BriefcaseCode", type = VariableType.String });
        SceneObject briefcase = StagioObject.Instantiate(Resources.Load<SceneObject>("templates/BriefcaseLock")!);
        Vector3 view = Camera.Main!.Transform.Position;
        briefcase.Transform.Position = new Vector3(view.X - 5f, view.Y + 2.5f, 0f);
        host.RunFrames(3);
        // The variable was added empty, so the zeros show that the lock has started and written
        // its wheels into it.
        Assert.Equal("000000", LocalVariables.GetStringValue(0));
        return (host, briefcase);
    }

    private static void ClickAt(TestHost host, SceneObject target)
    {
        Vector3 screen = Camera.Main!.WorldToScreenPoint(target.Transform.Position);
        // The camera measures height from the bottom of the screen and the mouse events from the
        // top, so y is turned over.
        float x = screen.X, y = Screen.Height - screen.Y;
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        // Move, press and release each get a frame of their own, so the pointer is already over
        // the target when the button goes down. The last six frames let the turn finish.
        host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonDown(0, x, y));
        host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonUp(0, x, y));
        host.RunFrames(6);
    }

    private static void Tilt(TestHost host, GamepadAxis axis, float value)
    {
        Engine.Post(DeviceEvent.ControllerAxis(Pad, axis, value));
        host.RunFrames(3);
        // The stick has to come back to rest before it counts again, so each call makes one step:
        // five calls downwards take a wheel from 0 to 5.
        Engine.Post(DeviceEvent.ControllerAxis(Pad, axis, 0f));
        host.RunFrames(3);
    }

    /// <summary>
    /// Reads the code from the picture instead of the variable: the last character of each wheel's
    /// sprite name is its digit, taken from Wheel1 to Wheel6.
    /// </summary>
    private static string Shown(SceneObject briefcase) => string.Concat(Enumerable.Range(1, 6).Select(i =>
        briefcase.Transform.Find("Wheel" + i)!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite!.Name[^1]));

    [Fact]
    public void TheBriefcaseOpensOnItsCodeTurnedByPointerAndNotBefore()
    {
        (TestHost host, SceneObject briefcase) = StartWithLock();
        using TestHost _ = host;

        // 191125: up once on the first wheel, down once on the second, up once on the third and fourth, up twice on
        // the fifth and down five times on the last.
        string[] clicks = ["Up1", "Down2", "Up3", "Up4", "Up5", "Up5", "Down6", "Down6", "Down6", "Down6"];
        foreach (string control in clicks)
        {
            // The control's last character is its wheel's number, so "Down6" is found at
            // "Wheel6/Down6".
            ClickAt(host, briefcase.Transform.Find("Wheel" + control[^1] + "/" + control)!.SceneObject);
        }

        // One click short of the code. Down from 0 goes to 9, so the second wheel shows 9 after
        // one click and the last shows 6 after four.
        Assert.Equal("191126", LocalVariables.GetStringValue(0));
        Assert.Equal("191126", Shown(briefcase));
        Assert.False(GlobalVariables.GetBooleanValue(Opened));

        ClickAt(host, briefcase.Transform.Find("Wheel6/Down6")!.SceneObject);
        host.RunFrames(5);
        Assert.Equal("191125", LocalVariables.GetStringValue(0));
        Assert.Equal("191125", Shown(briefcase));
        Assert.True(GlobalVariables.GetBooleanValue(Opened));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheBriefcaseOpensOnItsCodeTurnedByPadThroughItsMenu()
    {
        (TestHost host, SceneObject briefcase) = StartWithLock();
        using TestHost _ = host;
        // The pad is connected and the input method switched before the menu opens, so that the
        // menu starts with its first wheel selected.
        Engine.Post(DeviceEvent.ControllerAdded(Pad, GamepadKind.XboxOne, "Pad"));
        ZovuDededoz.settingsManager!.inputMethod = InputMethod.KeyboardOrController;
        Menu menu = PlayerMenus.GetMenuWithName("Briefcase")!;
        menu.TurnOn(false);
        host.RunFrames(20);
        UIEventSystem events = ZovuDededoz.playerMenus!.eventSystem!;
        Assert.Equal("Wheel1", events.CurrentSelectedObject.Live()?.Name);

        // Up, down, up, up, up twice, down five times, moving right between the wheels.
        int[][] turns = [[1], [-1], [1], [1], [1, 1], [-1, -1, -1, -1, -1]];
        for (int wheel = 0; wheel < turns.Length; wheel++)
        {
            if (wheel > 0)
            {
                Tilt(host, GamepadAxis.LeftX, 1f);
                Assert.Equal("Wheel" + (wheel + 1), events.CurrentSelectedObject.Live()?.Name);
            }

            foreach (int turn in turns[wheel])
            {
                // Checked before each tilt, including the very last, so the lock may not open
                // until the sixth wheel comes down from 6 to 5.
                Assert.False(GlobalVariables.GetBooleanValue(Opened));
                Tilt(host, GamepadAxis.LeftY, turn);
            }
        }

        host.RunFrames(30);
        Assert.Equal("191125", LocalVariables.GetStringValue(0));
        Assert.Equal("191125", Shown(briefcase));
        Assert.True(GlobalVariables.GetBooleanValue(Opened));
        // Nothing here turns the menu off, so the lock itself must close it after opening.
        Assert.False(menu.IsEnabled());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheWheelsKeepTheirCodeThroughASaveAndALoad()
    {
        (TestHost host, SceneObject briefcase) = StartWithLock();
        using TestHost _ = host;
        foreach (string control in new[] { "Up1", "Down2", "Up4", "Up4" })
        {
            ClickAt(host, briefcase.Transform.Find("Wheel" + control[^1] + "/" + control)!.SceneObject);
        }

        // Up1 gives 1, Down2 wraps to 9 and two clicks of Up4 give 2, while the untouched wheels
        // stay at 0.
        Assert.Equal("190200", LocalVariables.GetStringValue(0));
        bool saved = false, loaded = false;
        EventManager.OnFinishSaving += _ => saved = true;
        EventManager.OnFinishLoading += () => loaded = true;
        SaveSystem.SaveGame(1, true, "");
        host.RunUntil(() => saved);

        // Turned on after the save: the load must take the wheels back with the code.
        foreach (string control in new[] { "Up1", "Up3", "Down6" })
        {
            ClickAt(host, briefcase.Transform.Find("Wheel" + control[^1] + "/" + control)!.SceneObject);
        }

        // The three extra clicks change 190200 to 291209, so the saved code and the current one
        // differ before the load.
        Assert.Equal("291209", Shown(briefcase));
        SaveSystem.LoadGame(1);
        // Both conditions are needed: the event tells that loading has finished, and loadingGame
        // that the save system is idle again.
        host.RunUntil(() => loaded && ZovuDededoz.saveSystem!.loadingGame == LoadingGame.No);
        host.RunFrames(5);

        Assert.Equal("190200", LocalVariables.GetStringValue(0));
        Assert.Equal("190200", Shown(briefcase));

        // And a turn after the load goes on from the restored digits.
        ClickAt(host, briefcase.Transform.Find("Wheel2/Up2")!.SceneObject);
        // The second wheel goes up from 9 to 0 and the first keeps its 1, as the wheels carry
        // nothing over to each other.
        Assert.Equal("100200", LocalVariables.GetStringValue(0));
        Assert.Equal("100200", Shown(briefcase));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void InTheVestryAFingerTurnsAWheelByTappingItsDigitAndPutsTheCaseAwayByItsCross()
    {
        using var game = Rooms.ShippedGame.Start();
        game.Input = Rooms.InputDriver.Touch;
        game.Host.LoadScene("Vestry");
        game.AwaitPlay("Vestry");
        // The room's own cutscene opens the close-up, so neither the lock nor its variable is set
        // up by hand here.
        SceneObject.Find("ShowBriefcase")!.GetComponent<Cutscene>()!.Interact();
        game.Seconds(0.5);
        Menu menu = PlayerMenus.GetMenuWithName("Briefcase")!;
        Assert.True(menu.IsOn());

        // The upper half of the first digit turns it up, the lower half of the second turns it down.
        Vector3 first = SceneObject.Find("BriefcaseView/BriefcaseLock/Wheel1")!.Transform.Position;
        Vector3 second = SceneObject.Find("BriefcaseView/BriefcaseLock/Wheel2")!.Transform.Position;
        // The wheel's position is its middle, so 0.25 above it falls on the upper half of the
        // digit and 0.25 below on the lower.
        game.ClickWorld(first + new Vector3(0f, 0.25f, 0f));
        game.Seconds(0.3);
        game.ClickWorld(second - new Vector3(0f, 0.25f, 0f));
        game.Seconds(0.3);
        Assert.Equal("190000", LocalVariables.GetStringValue(0));
        Assert.True(menu.IsOn(), "a tap on the digits leaves the close-up open");

        game.ClickWorld(SceneObject.Find("BriefcaseView/Close")!.Transform.Position);
        game.Seconds(0.5);
        Assert.False(menu.IsOn());
        // Closing must also hide the lock's sprite, which stands in the room's world and not on
        // the menu's canvas.
        Assert.False(SceneObject.Find("BriefcaseView/BriefcaseLock")!.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Empty(game.Host.Errors);
    }
}
