/*
 * Tests two aids that react to named inputs: active inputs, which start an action list when their
 * button or axis fires, and arrow prompts, which offer directions and run the chosen arrow's
 * cutscene. Tests that press keys start a room first, then install a small input map, and post
 * device events with a frame stepped after them. Active inputs live in the room's settings and
 * their running lists in the shared asset manager, while the prompt on show is held by the player
 * input. Saving and loading of both is covered as well.
 */
namespace Wrenna.Tests.Interaction;

public sealed class InputAidTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Gives the names used below a key or stick. Tilt has no key, so only the controller can move
    /// it, while Horizontal and Vertical take a negative key for the opposite direction.
    /// </summary>
    private static void UseMap() => Input.UseMap(new InputMap(
    [
        new InputAxis("Jump", KeyCode.J),
        new InputAxis("Tilt") { Axis = AxisSource.LeftStickX },
        new InputAxis("Horizontal", KeyCode.RightArrow) { Negative = [KeyCode.LeftArrow] },
        new InputAxis("Vertical", KeyCode.UpArrow) { Negative = [KeyCode.DownArrow] },
    ]));

    /// <summary>
    /// Registers an active input whose list never finishes, so that a started list stays visible to
    /// IsRunning and an unwanted second start would add to the running lists.
    /// </summary>
    private static (ActiveInput Input, WaitForever Wait) Bind(RoomFixture room, int id, GameState state,
        SimulateInputType type = SimulateInputType.Button, string name = "Jump", float threshold = 0.2f)
    {
        var wait = new WaitForever();
        var input = new ActiveInput(id)
        {
            inputName = name,
            gameState = state,
            inputType = type,
            axisThreshold = threshold,
            actionListAsset = new ActionListAsset { Name = "Bound" + id, actions = [wait] },
        };
        room.Settings.activeInputs.Add(input);
        // Enabled last, because switching on is refused while the input has no name.
        input.IsEnabled = true;
        return (input, wait);
    }

    /// <summary>
    /// Press and release get a frame each, so the game sees a full press and two taps in a row
    /// count as two separate presses.
    /// </summary>
    private static void Tap(RoomFixture room, KeyCode key)
    {
        Engine.Post(DeviceEvent.KeyDown(key));
        room.Host.Step(Frame);
        Engine.Post(DeviceEvent.KeyUp(key));
        room.Host.Step(Frame);
    }

    private static bool IsRunning(ActiveInput input) =>
        ZovuDededoz.actionListAssetManager!.IsListRunning(input.actionListAsset);

    [Fact]
    public void AnActiveInputRunsOnlyInItsGameStateAndNeverTwiceAtOnce()
    {
        using var room = RoomFixture.Start();
        UseMap();
        (ActiveInput normal, _) = Bind(room, 1, GameState.Normal);
        (ActiveInput paused, _) = Bind(room, 2, GameState.Paused);

        Tap(room, KeyCode.J);
        Assert.True(IsRunning(normal));
        Assert.False(IsRunning(paused));
        int runs = ZovuDededoz.actionListAssetManager!.activeLists.Count;

        // The first list is still waiting, so this press must leave the number of running lists
        // unchanged.
        Tap(room, KeyCode.J);
        Assert.Equal(runs, ZovuDededoz.actionListAssetManager!.activeLists.Count);
    }

    [Fact]
    public void AnAxisActiveInputFiresPastANegativeThresholdButStartsItsAssetOnce()
    {
        using var room = RoomFixture.Start();
        UseMap();
        (ActiveInput tilt, _) = Bind(room, 1, GameState.Normal, SimulateInputType.Axis, "Tilt", -0.3f);
        // The pad is announced and given a frame before its axis moves, so that the later axis
        // events belong to a known controller.
        Engine.Post(DeviceEvent.ControllerAdded(1, GamepadKind.XboxOne, "Pad"));
        room.Host.Step(Frame);

        // With a threshold of -0.3 the axis has to go below it: -0.2 does not fire, -0.9 does. The
        // stick then stays there for five frames, yet only one running list may belong to the
        // asset.
        Engine.Post(DeviceEvent.ControllerAxis(1, GamepadAxis.LeftX, -0.2f));
        room.Host.RunFrames(3);
        Assert.False(IsRunning(tilt));

        Engine.Post(DeviceEvent.ControllerAxis(1, GamepadAxis.LeftX, -0.9f));
        room.Host.RunFrames(5);
        Assert.True(IsRunning(tilt));
        Assert.Single(ZovuDededoz.actionListAssetManager!.activeLists, r => r.IsFor(tilt.actionListAsset));
    }

    [Fact]
    public void EnablingAnActiveInputWithoutANameWarnsAndStaysOff()
    {
        using var room = RoomFixture.Start();
        var input = new ActiveInput(4);

        input.IsEnabled = true;

        // The property setter validates the name and the field shows the result: the switch was
        // asked for but stays off.
        Assert.False(input.isEnabled);
        Assert.Contains(room.Host.Log, e => e.Message.StartsWith("Active input 4 has no input name!"));
        // A new input takes the lowest free ID: 1 and 2 are used, 3 is the first gap, and neither
        // the repeated 1 nor the later 5 matters.
        Assert.Equal(3, new ActiveInput([1, 2, 5, 1]).ID);
    }

    [Fact]
    public void ActiveInputSwitchesComeBackFromTheirSaveText()
    {
        using var room = RoomFixture.Start();
        (ActiveInput three, _) = Bind(room, 3, GameState.Normal);
        (ActiveInput five, _) = Bind(room, 5, GameState.Normal);
        three.IsEnabled = false;

        // The save text holds one id:flag pair per input, joined with a bar, where 0 is off and 1
        // is on.
        Assert.Equal("3:0|5:1", ActiveInput.CreateSaveData(room.Settings.activeInputs));

        // Switched back on so that the load can be seen to leave it alone: the text does not
        // mention ID 3. Of its entries only 5:0 applies here; 9 matches no input and the last one
        // is not a pair, and both must pass without an exception.
        three.isEnabled = true;
        ActiveInput.LoadSaveData("5:0|9:1|broken");
        Assert.True(three.isEnabled);
        Assert.False(five.isEnabled);
    }

    /// <summary>
    /// Builds a prompt with only an up and a left arrow. Their cutscenes hold a single
    /// RecordingAction at index 0, which Runs relies on for its cast.
    /// </summary>
    private static ArrowPrompt Prompt(out Cutscene upList, out Cutscene leftList)
    {
        var prompt = new SceneObject("Prompt").AddComponent<ArrowPrompt>();
        upList = new SceneObject("UpList").AddComponent<Cutscene>();
        upList.actions.Add(new RecordingAction());
        leftList = new SceneObject("LeftList").AddComponent<Cutscene>();
        leftList.actions.Add(new RecordingAction());
        prompt.upArrow = new Arrow { isPresent = true, linkedCutscene = upList };
        prompt.leftArrow = new Arrow { isPresent = true, linkedCutscene = leftList };
        return prompt;
    }

    private static int Runs(Cutscene list) => ((RecordingAction)list.actions[0]).Runs;

    [Fact]
    public void AnArrowPromptTakesOneKeyChoiceAndOnlyAfterItsFadeIn()
    {
        using var room = RoomFixture.Start();
        UseMap();
        ArrowPrompt prompt = Prompt(out Cutscene up, out Cutscene left);
        StepCounter counter = new SceneObject("Counter").AddComponent<StepCounter>();
        room.Host.Step(Frame);

        prompt.TurnOn();
        // Reset right after TurnOn, so the count measures physics steps from the start of the
        // fade.
        counter.Steps = 0;
        // The prompt claims the active slot at once, before it is ready for input: the key tap
        // that follows must be ignored.
        Assert.Same(prompt, room.Input.activeArrows);
        Tap(room, KeyCode.LeftArrow);
        Assert.Equal(0, Runs(left));

        int onAt = 0;
        // Stops at the first frame that finds the prompt on. The limit of 40 steps ends the loop
        // if that never happens, and onAt then stays 0 and fails the range check.
        while (onAt == 0 && counter.Steps < 40)
        {
            room.Host.Step(Frame);
            onAt = prompt.isOn ? counter.Steps : 0;
        }

        Assert.InRange(onAt, 19, 20);
        Tap(room, KeyCode.LeftArrow);
        Assert.Equal(1, Runs(left));
        Assert.Null(room.Input.activeArrows);
        Assert.Equal(QM_Direction.Left, prompt.directionToAnimate);

        // The choice has been made, so a second key during the fade-out must not run the other
        // list, and the fade must still reach zero.
        Tap(room, KeyCode.UpArrow);
        room.Host.RunFrames(30);
        Assert.Equal(0, Runs(up));
        Assert.Equal(0f, prompt.alpha);
    }

    [Fact]
    public void APromptWithoutArrowsDoesNotTurnOnAndTheRestingUpArrowIsTenthsOfTheScreen()
    {
        using var room = RoomFixture.Start();
        var empty = new SceneObject("Empty").AddComponent<ArrowPrompt>();
        empty.TurnOn();
        Assert.Null(room.Input.activeArrows);

        // The arrow is sized by the screen's width alone and centred at half the width and a tenth
        // of the height. On a 1000 by 500 screen, 0.05 gives x = 500 - 50 = 450, y = 50 - 25 = 25,
        // width 100 and height 50.
        Rect rect = Prompt(out _, out _).GetUpRect(0.05f);
        float w = Screen.Width;
        Assert.Equal(new Rect((w / 2f) - (0.05f * w), (0.1f * Screen.Height) - (0.025f * w), 0.1f * w, 0.05f * w),
            rect);
    }

    [Fact]
    public void AShownPromptAndTheLocksComeBackAfterALoad()
    {
        using var room = RoomFixture.Start();
        ArrowPrompt prompt = Prompt(out _, out _);
        // The save data refers to the prompt by this ID, so without it the load could not find the
        // object again.
        prompt.SceneObject.AddComponent<ConstantID>().constantID = 4242;
        room.Host.Step(Frame);
        prompt.TurnOn();
        room.Input.isLeftLocked = true;
        room.Input.runLock = PlayerMoveLock.AlwaysWalk;
        MainData main = room.Input.SaveMainData(new MainData());
        PlayerData player = room.Input.SavePlayerData(new PlayerData());

        // The live state is changed to the opposite after saving, so the values checked below can
        // come only from the two loads.
        prompt.TurnOff();
        room.Input.isLeftLocked = false;
        room.Input.runLock = PlayerMoveLock.Free;
        room.Input.LoadMainData(main);
        room.Input.LoadPlayerData(player);

        Assert.Equal(4242, main.activeArrows);
        Assert.Same(prompt, room.Input.activeArrows);
        Assert.True(room.Input.isLeftLocked);
        Assert.Equal(PlayerMoveLock.AlwaysWalk, room.Input.runLock);
    }
}

/// <summary>Counts physics steps, to time routines that advance once a step.</summary>
internal sealed class StepCounter : Component
{
    /// <summary>
    /// Settable so that a test can restart the count at the moment it wants to time from.
    /// </summary>
    public int Steps { get; set; }

    protected override void PhysicsStep() => Steps++;
}
