/*
 * Runs two example components inside a full QMWorld. The first test builds a manual menu with one
 * button, moves a simulated pointer onto it and notes the frames in which a click arrives. The
 * second starts the custom interaction example under different settings and counts its warnings.
 * In both, settings and menus must be in place before the scene loads, and frames must run before
 * anything is checked.
 */
namespace Wrenna.Tests.Core;

public sealed class ExampleComponentTests
{
    [Theory]
    [InlineData(false, new[] { 5 })]
    [InlineData(true, new int[0])]
    public void RestingTheCursorOnAMenuSlotClicksOnceTheHoverTimeHasPassed(bool leavesEarly, int[] expected)
    {
        using QMWorld world = QMWorld.Start();
        var button = new MenuButton();
        button.Declare();
        button.title = "Knock";
        button.label = "Knock";
        var definition = new Menu { title = "Door", ID = 0, appearType = AppearType.Manual };
        definition.elements.Add(button);
        // The definition has to be in the menu manager before the scene loads, because the running
        // menu is looked up by its title after that.
        world.References.menuManager!.menus.Add(definition);
        world.Scene("Yard").Load("Yard");
        Menu menu = PlayerMenus.GetMenuWithName("Door")!;
        menu.TurnOn(false);
        PlayerInput input = ZovuDededoz.playerInput!;
        Vector2 pointer = new(-100, -100);
        // The delegate reads the captured variable at every call, so assigning to pointer is
        // enough to move the mouse. It starts off screen, where it hovers over nothing.
        input.InputMousePositionDelegate = _ => pointer;
        world.Host.RunFrames(2);
        var holder = new SceneObject("Hover");
        holder.AddComponent<ClickByHoveringCursorExample>().hoverDuration = 0.1f;
        Vector2 centre = menu.GetSlotCentre(menu.elements[0], 0);
        var pressedAt = new List<int>();

        // The slot centre is measured from the top of the screen and the mouse from the bottom, so
        // y is turned round.
        pointer = new Vector2(centre.X, Screen.Height - centre.Y);
        for (int frame = 1; frame <= 10; frame++)
        {
            // Leaving at frame 3 comes before the click due at frame 5, so the hover must not
            // complete.
            if (leavesEarly && frame == 3)
            {
                pointer = new Vector2(-100, -100);
            }

            world.Host.RunFrames(1);
            if (input.InputAnyKey())
            {
                // Ten frames are watched, so the single entry 5 also proves that a pointer left
                // resting does not click again.
                pressedAt.Add(frame);
            }
        }

        // Five physics steps of 0.02 s make the 0.1 s.
        Assert.Equal(expected, pressedAt);
    }

    /// <summary>
    /// Each unsuitable setting warns by itself: the wrong interaction method and the disabled left
    /// click make 2.
    /// </summary>
    [Theory]
    [InlineData(QM_InteractionMethod.ContextSensitive, true, 2)]
    [InlineData(QM_InteractionMethod.CustomScript, false, 0)]
    public void TheCustomInteractionExampleSaysWhichSettingsSuitIt(QM_InteractionMethod method, bool disableLeft,
        int warnings)
    {
        using QMWorld world = QMWorld.Start(s =>
        {
            s.interactionMethod = method;
            s.inventoryDisableLeft = disableLeft;
        });
        world.Scene("Yard").Load("Yard");
        // Loading the scene writes to the log too, so only entries after this point are counted.
        int before = world.Host.Log.Count;

        new SceneObject("Custom", typeof(CustomInteractionSystemExample));
        world.Host.RunFrames(2);

        Assert.Equal(warnings, world.Host.Log.Skip(before).Count(e =>
            e.Message.StartsWith("This script works best when the Settings Manager's", StringComparison.Ordinal)));
        Assert.Empty(world.Host.Errors);
    }
}
