using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

public sealed partial class Playthrough
{
    private sealed class Hybrid : InputDriver
    {
        public override string Name => "hybrid";

        public override InputMethod Method => InputMethod.KeyboardOrController;

        public override void Attach(TestHost host) => Pad.Attach(host);

        private static bool OnMenu(float x, float y) => PlayerMenus.GetMenus(true).Any(m => m.IsOn() &&
            m.title is not ("InventoryBar" or "PauseButton" or "Hotspot" or "Subtitles") &&
            m.IsPointInside(m.IsStagioUI() ? new Vector2(x, Screen.Height - y) : new Vector2(x, y)));

        public override void Press(TestHost host, float x, float y, int button)
        {
            if (OnMenu(x, y) || !ShippedGame.InGameplay)
            {
                Pad.Press(host, x, y, button);
            }
            else
            {
                ToMouse(host);
                Mouse.Press(host, x, y, button);
            }
        }

        private static void ToMouse(TestHost host)
        {
            Engine.Post(DeviceEvent.KeyDown(KeyCode.F11));
            Frame(host);
            Engine.Post(DeviceEvent.KeyUp(KeyCode.F11));
            Frame(host);
        }

        public override void Point(TestHost host, float x, float y) => Pad.Point(host, x, y);

        public override void Drag(TestHost host, float fromX, float fromY, float toX, float toY)
        {
            ToMouse(host);
            Mouse.Drag(host, fromX, fromY, toX, toY);
        }

        public override void Scroll(TestHost host, float x, float y, int notches) => Pad.Scroll(host, x, y, notches);

        public override void SkipCutscene(TestHost host) => Pad.SkipCutscene(host);
    }

    private static void P(string line) => File.AppendAllText("/tmp/padB/probe.txt", line + "\n");

    [Fact]
    public void ProbeTravelByPad()
    {
        using ShippedGame game = TownStartOnTheSecondMorning();
        game.Input = InputDriver.Pad;
        Menu locations = PlayerMenus.GetMenuWithName("Locations")!;
        game.Host.RunUntil(() => game.Scene == "Travel" && locations.IsOn(), 900);
        game.Seconds(4.0);
        UIEventSystem events = ZovuDededoz.playerMenus!.eventSystem!;
        P("selected at start: " + events.CurrentSelectedObject?.Name + " method " + ZovuDededoz.settingsManager!.inputMethod + " state " + ZovuDededoz.stateHandler!.gameState);
        var grid = locations.RuntimeCanvas!.GetComponentInChildren<ButtonOrganizer>()!;
        for (int i = 0; i < grid.buttonSlots.Count; i++)
        {
            var b = grid.buttonSlots[i];
            P($"slot {i}: {b.SceneObject.Name} active {b.SceneObject.ActiveInHierarchy} interactable {b.GetComponent<UIButton>()?.Interactable}");
        }

        Engine.Post(DeviceEvent.ControllerButtonDown(7, GamepadButton.LeftStick));
        game.Host.RunFrames(1);
        Engine.Post(DeviceEvent.ControllerButtonUp(7, GamepadButton.LeftStick));
        for (int i = 0; i < 4; i++)
        {
            game.Host.RunFrames(1);
            P("after tap frame " + i + ": " + events.CurrentSelectedObject?.Name + " method " + ZovuDededoz.settingsManager!.inputMethod);
        }

        ZovuDededoz.playerMenus!.FindFirstSelectedElement();
        game.Host.RunFrames(1);
        P("direct1: " + events.CurrentSelectedObject?.Name);
        game.Host.RunFrames(1);
        P("direct2: " + events.CurrentSelectedObject?.Name);
        game.PointWindow(100, 100);
        P("after point: " + events.CurrentSelectedObject?.Name);
        game.Seconds(0.5);
        P("method " + ZovuDededoz.settingsManager!.inputMethod + " nav " + ZovuDededoz.playerMenus!.currentNavigationOrder + " showing " + ZovuDededoz.playerInput!.IsShowingHotspots);
        foreach (Menu m in PlayerMenus.GetMenus(true).Where(m => m.IsEnabled()))
        {
            P($"menu {m.title} order {m.GetNavigationOrderWithChildren()} select {m.GetObjectToSelect()?.Name} stagio {m.IsStagioUI()}");
        }

        P("selected after tap: " + events.CurrentSelectedObject?.Name);
        game.ClickCanvasObject(locations, "Grid/" + grid.buttonSlots[SheriffsStation].SceneObject.Name);
        P("selected after press: " + events.CurrentSelectedObject?.Name + " scene " + game.Scene);
        game.Seconds(3);
        P("later: " + events.CurrentSelectedObject?.Name + " scene " + game.Scene);
    }

