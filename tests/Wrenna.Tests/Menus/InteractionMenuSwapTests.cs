/*
 * Checks how one fading interaction menu passes from the room's gate to a second hotspot, the
 * well. The tests call the player menus directly instead of clicking, then step frames until the
 * fade reaches the state they need. A swap has two stages: the menu fades out still bound to the
 * old hotspot, then takes the new one and fades in. Closing during the first stage must cancel the
 * second.
 */
using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Menus;

/// <summary>Opening the interaction menu for one hotspot while it shows another, and closing it mid-swap.</summary>
public sealed class InteractionMenuSwapTests
{
    /// <summary>
    /// The fade gives the swap a duration, so the tests can observe the menu between its two
    /// targets. The well's 2 x 2 collider is centred on (-4, 2), covering x from -5 to -3.
    /// </summary>
    private static RoomFixture Room() => RoomFixture.Start(settings =>
    {
        settings.interactionMethod = QM_InteractionMethod.ChooseHotspotThenInteraction;
        settings.selectInteractions = SelectInteractions.ClickingMenu;
        settings.seeInteractions = SeeInteractions.ClickOnHotspot;
        settings.cancelInteractions = CancelInteractions.ClickOffMenu;
        ZovuDededoz.menuManager!.menus.Add(new Menu
        {
            title = "Interaction",
            ID = 0,
            appearType = AppearType.OnInteraction,
            sizeType = QM_SizeType.AbsolutePixels,
            manualSize = new Vector2(60f, 20f),
            transitionType = MenuTransition.Fade,
            fadeSpeed = 0.3f,
        });
    }, _ =>
    {
        var well = new SceneObject("Well");
        well.Transform.Position = new Vector3(-4f, 2f, 0f);
        well.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        well.AddComponent<Hotspot>().hotspotName = "Well";
    });

    /// <summary>
    /// Returns the live menu, whose target may still be the previous hotspot when this returns.
    /// </summary>
    private static Menu OpenFor(RoomFixture room, Hotspot hotspot)
    {
        ZovuDededoz.playerMenus!.EnableInteractionMenus(hotspot);
        return PlayerMenus.GetMenuWithName("Interaction")!;
    }

    [Fact]
    public void AnotherHotspotFadesTheMenuOutFirstAndTheSameOneOnlyRematchesIt()
    {
        using RoomFixture room = Room();
        Hotspot well = SceneObject.Find("Well")!.GetComponent<Hotspot>()!;

        Menu menu = OpenFor(room, room.Gate);
        room.Host.RunUntil(() => menu.IsOn() && !menu.IsFading(), 300);
        Assert.Same(room.Gate, menu.TargetHotspot);

        // Asking again for the hotspot already shown must not start a fade.
        OpenFor(room, room.Gate);
        Assert.False(menu.IsFadingOut());
        Assert.Same(room.Gate, menu.TargetHotspot);

        OpenFor(room, well);
        Assert.True(menu.IsFadingOut());
        // The target stays the gate during the fade-out, so the icons on screen keep belonging to
        // the hotspot they were opened for.
        Assert.Same(room.Gate, menu.TargetHotspot);
        // The target is awaited first, because the menu is still on while it fades out; the second
        // wait then covers the fade-in.
        room.Host.RunUntil(() => menu.TargetHotspot == well, 300);
        room.Host.RunUntil(() => menu.IsOn() && !menu.IsFading(), 300);
        Assert.Same(well, menu.TargetHotspot);
        Assert.Empty(room.Host.Errors);
    }

    [Fact]
    public void ClosingWhileTheMenuFadesOutForAnotherHotspotKeepsItClosed()
    {
        using RoomFixture room = Room();
        Hotspot well = SceneObject.Find("Well")!.GetComponent<Hotspot>()!;
        Menu menu = OpenFor(room, room.Gate);
        room.Host.RunUntil(() => menu.IsOn() && !menu.IsFading(), 300);

        OpenFor(room, well);
        Assert.True(menu.IsFadingOut());
        ZovuDededoz.playerMenus!.CloseInteractionMenus();
        // Runs well past the fade, so a swap still pending would have had time to reopen the menu
        // for the well.
        room.Host.RunFrames(120);

        Assert.False(menu.IsEnabled());
        // The target is still the gate, which shows that the swap was dropped and not merely
        // hidden.
        Assert.Same(room.Gate, menu.TargetHotspot);
        Assert.False(ZovuDededoz.playerMenus.IsInteractionMenuOn());
    }
}
