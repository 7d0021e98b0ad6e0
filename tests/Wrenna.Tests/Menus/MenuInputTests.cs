/*
 * Types into an own-drawn input box through posted key events and counts the clicks that reach its
 * linked button. The box and the button sit in one menu, and the box names the button by title in
 * linkedButton. Frames run between the events, and the final steps check that a closed menu's box
 * no longer reacts.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

public sealed class MenuInputTests
{
    [Fact]
    public void TypedKeysFillAnOwnDrawnBoxUpToItsLimitAndReturnClicksItsLinkedButton()
    {
        var box = new MenuInput();
        box.Declare();
        (box.title, box.label, box.characterLimit, box.linkedButton, box.requireSelection) = ("Name", "", 4, "Go", false);
        var go = new MenuButton();
        go.Declare();
        (go.ID, go.title, go.label, go.buttonClickType) = (1, "Go", "Go", QM_ButtonClickType.CustomScript);
        var definition = new Menu { title = "Ask", ID = 0, appearType = AppearType.Manual };
        definition.elements.AddRange([box, go]);
        using QMWorld world = QMWorld.Start();
        world.References.menuManager!.menus.Add(definition);
        world.Scene("A").Load("A");
        Menu menu = PlayerMenus.GetMenuWithName("Ask")!;
        var live = (MenuInput)menu.elements[0];
        int clicks = 0;
        // Counts only clicks on the element titled "Go", so a click event from the box itself
        // would not disturb the total.
        EventManager.OnMenuElementClick += (_, element, _, _) => clicks += element.title == "Go" ? 1 : 0;
        menu.TurnOn(false);
        world.Host.RunFrames(2);

        // Five keys meet a limit of four: W, R, E and N fill the box and the second N is dropped,
        // leaving "wren".
        foreach (KeyCode key in new[] { KeyCode.W, KeyCode.R, KeyCode.E, KeyCode.N, KeyCode.N })
        {
            Engine.Post(DeviceEvent.KeyDown(key, key.ToString().ToLowerInvariant()));
            world.Host.RunFrames(1);
            Engine.Post(DeviceEvent.KeyUp(key));
            world.Host.RunFrames(1);
        }

        Assert.Equal("wren", live.label);
        Assert.Equal(0, clicks);
        Engine.Post(DeviceEvent.KeyDown(KeyCode.Return));
        world.Host.RunFrames(1);
        Engine.Post(DeviceEvent.KeyUp(KeyCode.Return));
        world.Host.RunFrames(1);
        Assert.Equal(1, clicks);

        // Once its menu is off, the box takes no more keys.
        menu.ForceOff();
        world.Host.RunFrames(1);
        // A box that was still listening would shorten "wren" to "wre".
        Engine.Post(DeviceEvent.KeyDown(KeyCode.Backspace));
        world.Host.RunFrames(2);
        Assert.Equal("wren", live.label);
        Assert.Null(ZovuDededoz.playerMenus!.selectedInputBox);
    }
}