    [Fact]
    public void ProbeComputerByPad()
    {
        using ShippedGame game = StartAtHome();
        game.DragItemOntoHotspot(PaintingPhoto, "Computer");
        game.SkipSpeechUntil(() => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn());
        Until(game, () => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn() && ShippedGame.InGameplay, "the scan is on the desktop");
        game.Seconds(0.5);
        game.Input = InputDriver.Pad;
        Engine.Post(DeviceEvent.ControllerButtonDown(7, GamepadButton.Guide));
        game.Host.RunFrames(1);
        Engine.Post(DeviceEvent.ControllerButtonUp(7, GamepadButton.Guide));
        game.Seconds(0.5);
        UIEventSystem events = ZovuDededoz.playerMenus!.eventSystem!;
        P("desktop selected: " + events.CurrentSelectedObject?.Name + " method " + ZovuDededoz.settingsManager!.inputMethod);
        ClickOn(game, "ComputerDesktop", "PhotoProgram");
        Until(game, () => PlayerMenus.GetMenuWithName("ImageAnalysis")!.IsOn(), "the photo analysis opens");
        game.Seconds(0.5);
        ComputerRepairTheScan(game);
        P("repaired");
        ZoomOntoTheMark(game);
        game.Seconds(1);
        P("zoom " + ZoomOnClick.RequestedZoomLevel);
        ZoomOntoTheMark(game);
        game.Seconds(1);
        P("zoom " + ZoomOnClick.RequestedZoomLevel + " speech " + ZovuDededoz.dialog!.GetLatestSpeech()?.LineID);
        game.SkipSpeechUntilPlay();
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eFiguredOutArtCollector));
    }

    [Fact]
    public void ProbeTapesByPad()
    {
        using ShippedGame game = StartAtHome();
        GlobalVariables.SetIntegerValue(0, 2);
        GlobalVariables.SetIntegerValue(1, 0);
        GlobalVariables.SetBooleanValue(226, true);
        Notebook.m_lPhoneNumbers.Add(ePhoneNumber.SheriffStation);
        Notebook.m_lPhoneNumbers.Add(ePhoneNumber.KCUDormRoom);
        game.ClickHotspot("Computer");
        Until(game, () => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn(), "the desktop opens");
        game.Seconds(0.5);
        game.Input = InputDriver.Pad;
        Engine.Post(DeviceEvent.ControllerButtonDown(7, GamepadButton.Guide));
        game.Host.RunFrames(1);
        Engine.Post(DeviceEvent.ControllerButtonUp(7, GamepadButton.Guide));
        game.Seconds(0.5);
        ClickOn(game, "ComputerDesktop", "TapeProgram");
        Until(game, () => PlayerMenus.GetMenuWithName("AudioAnalysis")!.IsOn(), "the tapes open");
        game.SkipSpeechUntilPlay();
        Until(game, () => WordButtons().Count > 0 && ShippedGame.InGameplay, "the first tape's words are out");
        P("tapes open; selected " + ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject?.Name);
        ClickOn(game, "AudioAnalysis", "PlayPause");
        game.Seconds(1);
        P("played " + PuzzleFlags.IsSolved((int)ePuzzleFlag.eListenedToStatic));
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eListenedToStatic));
        ComputerSeekTheTape(game, 0.8f);
        P("seeked");
        ClickWord(game, WordButtons()[0]);
        game.SkipSpeechUntilPlay();
        Assert.Empty(MessageWords());
        ClickOn(game, "AudioAnalysis", "Next");
        (string[] request, string[] message) = HomeMessageWords(Options.GetLanguageName());
        Until(game, () => WordButtons().Any(w => Text(w) == message[^1]) && ShippedGame.InGameplay, "the message tape's words are out", 1800);
        P("second tape");
        ClickOn(game, "AudioAnalysis", "Clear");
        foreach (string word in message)
        {
            ClickWord(game, WordButtons().First(w => Text(w) == word));
            P("word " + word + " -> " + AudioAnalysisObject("Message").GetComponent<CustomMessage>()!.CurrentMessage);
        }

        Assert.Equal(string.Join(" ", message), AudioAnalysisObject("Message").GetComponent<CustomMessage>()!.CurrentMessage);
        ClickOn(game, "AudioAnalysis", "ProcessMessage");
        game.SkipSpeechUntilPlay();
        Assert.True(GlobalVariables.GetBooleanValue(229));
        ClickOn(game, "AudioAnalysis", "Export");
        game.SkipSpeechUntilPlay();
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eExportedFile));
        ClickOn(game, "AudioAnalysis", "Close");
        P("closed");
        ClickOn(game, "ComputerDesktop", "NetworkProgram");
        Until(game, () => PlayerMenus.GetElementWithName("ComputerDesktop", "NetworkPage")!.IsVisible, "the network page opens");
        ClickOn(game, "ComputerDesktop", "NetworkPage/LineRight");
        Assert.Equal(1, GlobalVariables.GetIntegerValue(241));
        Menu desk = PlayerMenus.GetMenuWithName("ComputerDesktop")!;
        SceneObject closeObj = desk.RuntimeCanvas!.Transform.Find("NetworkPage/NetworkClose")!.SceneObject;
        P("before close: sel " + ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject?.Name);
        game.ClickCanvasObject(desk, "NetworkPage/NetworkClose");
        for (int i = 0; i < 10; i++)
        {
            P($"frame {i}: sel {ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject?.Name} closeActive {closeObj.ActiveInHierarchy} closeVisible {PlayerMenus.GetElementWithName("ComputerDesktop", "NetworkClose")!.IsVisible} last {desk.lastSelectedElement} pick {desk.GetObjectToSelect()?.Name}");
            game.Host.RunFrames(1);
        }
        P("routed; selected " + ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject?.Name + " net visible " + PlayerMenus.GetElementWithName("ComputerDesktop", "NetworkPage")!.IsVisible);
        foreach (UISelectable sel in PlayerMenus.GetMenuWithName("ComputerDesktop")!.RuntimeCanvas!.SceneObject.GetComponentsInChildren<UISelectable>())
        {
            P($"  {sel.SceneObject.Name} active {sel.IsActiveAndEnabled} interactable {sel.IsInteractable()} nav {sel.Navigation.Mode}");
        }

        Delegate_OnMenuTurnOn on = (m, _) => P($"ON {m.title}");
        Delegate_OnMenuTurnOn off = (m, _) => P($"OFF {m.title}");
        EventManager.OnMenuTurnOn += on;
        EventManager.OnMenuTurnOff += off;
        ClickOn(game, "ComputerDesktop", "Close");
        EventManager.OnMenuTurnOn -= on;
        EventManager.OnMenuTurnOff -= off;
        P("after close; selected " + ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject?.Name);
        game.Seconds(0.5);
        Assert.False(PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn());
    }

    [Fact]
    public void ProbeNightByPad()
    {
        using ShippedGame game = StartAtHome();
        game.Input = new Hybrid();
        HomeTheNightAndTheMorning(game);
    }

    [Fact]
    public void ProbeTownByPad()
    {
        using ShippedGame game = TownStartOnTheSecondMorning();
        game.Input = new Hybrid();
        TownSheriffStation(game);
        TownLakesideCabin(game);
    }

    [Fact]
    public void ProbeMessageByPad()
    {
        using ShippedGame game = StartAtHome();
        GlobalVariables.SetIntegerValue(0, 2);
        GlobalVariables.SetIntegerValue(1, 0);
        GlobalVariables.SetBooleanValue(226, true);
        Notebook.m_lPhoneNumbers.Add(ePhoneNumber.SheriffStation);
        Notebook.m_lPhoneNumbers.Add(ePhoneNumber.KCUDormRoom);
        game.Input = new Hybrid();
        HomeTheMessageToErica(game);
    }
}
