/*
 * Drives sliders and cycles on an options menu and checks the element's own value together with
 * the option or global variable behind it. Options numbers the elements, puts them in a menu,
 * loads a scene and turns the menu on; Slider supplies a music volume slider to adjust. The tests
 * take the elements back from the returned menu by index, in the order they were passed. A value
 * set through the slider can be read at once, while a change made elsewhere and a cycle's new text
 * are read after a frame has run.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

public sealed class MenuSliderCycleTests
{
    /// <summary>An own-drawn options menu holding the given elements, turned on.</summary>
    private static (QMWorld World, Menu Menu) Options(Action<QMWorld>? setup, params MenuElement[] elements)
    {
        var world = QMWorld.Start();
        // Setup comes before the scene is loaded, so that languages and variables are already
        // there when the elements first look for them.
        setup?.Invoke(world);
        var definition = QMWorld.SizedMenu("Options", 0, AppearType.Manual, new Vector2(50f, 50f));
        for (int i = 0; i < elements.Length; i++)
        {
            // An element's ID is its position, so elements passed together do not share one.
            elements[i].ID = i;
            definition.elements.Add(elements[i]);
        }

        world.References.menuManager!.menus.Add(definition);
        world.Scene("A").Load("A");
        Menu menu = PlayerMenus.GetMenuWithName("Options")!;
        menu.TurnOn(false);
        world.Host.RunFrames(2);
        return (world, menu);
    }

    private static MenuSlider Slider(Action<MenuSlider>? configure = null)
    {
        var slider = new MenuSlider();
        slider.Declare();
        slider.title = "Music";
        slider.sliderType = QM_SliderType.Music;
        // Runs last, so a test can replace the defaults above.
        configure?.Invoke(slider);
        return slider;
    }

    /// <summary>
    /// Four steps over 0 to 1 lie 0.25 apart, and each case falls halfway between two of them.
    /// 0.375 is 1.5 steps and rounds to 2, giving 0.5; 0.625 is 2.5 steps and also rounds to 2;
    /// 0.875 is 3.5 steps and rounds to 4, giving 1. Rounding halves upwards would make the second
    /// case 0.75.
    /// </summary>
    [Theory]
    [InlineData(0.375f, 0.5f)]
    [InlineData(0.625f, 0.5f)]
    [InlineData(0.875f, 1f)]
    public void ASliderWithStepsSnapsHalvesToTheEvenStepAndSetsTheVolume(float fraction, float expected)
    {
        (QMWorld world, Menu menu) = Options(null, Slider(s => s.numberOfSteps = 4));
        using QMWorld owner = world;
        var slider = (MenuSlider)menu.elements[0];

        slider.ChangeValue(fraction);
        Assert.Equal(expected, slider.amount);
        Assert.Equal(expected, QM.Options.GetMusicVolume());
    }

    [Fact]
    public void KeysMoveASliderByAFiftiethOrOneStepAndAChangeElsewhereShowsNextFrame()
    {
        (QMWorld world, Menu menu) = Options(null, Slider(s => s.maxValue = 2f), Slider(s => s.numberOfSteps = 10));
        using QMWorld owner = world;
        var fine = (MenuSlider)menu.elements[0];
        var stepped = (MenuSlider)menu.elements[1];
        // The volume is set behind the slider's back. On a range of 0 to 2 a value of 1 fills half
        // the bar, hence 0.5 after one frame.
        ZovuDededoz.options!.SetMusicVolume(1f);
        world.Host.RunFrames(1);
        Assert.Equal(0.5f, fine.visualAmount, 3);

        // Without steps a key press moves a fiftieth of the range: 2 / 50 = 0.04, so 1 becomes
        // 1.04. A vertical direction is reported as not handled.
        Assert.True(fine.KeyboardControl(new Vector2(1f, 0f)));
        Assert.Equal(1.04f, fine.amount, 3);
        Assert.False(fine.KeyboardControl(new Vector2(0f, 1f)));

        // Ten steps make each press worth 0.1, so one press to the left goes from 0.5 to 0.4.
        stepped.ChangeValue(0.5f);
        Assert.True(stepped.KeyboardControl(new Vector2(-1f, 0f)));
        Assert.Equal(0.4f, stepped.amount, 3);
    }

    [Fact]
    public void APointerInTheLeftHalfOfASliderWithoutFullWidthGivesItsMinimum()
    {
        (QMWorld world, Menu menu) = Options(null, Slider(s => s.minValue = 0.2f));
        using QMWorld owner = world;
        var slider = (MenuSlider)menu.elements[0];
        Rect r = slider.relativeRect;

        // Only the right half of the rectangle counts here. At 40% of the width the pointer is
        // left of it and gives the minimum; at 75% it is halfway through it, which gives 0.2 + 0.5
        // * (1 - 0.2) = 0.6.
        slider.Change(r.X + (r.Width * 0.4f));
        Assert.Equal(0.2f, slider.amount, 3);
        slider.Change(r.X + (r.Width * 0.75f));
        Assert.Equal(0.6f, slider.amount, 3);
    }

    [Fact]
    public void ALanguageCycleThatLeavesOutTheOriginalWrapsToTheFirstTranslation()
    {
        var cycle = new MenuCycle();
        cycle.Declare();
        cycle.title = "Language";
        cycle.cycleType = QM_CycleType.Language;
        (QMWorld world, Menu menu) = Options(w =>
        {
            w.References.speechManager!.languages.AddRange(["English", "German", "French"]);
            w.References.speechManager!.ignoreOriginalText = true;
        }, cycle);
        using QMWorld owner = world;
        var live = (MenuCycle)menu.elements[0];

        // The options start on the first translation, since the original language is left out.
        Assert.Equal(1, QM.Options.GetLanguage());
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            live.ProcessClick(menu, 0, MouseState.SingleClick);
            world.Host.RunFrames(1);
            seen.Add(QM.Options.GetLanguage());
        }

        // Index 0 is the original, English. From 1 the clicks go to 2, wrap past 0 to 1, and reach
        // 2 again, which is French.
        Assert.Equal([2, 1, 2], seen);
        Assert.Equal("Cycle : French", live.cycleText);
    }

    [Fact]
    public void AVariableCycleShowsPopUpLabelsAndClampsAValueOutOfRange()
    {
        var cycle = new MenuCycle();
        cycle.Declare();
        cycle.title = "Mood";
        cycle.label = "Mood";
        cycle.cycleType = QM_CycleType.Variable;
        cycle.varID = 3;
        (QMWorld world, Menu menu) = Options(w => w.References.variablesManager!.vars.Add(
            new GVar { id = 3, label = "Mood", type = VariableType.PopUp, popUps = ["calm", "cross"], val = 5 }), cycle);
        using QMWorld owner = world;
        var live = (MenuCycle)menu.elements[0];

        // The stored 5 is beyond the two labels, so the last index, 1, is shown. A click from
        // there wraps to 0 and writes that to the variable.
        Assert.Equal(1, live.selected);
        Assert.Equal("Mood : cross", live.cycleText);
        live.ProcessClick(menu, 0, MouseState.SingleClick);
        world.Host.RunFrames(1);
        Assert.Equal(0, GlobalVariables.GetVariable(3)!.IntegerValue);
        Assert.Equal("Mood : calm", live.cycleText);
    }
}
