/*
 * Tests the debug menu on three levels: the tree that slash-separated paths build, the stepping
 * with Up, Down, Left and Right, and real mouse clicks through the engine's frame loop. Selected
 * and Label read the entry under the cursor, while MenuDrawer puts the menu on screen and
 * ClickDown searches a column for a button that has the wanted effect.
 */
using ZarvStudios.ZarvSDK.Utils;

namespace Zarv.Tests;

public sealed class DebugMenuTests
{
    [Fact]
    public void PathsShareBranchesAndAButtonUnderAButtonIsRefused()
    {
        using var host = TestHost.Start();
        var menu = new DebugMenu("Debug");
        menu.AddButton(() => { }, "Storage/Load");
        menu.AddButton(() => { }, "Storage/Save");
        menu.AddButton(() => { }, "Wipe");
        // The expected error is announced before the call that logs it.
        host.ExpectError("Unable to add new entry at path Wipe because it's not an navigation menu entry!");

        Assert.Null(menu.AddLabel("Wipe/Note"));
        // Single fails on two entries called Storage, so it proves that both paths went into one
        // branch.
        var storage = Assert.IsType<DebugMenu.MenuNavigationEntry>(Assert.Single(menu.root.ChildEntries, e => e.Name == "Storage"));
        Assert.Equal(["Load", "Save"], storage.ChildEntries.Select(e => e.Name));
    }

    [Fact]
    public void StepsWrapPastLabelsAndFieldsAndLeftReturnsToTheBranch()
    {
        var menu = new DebugMenu("Debug");
        menu.AddButton(() => { }, "Storage/Load");
        menu.AddLabel("Storage/Slots: 3");
        menu.AddTextField("0", "Storage/Profile");
        menu.AddButton(() => { }, "Storage/Save");

        // Storage is the root's only entry, so Down lands on it, and Right then steps into its
        // children at the first one that can be selected.
        menu.Down();
        menu.Right();
        Assert.Equal("Load", Selected(menu));
        // The children are Load, a label, a text field and Save. Down goes from index 0 to 3, the
        // next Down wraps to 0, and Up from there wraps back to 3.
        menu.Down();
        // The selected entry's Label carries the arrow while its Name stays plain, which is why
        // there are two helpers.
        Assert.Equal("Save <-", Label(menu));
        menu.Down();
        Assert.Equal("Load", Selected(menu));
        menu.Up();
        Assert.Equal("Save", Selected(menu));
        menu.Left();
        Assert.Equal("Storage", Selected(menu));
    }

    [Fact]
    public void ThroughTheFrameLoopBranchesOpenAsColumnsAndAButtonClosesTheMenuBeforeItsCallback()
    {
        using var host = TestHost.Start();
        var menu = new DebugMenu("Debug");
        // Null means the callback has not run; otherwise it holds whether the menu was still
        // active at that moment.
        bool? activeInCallback = null;
        menu.AddButton(() => activeInCallback = menu.Active, "Storage/Load");
        menu.AddButton(() => { }, "Storage/Save");
        menu.Toggle();
        new SceneObject("Menu").AddComponent<MenuDrawer>().Menu = menu;
        host.RunFrames(2);
        var storage = (DebugMenu.MenuNavigationEntry)menu.root.ChildEntries[0];
        // A column is 321 wide, so the clicks fall at x = 160.5 and x = 481.5, the middles of the
        // first and second columns.
        float column = 1284f / 4f;

        // Must come first: the second column has no buttons until the branch is expanded.
        Assert.True(ClickDown(host, column / 2, () => storage.IsExpanded), "the branch's button in the first column");
        Assert.True(ClickDown(host, column * 1.5f, () => activeInCallback is not null),
            "the branch's first button in the second column");

        Assert.False(activeInCallback);
        Assert.False(menu.Active);
    }

    private static string Selected(DebugMenu menu)
    {
        (int index, DebugMenu.MenuNavigationEntry parent) = menu.GetCurrentSelection();
        return parent.ChildEntries[index].Name;
    }

    private static string Label(DebugMenu menu)
    {
        (int index, DebugMenu.MenuNavigationEntry parent) = menu.GetCurrentSelection();
        return parent.ChildEntries[index].Label;
    }

    // Clicks down the column from the top until the wanted effect shows: the click finds the first button there.
    private static bool ClickDown(TestHost host, float x, Func<bool> done)
    {
        // Tries y = 2, 6 and so on up to 198. Move, press and release each get a frame of their
        // own, so that the menu is drawn between them.
        for (float y = 2; y < 200; y += 4)
        {
            Engine.Post(DeviceEvent.MouseMoved(x, y));
            host.RunFrames(1);
            Engine.Post(DeviceEvent.MouseButtonDown(0, x, y));
            host.RunFrames(1);
            Engine.Post(DeviceEvent.MouseButtonUp(0, x, y));
            host.RunFrames(1);
            // Checked after each click, so the search stops before it can hit another button or
            // the same one twice.
            if (done())
            {
                return true;
            }
        }

        return false;
    }

    private sealed class MenuDrawer : Component
    {
        public DebugMenu? Menu;

        /// <summary>
        /// Menu is assigned only after AddComponent, so a draw before that has nothing to do.
        /// </summary>
        protected override void DrawPass() => Menu?.Draw();
    }
}
