/*
 * Checks that a subtitles toggle writes its option when clicked and follows the option when other
 * code changes it.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

public sealed class MenuToggleTests
{
    [Fact]
    public void ASubtitlesToggleChangesTheOptionAndShowsAChangeMadeElsewhereInTheNextFrame()
    {
        using var world = QMWorld.Start();
        var toggle = new MenuToggle();
        toggle.Declare();
        toggle.title = "Subtitles";
        toggle.label = "Subtitles";
        toggle.toggleType = QM_ToggleType.Subtitles;
        var definition = new Menu { title = "Options", ID = 0, appearType = AppearType.Manual };
        definition.elements.Add(toggle);
        world.References.menuManager!.menus.Add(definition);
        world.Scene("A").Load("A");
        Menu menu = PlayerMenus.GetMenuWithName("Options")!;
        var live = (MenuToggle)menu.elements[0];
        menu.TurnOn(false);
        world.Host.RunFrames(2);
        // The starting value is read, not assumed, so the test holds whether subtitles begin on or
        // off.
        bool before = Options.optionsData!.showSubtitles;
        Assert.Equal(before, live.isOn);

        live.ProcessClick(menu, 0, MouseState.SingleClick);
        world.Host.RunFrames(1);
        Assert.Equal(!before, Options.optionsData!.showSubtitles);
        Assert.Equal("Subtitles : " + (before ? "Off" : "On"), live.fullText);

        // This goes round the toggle, so isOn can only be right if the toggle reads the option
        // again in the next frame.
        ZovuDededoz.options!.SetSubtitles(before);
        world.Host.RunFrames(1);
        Assert.Equal(before, live.isOn);
    }
}
