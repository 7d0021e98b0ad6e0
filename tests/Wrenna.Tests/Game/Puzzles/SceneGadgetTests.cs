/*
 * Checks small puzzle components in scenes that are built in code: a detector's needle, a ringing
 * phone, an alarm clock, and hotspots tied to a menu and to the inventory. Each test starts its
 * own QMWorld, puts the variables, items or menus it needs into world.References, declares a scene
 * and then loads it, so the components start with their fields already filled. It then plays
 * frames, changes a field or raises an EventManager event by hand, and reads the components'
 * public state. ZovuDededoz gives access to the live managers once the scene is loaded.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Puzzles;

public sealed class SceneGadgetTests
{
    [Fact]
    public void TheDetectorsNeedleAndBeepFollowTheDistanceToTheBuriedObject()
    {
        using var world = QMWorld.Start();
        MetalDetector detector = null!;
        world.Scene("Beach", _ =>
        {
            var buried = new SceneObject("Box");
            buried.Transform.Position = new Vector3(50, 0, 0);
            var needle = new SceneObject("Needle");
            needle.AddComponent<AudioSource>().PlayOnAwake = false;
            detector = needle.AddComponent<MetalDetector>();
            detector.ObjTarget = buried;
            detector.audioSource = needle.GetComponent<AudioSource>();
        });
        world.Load("Beach");
        Player player = ZovuDededoz.player!;
        // The target is assigned to ObjTarget, but the needle follows runtimeObj, which has to
        // exist once the scene is loaded. Moving runtimeObj is what changes the reading further
        // down.
        Assert.NotNull(detector.runtimeObj);

        world.Host.RunFrames(30);
        Assert.Equal(-3f, detector.NeedleX);
        Assert.Equal(0.6f, detector.audioSource!.Pitch, 3);

        // Putting the object on the player brings the distance to zero. The 400 steps of 0.02 give
        // the needle 8 seconds to cross from -3 to its mark.
        detector.runtimeObj!.Transform.Position = player.Transform.Position;
        float last = detector.NeedleX;
        for (int step = 0; step < 400; step++)
        {
            world.Host.Step(0.02);
            // The needle may never fall back, nor gain more than 0.3 in a step, so the way from -3
            // to 2.88 takes at least 20 steps. The extra 1e-4 allows for float rounding.
            Assert.InRange(detector.NeedleX - last, 0f, 0.3f + 1e-4f);
            last = detector.NeedleX;
        }

        // It stops within 0.01 of the mark, without passing it.
        Assert.InRange(detector.NeedleX, 2.88f, 2.89f);
        Assert.InRange(detector.audioSource.Pitch, 1.59f, 1.6f);
        Assert.Equal(0f, detector.NeedleSpeed);
    }

    [Fact]
    public void ThePhonesBlinkPhaseIsKeptInItsVariable()
    {
        using var world = QMWorld.Start();
        // The phone is given no variable id below, so 32 must be the one it answers to. With the
        // CustomScript link the value passes between script and variable through the two events
        // raised later.
        world.References.variablesManager!.vars.Add(
            new GVar { id = 32, label = "PhoneTimer", type = VariableType.Float, link = VarLink.CustomScript });
        PhoneRing phone = null!;
        world.Scene("Hall", _ =>
        {
            var ring = new SceneObject("Phone", typeof(RectTransform), typeof(UIText));
            phone = ring.AddComponent<PhoneRing>();
            phone.RingText = "RING";
            phone.fClock = 1f;
            phone.playOnStart = true;
        });
        world.Load("Hall");
        UIText text = phone.GetComponent<UIText>()!;
        Assert.True(text.Enabled);
        Assert.Equal("RING", text.Text);

        // At 60 frames a second this is about 1.1 seconds, just past the fClock of 1, so the text
        // has turned from shown to hidden.
        world.Host.RunFrames(66);
        Assert.False(text.Enabled);
        GVar timer = ZovuDededoz.variablesManager!.GetVariable(32)!;
        // Download copies the phone's timer into the variable, and upload copies the variable back
        // into the phone. No frame runs in between, so the values can be compared exactly.
        EventManager.OnDownloadVariable?.Invoke(timer, null);
        Assert.Equal(phone.fTimer, timer.floatVal);

        timer.floatVal = 0.25f;
        EventManager.OnUploadVariable?.Invoke(timer, null);
        Assert.Equal(0.25f, phone.fTimer);
    }

    [Fact]
    public void ThePhonesBlinkPhaseComesBackWithASavedGame()
    {
        using var world = QMWorld.Start();
        world.References.variablesManager!.vars.Add(
            new GVar { id = 32, label = "PhoneTimer", type = VariableType.Float, link = VarLink.CustomScript });
        world.Scene("Hall", _ =>
        {
            var ring = new SceneObject("Phone", typeof(RectTransform), typeof(UIText));
            PhoneRing phone = ring.AddComponent<PhoneRing>();
            phone.RingText = "RING";
            phone.fClock = 1f;
            phone.playOnStart = true;
        });
        SceneLoader.SetBuildScenes(["Hall"]);
        world.Load("Hall");
        // The phone is looked up by name at each use, because a reference kept from before the
        // load could belong to an object that the load has replaced.
        static PhoneRing Phone() => SceneObject.Find("Phone")!.GetComponent<PhoneRing>()!;

        world.Host.RunFrames(40);
        bool saved = false, loaded = false;
        // Both handlers are in place before the save starts, so a finish that comes early is not
        // missed.
        EventManager.OnFinishSaving += _ => saved = true;
        EventManager.OnFinishLoading += () => loaded = true;
        // Forty frames are about 0.67 seconds: clear of 0, where a fresh ring starts, and of 1,
        // where the blink turns.
        float phase = Phone().fTimer;
        Assert.InRange(phase, 0.5f, 0.8f);
        SaveSystem.SaveGame(1, true, "");
        world.Host.RunUntil(() => saved);

        // Half a second on, the saved game brings back the phase it was saved at, not a fresh ring.
        world.Host.RunFrames(30);
        SaveSystem.LoadGame(1);
        world.Host.RunUntil(() => loaded && ZovuDededoz.saveSystem!.loadingGame == LoadingGame.No);
        // The timer may run on for 0.15 seconds, about nine frames, between the load and this
        // check. The half second played since the save is longer than that, so a timer that was
        // not restored falls outside.
        Assert.InRange(Phone().fTimer, phase, phase + 0.15f);
    }

    [Fact]
    public void TheAlarmBlinksWhileItsSwitchIsOnAndAnEarlyTurnOffIsHarmless()
    {
        using var world = QMWorld.Start();
        AlarmClock alarm = null!;
        StartAlarm power = null!;
        AlarmClock early = null!;
        world.Scene("Bedroom", _ =>
        {
            var clock = new SceneObject("Clock", typeof(RectTransform), typeof(UIText));
            alarm = clock.AddComponent<AlarmClock>();
            alarm.BeepText = "BEEP";
            alarm.fClock = 0.5f;
            power = clock.AddComponent<StartAlarm>();

            // Switched off by its sequence before it has ever run.
            early = new SceneObject("Early", typeof(RectTransform), typeof(UIText)).AddComponent<AlarmClock>();
            early.TurnOff();
        });
        world.Load("Bedroom");
        UIText text = alarm.GetComponent<UIText>()!;
        // Nobody has called TurnOff on this alarm: with bEnable still unset it must be found
        // disabled by itself.
        world.Host.RunFrames(3);
        Assert.False(alarm.Enabled);
        Assert.False(early.Enabled || early.GetComponent<UIText>()!.Enabled);

        power.bEnable = true;
        var shown = new List<bool>();
        for (int frame = 0; frame < 120; frame++)
        {
            world.Host.Step(0.02);
            shown.Add(text.Enabled);
        }

        // Shown at once, then a change every half second.
        Assert.Equal("BEEP", text.Text);
        Assert.True(shown[2]);
        // The first two frames are left out, as the switch needs a moment to take effect. The
        // other 118 span 2.36 seconds, so changes near 0.5, 1, 1.5 and 2 seconds make four, and a
        // fifth would come only at 2.5. Zip sets each frame beside the next to count those that
        // differ.
        List<bool> after = [.. shown.Skip(2)];
        Assert.Equal(4, after.Zip(after.Skip(1)).Count(pair => pair.First != pair.Second));

        // The switch goes off before the alarm does, since a switch left on could start it again
        // in the frames that follow.
        power.bEnable = false;
        alarm.TurnOff();
        Assert.False(text.Enabled);
        world.Host.RunFrames(40);
        Assert.False(alarm.Enabled || text.Enabled);
    }

    [Fact]
    public void AMenuHotspotFollowsItsSceneHotspotAndPuttingTheRightItemAwayBringsAHotspotBack()
    {
        using var world = QMWorld.Start();
        // Item 7 shares the category of item 8 and item 9 lies in another, so the loop below tries
        // a wrong item of each kind.
        world.References.inventoryManager!.items.AddRange(
            [new InvItem(7) { binID = 1 }, new InvItem(8) { binID = 1 }, new InvItem(9) { binID = 2 }]);
        var map = new Menu { title = "Map", ID = 0, appearType = AppearType.Manual };
        var icon = new MenuButton();
        icon.Declare();
        icon.title = "WellIcon";
        map.elements.Add(icon);
        world.References.menuManager!.menus.Add(map);
        Hotspot well = null!;
        Hotspot drawer = null!;
        ItemInHotspot slot = null!;
        world.Scene("Yard", _ =>
        {
            well = new SceneObject("Well").AddComponent<Hotspot>();
            well.SceneObject.AddComponent<ConstantID>().constantID = 501;
            drawer = new SceneObject("Drawer").AddComponent<Hotspot>();
            var inside = new SceneObject("Inside");
            inside.Transform.SetParent(drawer.Transform, false);
            slot = inside.AddComponent<ItemInHotspot>();
            // This is a position counted from zero, not an item's id: of items 7 and 8, position 1
            // is item 8.
            slot.itemID = 1;
        });
        world.Load("Yard");

        // The second definition of category 1, item 8, is the one that brings the drawer back.
        drawer.TurnOff();
        foreach (int other in new[] { 7, 9 })
        {
            EventManager.OnInventoryDeselect?.Invoke(new InvItem(other));
            Assert.False(drawer.IsOn());
        }

        // The event carries a newly made item, not the one in the manager's list, so the slot has
        // to recognise it by its id.
        EventManager.OnInventoryDeselect?.Invoke(new InvItem(8));
        Assert.True(drawer.IsOn());
        drawer.TurnOff();
        // With -1 the slot names no item, so putting one away must leave the drawer off.
        slot.itemID = -1;
        EventManager.OnInventoryDeselect?.Invoke(new InvItem(7));
        Assert.False(drawer.IsOn());

        Menu live = PlayerMenus.GetMenuWithName("Map")!;
        live.TurnOn(false);
        var canvas = new SceneObject("MapCanvas", typeof(RectTransform), typeof(Canvas));
        // The canvas stays inactive while it is put together, so that ConnectedHotspotState first
        // wakes with its UIHotspot and SceneHotspotID set. The id 501 matches the ConstantID on
        // the well.
        canvas.SetActive(false);
        live.runtimeCanvas = canvas.GetComponent<Canvas>();
        var spot = new SceneObject("WellIcon", typeof(RectTransform));
        spot.Transform.SetParent(canvas.Transform, false);
        var state = spot.AddComponent<ConnectedHotspotState>();
        state.UIHotspot = spot.AddComponent<Hotspot>();
        state.SceneHotspotID = 501;
        // Starting from hidden, the element can only become visible if the component finds the
        // active well and shows it.
        live.elements[0].IsVisible = false;
        canvas.SetActive(true);
        world.Host.RunFrames(2);
        Assert.True(live.elements[0].IsVisible);

        well.SceneObject.SetActive(false);
        world.Host.RunFrames(1);
        Assert.False(live.elements[0].IsVisible);
        well.SceneObject.SetActive(true);
        world.Host.RunFrames(1);
        Assert.True(live.elements[0].IsVisible);
        Assert.Empty(world.Host.Errors);
    }
}
