/*
 * Checks how a menu's timer bar moves and how a panel hides and shows the elements it names as
 * children. Element creates and configures one element, and Start places the given elements in a
 * menu, loads a scene and turns the menu on. The tests then run frames themselves and read the
 * live elements by index.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

public sealed class MenuTimerPanelTests
{
    /// <summary>
    /// No frame is run here, so a test can still announce expected errors or start a conversation
    /// before the elements are updated by its own frames.
    /// </summary>
    private static (QMWorld World, Menu Menu) Start(params MenuElement[] elements)
    {
        var definition = QMWorld.SizedMenu("Bar", 0, AppearType.Manual, new Vector2(60f, 30f));
        definition.elements.AddRange(elements);
        QMWorld world = QMWorld.Start();
        world.References.menuManager!.menus.Add(definition);
        world.Scene("A").Load("A");
        Menu menu = PlayerMenus.GetMenuWithName("Bar")!;
        menu.TurnOn(false);
        return (world, menu);
    }

    /// <summary>
    /// Declare comes first and configure last, so the settings a test makes are not overwritten by
    /// the defaults.
    /// </summary>
    private static T Element<T>(int id, string title, Action<T>? configure = null)
        where T : MenuElement, new()
    {
        var element = new T();
        element.Declare();
        element.ID = id;
        element.title = title;
        configure?.Invoke(element);
        return element;
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(true, 0.5f)]
    public void ATimedConversationsBarRunsSteadilyInvertedOrNotAndEasedOrNot(bool invert, float smoothing)
    {
        (QMWorld world, Menu menu) = Start(Element<MenuTimer>(0, "Timer", t =>
        {
            t.doInvert = invert;
            t.smoothingFactor = smoothing;
        }));
        using QMWorld owner = world;
        // The conversation is timed at 4 seconds and needs an option to offer; interacting with it
        // starts the countdown that the bar follows.
        var talk = new SceneObject("Talk").AddComponent<Conversation>();
        talk.options.Add(new ButtonDialog(1, "A", true));
        talk.isTimed = true;
        talk.timer = 4f;
        talk.Interact();
        var timer = (MenuTimer)menu.elements[0];

        var seen = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            world.Host.RunFrames(1);
            seen.Add(timer.progress);
        }

        // Each frame moves the bar a little, always the same way: it never jumps to and fro.
        for (int i = 1; i < seen.Count; i++)
        {
            Assert.True(Math.Abs(seen[i] - seen[i - 1]) < 0.1f, $"frame {i}: {seen[i - 1]} -> {seen[i]}");
            // A plain bar may only fall and an inverted one only rise; 1e-5 allows for float
            // rounding.
            Assert.True(invert ? seen[i] >= seen[i - 1] - 1e-5f : seen[i] <= seen[i - 1] + 1e-5f, $"frame {i}");
        }

        // A bar that stood still would pass the loop above, so it must also have left its starting
        // end by more than 0.05.
        Assert.True(invert ? seen[^1] > 0.05f : seen[^1] < 0.95f);
    }

    [Fact]
    public void AnUntimedConversationLeavesTheBarEmptyOrFullWhenInverted()
    {
        (QMWorld world, Menu menu) = Start(Element<MenuTimer>(0, "Plain"), Element<MenuTimer>(1, "Inverted", t => t.doInvert = true));
        using QMWorld owner = world;
        // No conversation is started in this world, so nothing is left to count down: the plain
        // bar reads 0 and the inverted one 1 - 0 = 1.
        world.Host.RunFrames(2);

        Assert.Equal(0f, ((MenuTimer)menu.elements[0]).progress);
        Assert.Equal(1f, ((MenuTimer)menu.elements[1]).progress);
    }

    [Fact]
    public void APanelWithoutACanvasGroupHidesItsChildrenAtOnceEvenWhenAskedToFade()
    {
        (QMWorld world, Menu menu) = Start(
            Element<MenuPanel>(0, "Frame", p => p.children = ["Close", "Missing"]),
            Element<MenuButton>(1, "Close"));
        using QMWorld owner = world;
        // A panel belongs on a canvas; drawn by the framework it has no image and says so.
        world.Host.ExpectError("Panel 'Frame' is missing image reference.");
        // Children are found by title: "Close" matches the button, while "Missing" matches no
        // element and is reported.
        world.Host.ExpectError("Panel child Missing cannot be found!");
        world.Host.RunFrames(1);
        var panel = (MenuPanel)menu.elements[0];

        // A fade of half a second is asked for, yet no frame runs before the checks, so the call
        // itself has to hide the panel and its child and leave no transition to wait for.
        panel.Hide(0.5f);

        Assert.False(panel.isVisible);
        Assert.False(menu.elements[1].isVisible);
        Assert.False(panel.waitForTransitionFinish);
        Assert.Contains(world.Host.Errors, e => e.Message.Contains("Panel child Missing cannot be found!"));

        panel.Show(0f);
        Assert.True(menu.elements[1].isVisible);
    }
}
