/*
 * Places two links in a scene, one to a button and one to a label of the same menu, and operates
 * the menu through them. A link finds its target by menu and element title, so the menu must be
 * registered before the scene loads. The label is tried first, because the button's click closes
 * the menu.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

public sealed class MenuLinkTests
{
    [Fact]
    public void ALinkShowsItsElementsLabelInItsWorldTextAndClicksItUnlessItIsNotClickable()
    {
        var open = new MenuButton();
        open.Declare();
        open.title = "Open";
        open.label = "Open the gate";
        // Gives the click a visible effect: the menu goes off.
        open.buttonClickType = QM_ButtonClickType.TurnOffMenu;
        var sign = new MenuLabel();
        sign.Declare();
        sign.ID = 1;
        sign.title = "Sign";
        sign.label = "Keep out";
        var definition = new Menu { title = "Gate", ID = 0, appearType = AppearType.Manual };
        definition.elements.AddRange([open, sign]);
        using QMWorld world = QMWorld.Start();
        world.References.menuManager!.menus.Add(definition);
        world.Scene("A", _ =>
        {
            var post = new SceneObject("Post");
            // The link writes the element's label into the text component on its own object, which
            // setTextLabels switches on.
            post.AddComponent<WorldText>();
            MenuLink link = post.AddComponent<MenuLink>();
            (link.menuName, link.elementName, link.setTextLabels) = ("Gate", "Open", true);
            MenuLink other = new SceneObject("Board").AddComponent<MenuLink>();
            (other.menuName, other.elementName) = ("Gate", "Sign");
        }).Load("A");
        Menu menu = PlayerMenus.GetMenuWithName("Gate")!;
        menu.TurnOn(false);
        world.Host.RunFrames(3);
        MenuLink toOpen = SceneObject.Find("Post")!.GetComponent<MenuLink>()!;
        MenuLink toSign = SceneObject.Find("Board")!.GetComponent<MenuLink>()!;

        Assert.Equal("Open the gate", toOpen.GetComponent<WorldText>()!.Text);
        Assert.True(toOpen.IsVisible());
        // A label takes no clicks, so the link only logs a message and the menu stays on.
        toSign.Interact();
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Cannot click on Sign", StringComparison.Ordinal));
        Assert.True(menu.IsOn());

        toOpen.Interact();
        world.Host.RunFrames(2);
        Assert.True(menu.IsOff());
        // The link's visibility follows the element's, which ends with the menu.
        Assert.False(toOpen.IsVisible());
    }
}
