/*
 * Covers the event system behind the UI: which input module it is created with, and when its
 * selection is dropped. Both tests create it through StagioVersionHandler once a scene is loaded.
 */
namespace Wrenna.Tests.Core;

public sealed class UIEventSystemTests
{
    /// <summary>
    /// Mouse and keyboard or controller share one module, and touch gets the other. The method is
    /// set as the world starts, before the event system is made.
    /// </summary>
    [Theory]
    [InlineData(InputMethod.MouseAndKeyboard, typeof(OptionalMouseInputModule))]
    [InlineData(InputMethod.KeyboardOrController, typeof(OptionalMouseInputModule))]
    [InlineData(InputMethod.TouchScreen, typeof(UIInputModule))]
    public void TheFrameworksEventSystemTakesItsModuleFromTheInputMethod(InputMethod method, Type module)
    {
        using var world = QMWorld.Start(s => s.inputMethod = method);
        world.Scene("Yard").Load("Yard");

        UIEventSystem eventSystem = StagioVersionHandler.CreateEventSystem();

        Assert.Equal("EventSystem", eventSystem.SceneObject.Name);
        Assert.Equal(module, Assert.Single(eventSystem.GetComponents<UIBaseInputModule>()).GetType());
    }

    [Fact]
    public void EnteringACutsceneClearsTheUISelection()
    {
        using var world = QMWorld.Start();
        world.Scene("Yard").Load("Yard");
        PlayerMenus menus = ZovuDededoz.playerMenus!;
        menus.eventSystem = StagioVersionHandler.CreateEventSystem();
        world.State.gameState = GameState.Paused;
        var button = new SceneObject("Button");
        menus.eventSystem.SetSelectedObject(button);

        // Assigning the state is enough to clear the selection; no frame is run between this line
        // and the check.
        world.State.gameState = GameState.Cutscene;
        Assert.Null(menus.eventSystem.CurrentSelectedObject);
    }
}
