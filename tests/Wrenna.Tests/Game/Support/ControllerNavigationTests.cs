/*
 * Exercises the menu helpers that depend on the input method: page flipping, closing by the cancel
 * button, navigation that is taken away and given back, highlights, indented captions and a menu
 * tied to controller play. Most tests start a world through Room, while those that need menus of
 * their own register them before the scene loads. Input reaches the code either as posted device
 * events followed by frames, or by changing the input method in the settings and then calling or
 * waking the component again.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

/// <summary>Menus under the controller: page flips, navigation layers, highlights and indented texts.</summary>
public sealed class ControllerNavigationTests
{
    /// <summary>
    /// Starts a world with the scene "Room" loaded under the given input method. The caller
    /// disposes it.
    /// </summary>
    private static QMWorld Room(InputMethod method = InputMethod.KeyboardOrController)
    {
        QMWorld world = QMWorld.Start(settings => settings.inputMethod = method).Scene("Room");
        world.Load("Room");
        return world;
    }

    [Fact]
    public void AListOfPagesWrapsBothWaysAndTheFirstPushCanGoToTheFirstPage()
    {
        using QMWorld world = Room();
        GamepadPageFlip flip = new SceneObject("Tabs").AddComponent<GamepadPageFlip>();
        flip.buttonList = ["People", "Places", "Things"];

        // Each call moves the index and returns the name there. From index 0, steps of 1 visit 1,
        // 2 and 0, which leaves the index at 0 again, so steps of -1 then visit 2, 1 and 0.
        string Flips(int step) => string.Join(",", Enumerable.Range(0, 3).Select(_ => flip.GetButtonName(step)));
        Assert.Equal("Places,Things,People", Flips(1));
        Assert.Equal("Things,Places,People", Flips(-1));

        // A first push right after opening lands on page 0 whatever its direction; without these
        // flags -1 would have wrapped to "Things".
        flip.goToFirstOnFirstInput = true;
        flip.justOpened = true;
        Assert.Equal("People", flip.GetButtonName(-1));
        Assert.Equal(0, flip.buttonIndex);

        flip.buttonList.Clear();
        Assert.Null(flip.GetButtonName(1));
    }

    [Fact]
    public void AHeldShoulderButtonFlipsOnePageUntilItIsLetGo()
    {
        using QMWorld world = Room();
        // Only these axes exist in the test. The right shoulder arrives as the positive key of
        // UIPageFlip and the left as its negative key.
        Input.UseMap(new InputMap([
            new InputAxis { Name = "UIPageFlip", Positive = [KeyCode.JoystickButton10], Negative = [KeyCode.JoystickButton9] },
            new InputAxis { Name = "UIHorizontal" },
        ]));
        var menu = new Menu { title = "Notes" };
        foreach (string title in new[] { "People", "Places" })
        {
            var label = new MenuLabel();
            label.Declare();
            label.title = title;
            menu.elements.Add(label);
        }

        var clicked = new List<string>();
        // Clicks are recorded by title, so the list shows both which label was clicked and how
        // often.
        EventManager.OnMenuElementClick += (_, element, _, _) => clicked.Add(element.title);
        GamepadPageFlip flip = new SceneObject("Tabs").AddComponent<GamepadPageFlip>();
        flip.flipMethod = GamepadPageFlip.PageFlipMethod.LeftRight;
        flip.leftButtonName = "People";
        flip.rightButtonName = "Places";
        world.Host.RunFrames(1);
        flip.menu = menu;

        Engine.Post(DeviceEvent.ControllerAdded(2, GamepadKind.XboxOne, "Pad"));
        Engine.Post(DeviceEvent.ControllerButtonDown(2, GamepadButton.RightShoulder));
        // The button is held through ten frames, yet only one click may be recorded.
        world.Host.RunFrames(10);
        Assert.Equal(["Places"], clicked);

        Engine.Post(DeviceEvent.ControllerButtonUp(2, GamepadButton.RightShoulder));
        // The release has to be seen before the next push counts; the frames in between give it
        // time.
        world.Host.RunFrames(30);
        Engine.Post(DeviceEvent.ControllerButtonDown(2, GamepadButton.LeftShoulder));
        world.Host.RunFrames(30);
        Assert.Equal(["Places", "People"], clicked);
    }

    [Theory]
    [InlineData(GameState.Normal, true)]
    [InlineData(GameState.Cutscene, false)]
    public void TheCancelButtonClosesTheMenuAboveTheRoomOnlyInNormalPlay(GameState state, bool closes)
    {
        // The canvas and its closer are built before the world starts because the menu definition
        // takes the canvas.
        SceneObject canvas = Menus.CanvasMenus.Canvas("Letter");
        Menus.CanvasMenus.Rect("Closer", canvas.Transform, 0f, 0f, 10f, 10f).SceneObject
            .AddComponent<MenuCloseControllerInput>();
        using QMWorld world = Menus.CanvasMenus.Start(s => s.inputMethod = InputMethod.KeyboardOrController,
            Menus.CanvasMenus.Definition("Letter", 0, canvas));
        // The default axes are kept and UICancel is added on top, on the key that the pad's East
        // button reports.
        Input.UseMap(new InputMap([.. InputMap.CreateDefault().Axes,
            new InputAxis { Name = "UICancel", Positive = [KeyCode.JoystickButton1] }]));
        Menu menu = PlayerMenus.GetMenuWithName("Letter")!;
        menu.TurnOn(false);
        world.Host.RunFrames(2);
        // With the menu on, the shared flag says that a menu lies above the room. It must be true
        // before the press, or the last assertion would prove nothing.
        Assert.True(ExitArrowControllerInput.OtherMenuAbove);
        world.State.gameState = state;

        Engine.Post(DeviceEvent.ControllerAdded(2, GamepadKind.XboxOne, "Pad"));
        Engine.Post(DeviceEvent.ControllerButtonDown(2, GamepadButton.East));
        world.Host.RunFrames(1);
        Engine.Post(DeviceEvent.ControllerButtonUp(2, GamepadButton.East));
        // The extra frames let a closing menu finish. In a cutscene the same press changes
        // nothing: the menu stays on and the flag stays true.
        world.Host.RunFrames(30);

        Assert.Equal(closes, !menu.IsOn());
        Assert.Equal(!closes, ExitArrowControllerInput.OtherMenuAbove);
    }

    [Fact]
    public void AControlBehindTheFrontLayerOrUnderTouchCannotBeReachedAndGetsItsNavigationBack()
    {
        using QMWorld world = Room(InputMethod.TouchScreen);
        var obj = new SceneObject("Save", typeof(RectTransform));
        UIButton button = obj.AddComponent<UIButton>();
        // The explicit mode differs from None, so losing it and getting it back can both be seen.
        var own = new UINavigation { Mode = NavigationMode.Explicit };
        button.Navigation = own;
        SelectableNavigationOrder order = obj.AddComponent<SelectableNavigationOrder>();
        world.Host.RunFrames(1);
        Assert.Equal(NavigationMode.None, button.Navigation.Mode);

        // A second update while the control is unreachable must not save the None it put there
        // itself, or the button's own navigation would be lost.
        order.UpdateNavigation();
        Assert.Equal(own, order.savedNavigation);

        world.Settings.inputMethod = InputMethod.KeyboardOrController;
        // Giving the navigation back also clears the saved copy, so another update finds nothing
        // to restore and leaves the button alone.
        order.UpdateNavigation();
        Assert.Equal(own, button.Navigation);
        Assert.Null(order.savedNavigation);
        order.UpdateNavigation();
        Assert.Equal(own, button.Navigation);
    }

    /// <summary>
    /// Counts how often the base class asks for the highlight to be filled.
    /// </summary>
    private sealed class NameHighlight : ControllerTextHighlight
    {
        public int Updates;

        public override void UpdateHighlight() => Updates++;
    }

    [Fact]
    public void AHighlightIsFilledOnSelectionButShownOnlyUnderTheController()
    {
        using QMWorld world = Room(InputMethod.TouchScreen);
        var shown = new SceneObject("Highlight");
        shown.SetActive(false);
        NameHighlight highlight = new SceneObject("Entry").AddComponent<NameHighlight>();
        highlight.Highlight = shown.Transform;

        // Under touch the selection still fills the highlight once, but its object stays hidden.
        highlight.OnSelect(new BaseEventData(null));
        Assert.Equal(1, highlight.Updates);
        Assert.False(shown.ActiveSelf);

        world.Settings.inputMethod = InputMethod.KeyboardOrController;
        highlight.OnSelect(new BaseEventData(null));
        Assert.True(shown.ActiveSelf);
        highlight.OnDeselect(new BaseEventData(null));
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void UnderTheControllerATextMovesToItsIndentationAndBackToItsOwnPlace()
    {
        using QMWorld world = Room(InputMethod.MouseAndKeyboard);
        var obj = new SceneObject("Caption");
        obj.SetActive(false);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(30f, 4f);
        obj.AddComponent<IndentTextOnController>().ControllerIndentation = 12;
        obj.SetActive(true);
        Assert.Equal(new Vector2(30f, 4f), rect.AnchoredPosition);

        Engine.Post(DeviceEvent.ControllerAdded(2, GamepadKind.XboxOne, "Pad"));
        world.Settings.inputMethod = InputMethod.KeyboardOrController;
        // Switching the object off and on makes the component look at the input method again. Only
        // x changes, from 30 to 12, while y keeps its 4.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(new Vector2(12f, 4f), rect.AnchoredPosition);

        // The way back to 30 shows that the text's own x was remembered and not replaced by the
        // indentation.
        world.Settings.inputMethod = InputMethod.TouchScreen;
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(new Vector2(30f, 4f), rect.AnchoredPosition);
    }

    [Fact]
    public void AControllerMenuIsOnUnderTheControllerAndGivesWayToAMenuThatHidesTheRoom()
    {
        QMWorld world = QMWorld.Start(settings => settings.inputMethod = InputMethod.KeyboardOrController);
        using QMWorld owner = world;
        // Aim is marked as not hiding the room's highlights, so it does not count as a reason to
        // switch itself off. Notebook keeps the default, which does hide them.
        world.References.menuManager!.menus.Add(new Menu { title = "Aim", ID = 0, appearType = AppearType.Manual, hidesRoomHotspotHighlights = false });
        world.References.menuManager!.menus.Add(new Menu { title = "Notebook", ID = 1, appearType = AppearType.Manual });
        world.Scene("Room").Load("Room");
        var obj = new SceneObject("AimSwitch");
        obj.SetActive(false);
        obj.AddComponent<ControllerUIActivation>().MenuName = "Aim";
        obj.SetActive(true);
        world.Host.RunFrames(2);
        Menu aim = PlayerMenus.GetMenuWithName("Aim")!;
        Assert.True(aim.IsEnabled());

        // Aim is never turned on or off directly: it goes when Notebook appears and returns once
        // Notebook is off.
        PlayerMenus.GetMenuWithName("Notebook")!.TurnOn(false);
        world.Host.RunFrames(2);
        Assert.False(aim.IsEnabled());

        PlayerMenus.GetMenuWithName("Notebook")!.TurnOff(false);
        world.Host.RunFrames(2);
        Assert.True(aim.IsEnabled());
    }
}
