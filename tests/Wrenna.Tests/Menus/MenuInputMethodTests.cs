/*
 * Feeds mouse, touch and controller events to the engine and checks both the input method that
 * ends up in the settings and what it does to a linked canvas button. StartWithListener prepares
 * the canvas, the menu, a scene with a JoymapInputListener and one pad, and returns with the menu
 * already on. Tap then plays one press and release. The caller owns the returned world and
 * disposes it.
 */
using Wrenna.Tests.Core;
using Wrenna.Tests.Game.Interface;
using static Wrenna.Tests.Menus.CanvasMenus;

namespace Wrenna.Tests.Menus;

/// <summary>Canvas menus following the player from the controller to the mouse or a finger, by real device events.
/// </summary>
public sealed class MenuInputMethodTests
{
    private const long Pad = 7;

    private static QMWorld StartWithListener(InputMethod start, out Menu live)
    {
        SceneObject canvas = Canvas("Options");
        UIButton sound = Button(canvas.Transform, "Sound", 20f, 200f, 601);
        // Red and blue make the hover and press looks recognisable, so a test can tell whether
        // they were kept or replaced by the normal colour.
        ColorBlock colours = sound.Colors;
        colours.HighlightedColor = Color.Red;
        colours.PressedColor = Color.Blue;
        sound.Colors = colours;
        Menu definition = Definition("Options", 0, canvas, BagWorld.Button(0, "Sound", 601));
        // Gives the controller a selected button as soon as the menu is on, which the click test
        // needs as its starting point.
        definition.autoSelectFirstVisibleElement = true;

        QMWorld world = QMWorld.Start(settings => settings.inputMethod = start);
        world.References.menuManager!.menus.Add(definition);
        world.Scene("A", _ => new SceneObject("Listener", typeof(JoymapInputListener)));
        Joymap.Initialize();
        world.Load("A");
        Engine.Post(DeviceEvent.ControllerAdded(Pad, GamepadKind.XboxOne, "Pad"));
        world.Host.RunFrames(1);
        live = PlayerMenus.GetMenuWithName("Options")!;
        live.TurnOn(false);
        world.Host.RunFrames(2);
        return world;
    }

    private static void Tap(QMWorld world, DeviceEvent down, DeviceEvent up)
    {
        // Press and release fall in different frames, so each is handled on its own before the
        // assertions run.
        Engine.Post(down);
        world.Host.RunFrames(1);
        Engine.Post(up);
        world.Host.RunFrames(2);
    }

    [Fact]
    public void AMouseClickClearsTheSelectionThatTheControllerMade()
    {
        using QMWorld world = StartWithListener(InputMethod.KeyboardOrController, out Menu live);
        UIEventSystem events = ZovuDededoz.playerMenus!.EventSystem!;
        // Without this check the later null would prove nothing, because the selection might never
        // have existed.
        Assert.Same(Live(live, "Sound"), events.CurrentSelectedObject);

        // Beside the menu, so that the click itself selects nothing.
        Tap(world, DeviceEvent.MouseButtonDown(0, 600, 100), DeviceEvent.MouseButtonUp(0, 600, 100));

        Assert.Equal(InputMethod.MouseAndKeyboard, world.Settings.inputMethod);
        Assert.Null(events.CurrentSelectedObject);
        Assert.Empty(world.Host.Errors);
    }

    [Fact]
    public void ATouchTakesTheHoverAndPressLooksOffALinkedButtonAndTheMouseLeavesThem()
    {
        using QMWorld world = StartWithListener(InputMethod.KeyboardOrController, out Menu live);
        UIButton button = Live(live, "Sound").GetComponent<UIButton>()!;

        // The mouse comes first to show that leaving the controller does not by itself change the
        // colours; their loss further down is then due to the touch.
        Tap(world, DeviceEvent.MouseButtonDown(0, 600, 100), DeviceEvent.MouseButtonUp(0, 600, 100));
        Assert.Equal(Color.Red, button.Colors.HighlightedColor);

        Tap(world, DeviceEvent.TouchBegan(1, 600, 100), DeviceEvent.TouchEnded(1, 600, 100));
        Assert.Equal(InputMethod.TouchScreen, world.Settings.inputMethod);
        Assert.Equal(button.Colors.NormalColor, button.Colors.HighlightedColor);
        Assert.Equal(button.Colors.NormalColor, button.Colors.PressedColor);
    }
}
