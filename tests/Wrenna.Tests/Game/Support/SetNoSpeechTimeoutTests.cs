/*
 * Checks the options toggle that keeps subtitles up until they are skipped. Options builds a title
 * scene with a stored variable, a menu holding one toggle and the SetNoSpeechTimeout component,
 * and returns the live objects. The tests then click, touch or reset, and compare the toggle with
 * the game variable and the speech manager, which must all agree.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

public sealed class SetNoSpeechTimeoutTests
{
    /// <summary>
    /// Variable and menu are declared in the references before the scene loads, and the menu and
    /// toggle handed back are looked up after it. The caller must dispose of the returned world.
    /// </summary>
    private static (QMWorld World, Menu Menu, MenuToggle Toggle, SetNoSpeechTimeout Setting) Options(bool stored)
    {
        // Starting with mouse and keyboard makes the button wording the first label.
        QMWorld world = QMWorld.Start(settings => settings.inputMethod = InputMethod.MouseAndKeyboard);
        world.References.variablesManager!.vars.Add(new GVar
        {
            id = 30,
            label = "NoSpeechTimeout",
            type = VariableType.Boolean,
            val = stored ? 1 : 0,
        });
        var toggle = new MenuToggle();
        toggle.Declare();
        // The title equals the variable's label, NoSpeechTimeout; keep the two the same when
        // changing either.
        toggle.title = "NoSpeechTimeout";
        var definition = new Menu { title = "Options", ID = 0, appearType = AppearType.Manual };
        definition.elements.Add(toggle);
        world.References.menuManager!.menus.Add(definition);
        world.Scene("Title", _ =>
        {
            new SceneObject("Listener", typeof(JoymapInputListener));
            SetNoSpeechTimeout setting = new SceneObject("NoTimeout").AddComponent<SetNoSpeechTimeout>();
            (setting.touchString, setting.touchID) = ("Tap to skip lines", 41);
            (setting.buttonString, setting.buttonID) = ("Click to skip lines", 42);
        });
        // The input mapping is initialised before the scene with its listener loads.
        Joymap.Initialize();
        world.Load("Title");
        Menu menu = PlayerMenus.GetMenuWithName("Options")!;
        return (world, menu, (MenuToggle)menu.elements[0], SceneObject.FindObjectOfType<SetNoSpeechTimeout>()!);
    }

    [Fact]
    public void TheToggleShowsTheStoredOptionAndAClickKeepsSubtitlesUntilSkipped()
    {
        (QMWorld world, Menu menu, MenuToggle toggle, SetNoSpeechTimeout _) = Options(stored: false);
        using QMWorld __ = world;
        menu.TurnOn(false);
        // The menu gets frames to run after it is turned on, before its state and label are read.
        world.Host.RunFrames(2);
        Assert.False(toggle.isOn);
        Assert.Equal(("Click to skip lines", 42), (toggle.label, toggle.lineID));

        // The click is handed straight to the toggle, without a pointer position; one frame later
        // the variable and the speech manager must have followed.
        toggle.ProcessClick(menu, 0, MouseState.SingleClick);
        world.Host.RunFrames(1);

        Assert.True(toggle.isOn);
        Assert.True(GlobalVariables.GetVariable(30)!.BooleanValue);
        Assert.True(ZovuDededoz.speechManager!.displayForever);
    }

    [Fact]
    public void ATouchSwitchesTheLabelAtOnceAndTheDefaultsButtonTurnsItOff()
    {
        (QMWorld world, Menu menu, MenuToggle toggle, SetNoSpeechTimeout setting) = Options(stored: true);
        using QMWorld _ = world;
        menu.TurnOn(false);
        world.Host.RunFrames(2);
        Assert.True(toggle.isOn);

        // The label has to change with the menu still open, so the touch is posted after it was
        // turned on. Press and release get a frame each.
        Engine.Post(DeviceEvent.TouchBegan(1, 100, 100));
        world.Host.RunFrames(1);
        Engine.Post(DeviceEvent.TouchEnded(1, 100, 100));
        world.Host.RunFrames(1);
        Assert.Equal(("Tap to skip lines", 41), (toggle.label, toggle.lineID));

        ((OptionsSetting)setting).ResetToDefault();
        // The option was stored as on, so finding it off in all three places shows that the reset
        // reached them and not just the toggle.
        Assert.False(toggle.isOn);
        Assert.False(GlobalVariables.GetVariable(30)!.BooleanValue);
        Assert.False(ZovuDededoz.speechManager!.displayForever);
    }
}
