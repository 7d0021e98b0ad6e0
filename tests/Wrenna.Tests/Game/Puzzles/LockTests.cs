/*
 * Checks three locks: a four-digit padlock, a code lock whose wheels mirror a string variable, and
 * a lock-picking close-up with five tumblers. The tests start a world, build a scene with the lock
 * in it, load it, then send menu clicks or input events and look at digits, sprites, variables and
 * action lists. Click stands in for the player at the menus of the padlock and the lock picking.
 * OpenPicking prepares the door for both picking tests with a fixed order, so that right and wrong
 * pushes are known beforehand. Movement takes frames, so those tests run the host until a push has
 * ended.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Puzzles;

public sealed class LockTests
{
    /// <summary>
    /// Raises the click event itself, without a pointer or a layout. An unknown title makes First
    /// throw, so a misspelt button fails the test at once. For the padlock, the slot chooses the
    /// direction in which the digit turns.
    /// </summary>
    private static void Click(string menuTitle, string title, int slot)
    {
        Menu menu = PlayerMenus.GetMenuWithName(menuTitle)!;
        ZovuDededoz.eventManager!.Call_OnMenuElementClick(menu, menu.elements.First(e => e.title == title), slot, 1);
    }

    [Fact]
    public void ThePadlockWrapsBothWaysAndOpensOnlyOnTheLanguagesCombination()
    {
        using var world = QMWorld.Start();
        world.References.speechManager!.languages.AddRange(["English", "German"]);
        world.AddMenu("Padlock", "Button1", "Button2", "Button3", "Button4");
        Padlock padlock = null!;
        var opened = new ActionListAsset { Name = "Opened" };
        // The comment action gives the list something to run, so that its start can be counted.
        opened.actions.Add(new ActionComment { comment = "open" });
        world.Scene("Shed", _ =>
        {
            var lockObject = new SceneObject("Lock", typeof(RectTransform));
            var digits = lockObject.AddComponent<Variables>();
            for (int i = 0; i < 4; i++)
            {
                digits.vars.Add(new GVar { id = i, label = "Digit" + i, type = VariableType.Integer });
            }

            padlock = lockObject.AddComponent<Padlock>();
            padlock.unlockPadLock = lockObject.AddComponent<CallAL>();
            padlock.unlockPadLock.ALToRun = opened;
            padlock.imgDigOne = new SceneObject("One", typeof(RectTransform)).AddComponent<UIImage>();
            var texture = new Texture2D(1, 1);
            padlock.sprPoolOne = Enumerable.Range(0, 10).Select(_ => (Sprite?)Sprite.Create(texture, new Rect(0, 0, 1, 1), Vector2.Zero)).ToArray();
            padlock.downButtons = [new SceneObject("Down1", typeof(RectTransform)).AddComponent<UIButton>()];
        });
        world.Load("Shed");
        var runs = 0;
        // Only starts of the opened list are counted, so other lists that run meanwhile do not
        // disturb the total.
        EventManager.OnBeginActionList += (_, asset, _, _) => runs += asset == opened ? 1 : 0;

        // One step down from 0 wraps to 9, and the click on Button1 below takes 9 back up to 0.
        // The sprite has to follow the digit.
        padlock.downButtons[0]!.OnSubmit(new BaseEventData(null));
        Assert.Equal(9, padlock.firstDig);
        Assert.Same(padlock.sprPoolOne[9], padlock.imgDigOne!.Sprite);
        Click("Padlock", "Button1", 0);
        Assert.Equal(0, padlock.firstDig);

        // A year off does not open it; the year on Lily's tombstone does.
        (padlock.firstDig, padlock.secondDig, padlock.thirdDig, padlock.fourthDig) = (1, 9, 6, 2);
        Click("Padlock", "Button4", 0);
        Assert.False(padlock.bIsUnlocking);

        (padlock.firstDig, padlock.secondDig, padlock.thirdDig, padlock.fourthDig) = (1, 9, 6, 3);
        Click("Padlock", "Button4", 1);
        Assert.True(padlock.bIsUnlocking);
        Assert.True(world.State.IsInCutscene());
        // The skip completes the unlock at once; the frames then let the opened list run and the
        // cutscene end.
        padlock.OnSkip();
        world.Host.RunFrames(60);
        Assert.False(world.State.IsInCutscene());
        Assert.Equal(1, runs);

        // Disabled in the middle of an unlock: the skip no longer opens it.
        Click("Padlock", "Button4", 0);
        Click("Padlock", "Button4", 1);
        Assert.True(padlock.bIsUnlocking);
        padlock.Enabled = false;
        Assert.False(padlock.bIsUnlocking);
        Assert.False(world.State.IsInCutscene());
        padlock.OnSkip();
        Assert.Equal(1, runs);

        // Digits restored while the padlock was away show when it comes back.
        padlock.firstDig = 6;
        padlock.Enabled = true;
        Assert.Same(padlock.sprPoolOne[6], padlock.imgDigOne.Sprite);
        // Writing the field alone does not change the picture. Besides enabling, the end of
        // loading a save is a moment at which the sprites are brought up to date.
        padlock.firstDig = 2;
        EventManager.OnFinishLoading?.Invoke();
        Assert.Same(padlock.sprPoolOne[2], padlock.imgDigOne.Sprite);
    }

    /// <summary>
    /// The character at index i of the string belongs to wheel i. Turning a wheel rewrites the
    /// string, and setting the string turns the wheels.
    /// </summary>
    [Fact]
    public void CodeLockWheelsAndTheirVariableStayInStep()
    {
        using var world = QMWorld.Start();
        CodeLockManager manager = null!;
        var wheels = new List<CodeLockNumber?>();
        world.Scene("Office", engine =>
        {
            engine.GetComponent<LocalVariables>()!.localVars.Add(
                new GVar { id = 3, label = "Code", type = VariableType.String, textVal = "" });
            var texture = new Texture2D(1, 1);
            for (int i = 0; i < 3; i++)
            {
                var wheel = new SceneObject("Wheel" + i).AddComponent<CodeLockNumber>();
                wheel.m_NumberRenderer = wheel.SceneObject.AddComponent<SpriteRenderer>();
                wheel.m_NumberSprites = Enumerable.Range(0, 10).Select(_ => (Sprite?)Sprite.Create(texture, new Rect(0, 0, 1, 1), Vector2.Zero)).ToArray();
                wheels.Add(wheel);
            }

            manager = new SceneObject("Case").AddComponent<CodeLockManager>();
            manager.m_CodeLocalVariableIndex = 3;
            manager.m_CodeLockNumbers = wheels;
        });
        world.Load("Office");
        GVar code = LocalVariables.GetVariable(3)!;
        // The variable was empty before the load; the manager has filled it from the three wheels,
        // which stand at 0.
        Assert.Equal("000", code.textVal);

        // The middle wheel wraps from 0 to 9 and back again, and its neighbours do not carry.
        wheels[1]!.Decrease();
        Assert.Equal("090", code.textVal);
        wheels[1]!.Increase();
        wheels[2]!.Increase();
        Assert.Equal("001", code.textVal);

        // A character that is no digit is logged with its index and skipped: wheel 1 still shows
        // 0, and the 7 after it is still read.
        code.SetStringValue("4x7");
        Assert.Equal((4, 0, 7), (wheels[0]!.m_Number, wheels[1]!.m_Number, wheels[2]!.m_Number));
        Assert.Contains(world.Host.Log, l => l.Message == "Code lock variable value at index 1 is not a number.");
        // A text shorter than the number of wheels must be accepted; it sets the first wheel.
        code.SetStringValue("5");
        Assert.Equal(5, wheels[0]!.m_Number);

        // In controller play a selectable of the briefcase menu stands for the first wheel.
        wheels[0]!.SceneObject.AddComponent<ConstantID>().constantID = 77;
        var pad = new SceneObject("Wheel0Pad", typeof(RectTransform)).AddComponent<CodeLockControllerNavigation>();
        pad.lockID = 77;
        world.Host.RunFrames(1);
        code.SetStringValue("500");
        pad.OnMove(new AxisEventData(null) { MoveDir = MoveDirection.Up });
        Assert.Equal("600", code.textVal);
        // Down and submit cancel each other out: 600 goes to 500, and submit, which counts as a
        // step up, brings back 600.
        pad.OnMove(new AxisEventData(null) { MoveDir = MoveDirection.Down });
        pad.OnSubmit(new BaseEventData(null));
        Assert.Equal("600", code.textVal);
    }

    [Fact]
    public void TheLockPickingOrderIsAlwaysAPermutation()
    {
        using var world = QMWorld.Start();
        var picking = new SceneObject("Picking").AddComponent<LockPicking>();
        for (int seed = 0; seed < 200; seed++)
        {
            Rng.Seed(seed);
            picking.GenerateNewCombo();
            // Sorting removes the order, so equality with 0 to 4 means that no tumbler is missing
            // or appears twice. The seed makes a failing order repeatable.
            Assert.Equal([0, 1, 2, 3, 4], picking.lockPickCombo.Order());
        }
    }

    /// <summary>A door with the lock-picking close-up open: buttons T1 to T5 20 units apart, each the parent of its
    /// tumbler, and the order 2, 0, 4, 1, 3.</summary>
    private static LockPicking OpenPicking(QMWorld world, float pickSpeedX = 400f)
    {
        world.References.variablesManager!.vars.Add(new GVar { id = 5, label = "Picked", type = VariableType.Boolean });
        world.AddMenu("LockPicking", "T1", "T2", "T3", "T4", "T5", "Exit", "Tx");
        LockPicking picking = null!;
        world.Scene("Door", _ =>
        {
            var pick = new SceneObject("Pick", typeof(RectTransform));
            var tumblers = new List<RectTransform>();
            for (int i = 1; i <= 5; i++)
            {
                var button = new SceneObject("T" + i, typeof(RectTransform));
                // The tumbler hangs under its button at local height 0, so its local Y is exactly
                // how far it has been pushed up.
                button.Transform.LocalPosition = new Vector3(20 * i, 0, 0);
                var tumbler = new SceneObject("Tumbler" + i, typeof(RectTransform));
                tumbler.Transform.SetParent(button.Transform, false);
                tumblers.Add(tumbler.GetComponent<RectTransform>()!);
            }

            picking = new SceneObject("Lock", typeof(RectTransform)).AddComponent<LockPicking>();
            picking.buttonList = tumblers;
            picking.lockPick = pick.GetComponent<RectTransform>();
            (picking.maxHeight, picking.buttonMaxHeight) = (4f, 6f);
            (picking.lockPickSpeedX, picking.lockPickSpeedY, picking.tumblerSpeed) = (pickSpeedX, 60f, 60f);
        });
        world.Load("Door");
        PlayerMenus.GetMenuWithName("LockPicking")!.TurnOn(false);
        // Set after the load, so that it replaces the order the component holds by then. Entry i
        // is the turn of tumbler i + 1, not the tumbler to push at turn i: T1 has turn 2, T2 turn
        // 0, T3 turn 4, T4 turn 1 and T5 turn 3. The right pushes are therefore T2, T4, T1, T5,
        // T3.
        picking.lockPickCombo = [2, 0, 4, 1, 3];
        world.Host.RunFrames(5);
        return picking;
    }

    [Fact]
    public void RightTumblersStayUpAWrongOneDropsThemAndTheFifthOpensTheLock()
    {
        using var world = QMWorld.Start();
        LockPicking picking = OpenPicking(world);
        Menu menu = PlayerMenus.GetMenuWithName("LockPicking")!;

        // A push is over only when no tumbler is active and a reset caused by a mistake has
        // finished too; reading heights earlier would catch them in motion.
        void Push(int tumbler)
        {
            Click("LockPicking", "T" + tumbler, 0);
            world.Host.RunUntil(() => picking.activeTumbler == null && !picking.resetTumblers, 600);
        }

        float Height(int tumbler) => picking.buttonList[tumbler - 1].LocalPosition.Y;

        // T1 has turn 2 but turn 0 is expected, so it falls back. T2 is right and stays at 6, and
        // pushing it again is no mistake.
        Push(1);
        Assert.Equal(0f, Height(1));
        Push(2);
        Assert.Equal(6f, Height(2));
        Push(2);
        Assert.Equal(6f, Height(2));
        Push(4);
        Assert.Equal(6f, Height(4));
        // After T2 and T4, turn 2 is due, but T3 has turn 4. That one mistake also drops the two
        // that were right and starts the sequence over.
        Push(3);
        Assert.Equal(0, picking.nextInSequence);
        Assert.All(picking.buttonList, t => Assert.Equal(0f, t.LocalPosition.Y));

        // Neither element has a tumbler, so no push may begin; a name that cannot be matched is
        // reported in the log.
        Click("LockPicking", "Exit", 0);
        Assert.Null(picking.activeTumbler);
        Click("LockPicking", "Tx", 0);
        Assert.Null(picking.activeTumbler);
        Assert.Contains(world.Host.Log, l => l.Message == "Error - Button name not in list or no button was found!");
        foreach (int tumbler in new[] { 2, 4, 1, 5, 3 })
        {
            Push(tumbler);
        }

        Assert.True(GlobalVariables.GetBooleanValue(5));
        // The variable is set as soon as the last push ends, while the menu is given some frames
        // to close.
        world.Host.RunFrames(60);
        Assert.False(menu.IsEnabled());
    }

    /// <summary>
    /// Records pick and tumbler after every frame and compares the frames at which things first
    /// happen, so the order of the movements is tested and not their exact duration.
    /// </summary>
    [Fact]
    public void APushSlidesThePickUnderTheTumblerFirstThenBumpsItAndIsJudgedWhenThePickIsHome()
    {
        using var world = QMWorld.Start();
        LockPicking picking = OpenPicking(world, pickSpeedX: 60f);
        RectTransform pick = picking.lockPick!;
        float home = pick.LocalPosition.Y;

        // Tumbler 2 is the first of the order. The pick slides ten units, a sixth of a unit a frame.
        Click("LockPicking", "T2", 0);
        float under = picking.lockPickTarget.X - picking.offSetX;
        var frames = new List<(float PickX, float PickY, float Tumbler)>();
        // The limit of 600 keeps a push that does not end from hanging the test; the checks on the
        // last frame would then fail.
        for (int f = 0; f < 600 && picking.activeTumbler != null; f++)
        {
            world.Host.RunFrames(1);
            frames.Add((pick.LocalPosition.X, pick.LocalPosition.Y, picking.buttonList[1].LocalPosition.Y));
        }

        // An event that did not occur gives -1, which falls outside the ranges below. The exact
        // comparison requires the pick to land on its target and not merely near it.
        int arrived = frames.FindIndex(f => f.PickX == under);
        int top = frames.FindIndex(f => f.PickX == under && f.PickY == picking.maxHeight);
        int rising = frames.FindIndex(f => f.Tumbler > 0f);
        // Ten units at a sixth of a unit a frame take about 60 frames, well within these bounds.
        Assert.InRange(arrived, 5, 100);
        // The pick is at full height at least one frame after its arrival, so it does not rise
        // while still sliding. Until then the tumbler stays at 0, and it may start in the very
        // frame in which the pick reaches the top.
        Assert.InRange(top, arrived + 1, frames.Count - 1);
        Assert.All(frames[..top], f => Assert.Equal(0f, f.Tumbler));
        Assert.InRange(rising, top, frames.Count - 1);
        // The last recorded frame is the one that ended the push: the pick is back at its starting
        // height, the tumbler is up and the sequence has moved on by one.
        Assert.Equal(home, frames[^1].PickY);
        Assert.Equal(6f, frames[^1].Tumbler);
        Assert.Equal(1, picking.nextInSequence);
    }
}
