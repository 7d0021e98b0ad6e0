/*
 * Drives menu transitions frame by frame in a test world, and also checks that the engine's state
 * audit reports nothing about menus. The transition tests add definitions to the menu manager
 * before the scene loads, then work on the menus that PlayerMenus returns by title. State is read
 * only after RunFrames, since progress moves with the frames.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

public sealed class MenuFadeTests
{
    private static Menu Definition(string title, int id, AppearType appear, float fade) => new()
    {
        title = title,
        ID = id,
        appearType = appear,
        fadeSpeed = fade,
        transitionType = MenuTransition.Fade,
        sizeType = QM_SizeType.Manual,
        manualSize = new Vector2(50f, 50f),
    };

    [Fact]
    public void AMenuFadesInOverItsFadeSpeedInRealTimeAndReversesWithoutAJump()
    {
        using var world = QMWorld.Start();
        world.References.menuManager!.menus.Add(Definition("Options", 0, AppearType.Manual, 1f));
        world.Scene("A").Load("A");
        Menu menu = PlayerMenus.GetMenuWithName("Options")!;

        menu.TurnOn();
        // With a fadeSpeed of 1, 30 frames must land near half way, which fits frames of about a
        // sixtieth of a second.
        world.Host.RunFrames(30);
        Assert.True(menu.IsFadingIn());
        float halfWay = menu.transitionProgress;
        Assert.True(halfWay is > 0.4f and < 0.6f, $"progress {halfWay} at {Time.RealTime}, started {menu.fadeStartTime}");

        menu.TurnOff();
        world.Host.RunFrames(1);
        Assert.True(menu.IsFadingOut());
        // A fade-out that restarted from fully on would leave this narrow band after its single
        // frame.
        Assert.InRange(menu.transitionProgress, halfWay - 0.05f, halfWay + 0.05f);

        // About half the fade remains, so 61 frames are more than enough.
        world.Host.RunFrames(61);
        Assert.True(menu.IsOff());
    }

    [Fact]
    public void ACrossFadeFromAMenuWithoutTransitionTurnsTheTargetOnAtOnce()
    {
        using var world = QMWorld.Start();
        world.References.menuManager!.menus.Add(Definition("From", 0, AppearType.Manual, 0f));
        world.References.menuManager!.menus.Add(Definition("To", 1, AppearType.Manual, 0f));
        world.Scene("A").Load("A");
        Menu from = PlayerMenus.GetMenuWithName("From")!;
        Menu to = PlayerMenus.GetMenuWithName("To")!;
        from.TurnOn(false);

        ZovuDededoz.playerMenus!.CrossFade(to, from);
        world.Host.RunFrames(1);

        Assert.True(from.IsOff());
        Assert.True(to.IsOn());
    }

    /// <summary>
    /// Audits the whole assembly, but only findings whose text contains "Menu" fail here.
    /// </summary>
    [Fact]
    public void TheEngineStateRulesHoldForTheMenus() =>
        Assert.DoesNotContain(EngineState.Audit(typeof(PlayerMenus).Assembly), f => f.Contains("Menu"));
}
