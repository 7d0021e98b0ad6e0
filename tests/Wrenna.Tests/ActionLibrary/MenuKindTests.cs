/*
 * Checks that a bottom text cut short by a skip leaves nothing behind that would block its next
 * showing. World builds the menu and label under the names the action looks for, and ListOf wraps
 * actions in a skippable cutscene. The test skips the list during the wait, then runs the same
 * action again in a new list.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class MenuKindTests
{
    private static QMWorld World()
    {
        var label = new MenuLabel();
        label.Declare();
        // The title is set after Declare so that the label keeps the name the action uses.
        label.ID = 0;
        label.title = ActionDisplayBottom.LabelName;
        var menu = QMWorld.SizedMenu(ActionDisplayBottom.MenuName, 0, AppearType.Manual, new Vector2(50f, 50f));
        menu.elements.Add(label);
        var world = QMWorld.Start();
        world.References.menuManager!.menus.Add(menu);
        world.Scene("A").Load("A");
        return world;
    }

    private static Cutscene ListOf(params Action[] actions)
    {
        var list = new SceneObject("Bottom").AddComponent<Cutscene>();
        list.actions = [.. actions];
        list.isSkippable = true;
        return list;
    }

    [Fact]
    public void ABottomTextSkippedDuringItsWaitIsShownAgainOnTheNextRun()
    {
        using QMWorld world = World();
        var bottom = new ActionDisplayBottom { stringToDisplay = "New location added", bWaitUntilFinish = true };
        Cutscene list = ListOf(bottom);
        Menu menu = PlayerMenus.GetMenuWithName(ActionDisplayBottom.MenuName)!;
        var label = (MenuLabel)menu.elements[0];

        list.Interact();
        world.Host.RunFrames(30);
        Assert.True(bottom.started);
        list.Skip();
        world.Host.RunFrames(30);
        Assert.False(bottom.started);
        Assert.False(menu.IsVisible());

        bottom.stringToDisplay = "Second place";
        // Reusing the same action object matters: a started flag left over from the skipped run
        // would show up here.
        ListOf(bottom).Interact();
        world.Host.RunFrames(2);

        Assert.Equal("Second place", label.label);
        Assert.True(menu.IsOn());
    }
}
