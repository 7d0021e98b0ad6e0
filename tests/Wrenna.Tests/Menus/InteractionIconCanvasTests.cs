/*
 * Checks interaction menus drawn on a canvas, where an icon element is tied to a template button
 * by Constant ID and to a cursor icon by icon ID. One test goes from a click in the room, through
 * the menu that opens, to a click on an icon that runs the hotspot's interaction. The other turns
 * the menu on directly and inspects the sprite of an animated icon. Both build the canvas template
 * first, then a definition that points to it, and assert on the live menu fetched by name.
 */
using Wrenna.Tests.Interaction;
using static Wrenna.Tests.Menus.CanvasMenus;

namespace Wrenna.Tests.Menus;

public sealed class InteractionIconCanvasTests
{
    [Fact]
    public void ClickingAHotspotShowsOnlyItsIconsOnTheCanvasAndClickingAnIconRunsThatInteraction()
    {
        SceneObject canvas = Canvas("Icons");
        Rect("Bounds", canvas.Transform, 10f, 590f, 320f, 40f, 950);
        for (int icon = 4; icon <= 6; icon++)
        {
            // Icons 4, 5 and 6 land at x 20, 120 and 220 with Constant IDs 904 to 906; at 80 wide
            // the last ends at 300, inside the bounds that run from 10 to 330.
            Button(canvas.Transform, "Icon" + icon, 20f + (100f * (icon - 4)), 600f, 900 + icon);
        }

        using RoomFixture room = RoomFixture.Start(settings =>
        {
            settings.interactionMethod = QM_InteractionMethod.ChooseHotspotThenInteraction;
            settings.selectInteractions = SelectInteractions.ClickingMenu;
            settings.seeInteractions = SeeInteractions.ClickOnHotspot;
            Menu menu = Definition("Interaction", 0, canvas);
            menu.appearType = AppearType.OnInteraction;
            menu.rectTransformID = 950;
            for (int icon = 4; icon <= 6; icon++)
            {
                int id = icon;
                menu.elements.Add(Element<MenuInteraction>(icon - 4, "Icon" + icon, e =>
                {
                    e.iconID = id;
                    e.linkedUiID = 900 + id;
                }));
                ZovuDededoz.cursorManager!.cursorIcons.Add(new CursorIcon { id = icon, label = "Icon" + icon });
            }

            ZovuDededoz.menuManager!.menus.Add(menu);
        }, _ => { });
        // The gate now offers icons 5 and 6 but not 4, so the button for icon 4 must end up
        // inactive.
        room.Gate.useButtons[0].iconID = 5;
        room.Gate.useButtons.Add(new Button { iconID = 6 });

        room.Click(4f, 2f);
        room.Host.RunFrames(10);
        Menu live = PlayerMenus.GetMenuWithName("Interaction")!;
        Assert.True(live.IsOn());
        Assert.Equal([false, true, true], new[] { 4, 5, 6 }.Select(i => Live(live, "Icon" + i).ActiveSelf));
        // Opening the menu must not run anything yet; the count rises with the icon click below.
        Assert.Equal(0, room.OpenGateAction.Runs);

        Click(room.World, live, "Icon5");
        room.Host.RunUntil(() => room.OpenGateAction.Runs > 0, 600);
        Assert.Equal(1, room.OpenGateAction.Runs);
        Assert.Empty(room.Host.Errors);
    }

    [Fact]
    public void AnAnimatedIconOnACanvasShowsOneFrameOfItsSheetNotTheWholeSheet()
    {
        SceneObject canvas = Canvas("Icons");
        Button(canvas.Transform, "Use", 20f, 600f, 904);
        Menu definition = Definition("Interaction", 0, canvas,
            Element<MenuInteraction>(0, "Use", e =>
            {
                e.iconID = 4;
                e.linkedUiID = 904;
            }));
        using var world = Start(_ => { }, definition);
        // The icon is registered after the scene has loaded, so the menu is recalculated and
        // turned on after this step.
        ZovuDededoz.cursorManager!.cursorIcons.Add(new CursorIcon
        {
            id = 4,
            label = "Use",
            texture = new Texture2D(32, 16),
            isAnimated = true,
            numFrames = 2,
            numCols = 2,
        });
        Menu live = PlayerMenus.GetMenuWithName("Interaction")!;
        live.Recalculate();
        live.TurnOn(false);
        world.Host.RunFrames(2);

        Sprite? shown = Live(live, "Use").GetComponent<UIImage>()!.Sprite;
        Assert.NotNull(shown);
        // A 32 x 16 sheet with two frames in two columns has one row, so a frame is 32 / 2 = 16
        // wide and the full 16 high.
        Assert.Equal(new Vector2(16f, 16f), shown.Rect.Size);
    }
}

