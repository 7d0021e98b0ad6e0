using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Interface;

public sealed class ExitArrowTests
{
    private static RoomFixture Start(bool sceneWantsArrow, InputMethod method = InputMethod.MouseAndKeyboard) =>
        InterfaceRoom.Start(settings => settings.inputMethod = method, manager =>
        {
            InterfaceRoom.AddReturnArrow(manager);
            InterfaceRoom.AddCloseUp(manager, "Drawing");
            Resources.Load<References>(Resource.references)!.variablesManager!.vars.Add(
                new GVar { id = 14, label = "ReturnArrow", type = VariableType.Boolean });
        }, gameEngine =>
        {
            gameEngine.AddComponent<ExitArrowHandler>();
            if (sceneWantsArrow)
            {
                gameEngine.GetComponent<SceneSettings>()!.attributes.Add(
                    new InvVar { id = 1, type = VariableType.Boolean, BooleanValue = true });
            }
        });

    private static Menu Arrow => PlayerMenus.GetMenuWithName("ReturnArrow")!;

    private static Menu Drawing => PlayerMenus.GetMenuWithName("Drawing")!;

    private static void ClickArrow(RoomFixture room)
    {
        EventManager.OnMenuElementClick?.Invoke(Arrow, Arrow.GetElementWithName("ArrowIcon")!, 0, 0);
        room.Host.RunFrames(2);
    }

    [Fact]
    public void ASceneThatWantsTheArrowKeepsItAfterACloseUpIsLeft()
    {
        using RoomFixture room = Start(sceneWantsArrow: true);
        Assert.True(Arrow.IsEnabled());
        Assert.True(GlobalVariables.GetBooleanValue(14));

        Drawing.TurnOn(false);
        room.Host.RunFrames(2);
        Assert.False(GlobalVariables.GetBooleanValue(14));

        ClickArrow(room);
        Assert.False(Drawing.IsEnabled());
        Assert.True(Arrow.IsEnabled());
        Assert.True(GlobalVariables.GetBooleanValue(14));
    }

    [Fact]
    public void ACloseUpInASceneWithoutTheArrowShowsItUntilTheArrowClosesBoth()
    {
        using RoomFixture room = Start(sceneWantsArrow: false);
        Assert.False(Arrow.IsEnabled());
        room.Inventory.selectedItem = new InvItem { id = 2 };

        Drawing.TurnOn(false);
        room.Host.RunFrames(2);
        Assert.True(Arrow.IsEnabled());

        ClickArrow(room);
        room.Host.RunFrames(30);
        Assert.False(Drawing.IsEnabled());
        Assert.False(Arrow.IsEnabled());
        Assert.False(GlobalVariables.GetBooleanValue(14));
        Assert.Null(room.Inventory.selectedItem);
    }

    [Fact]
    public void TheControllersCancelPressesTheArrowOnlyWhenNothingElseClaimsIt()
    {
        using RoomFixture room = Start(sceneWantsArrow: false, InputMethod.KeyboardOrController);
        InterfaceRoom.UseControllerMap();
        Drawing.TurnOn(false);
        room.Host.RunFrames(2);

        PlayerMenus.overrideExitArrow = true;
        Engine.Post(DeviceEvent.KeyDown(KeyCode.Escape));
        room.Host.RunFrames(2);
        Engine.Post(DeviceEvent.KeyUp(KeyCode.Escape));
        room.Host.RunFrames(2);
        Assert.True(Drawing.IsEnabled());

        PlayerMenus.overrideExitArrow = false;
        Engine.Post(DeviceEvent.KeyDown(KeyCode.Escape));
        room.Host.RunFrames(2);
        Engine.Post(DeviceEvent.KeyUp(KeyCode.Escape));
        room.Host.RunFrames(30);
        Assert.False(Drawing.IsEnabled());
    }

    [Fact]
    public void TheArrowHasItsHoverLookOnlyUnderMousePlay()
    {
        using RoomFixture room = Start(sceneWantsArrow: true);
        UIButton button = ((MenuButton)Arrow.GetElementWithName("ArrowIcon")!).uiButton!;
        Assert.Equal(Stagio.UITransition.SpriteSwap, button.Transition);

        room.Settings.inputMethod = InputMethod.KeyboardOrController;
        JoymapInputListener.Announce(InputMethod.KeyboardOrController);
        Assert.Equal(Stagio.UITransition.None, button.Transition);
    }
}
