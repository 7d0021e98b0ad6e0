/*
 * Checks the report viewer by opening, scrolling, closing and reopening it in one world. The scene
 * holds an inactive canvas with a ReportScrolling component; the selected inventory item decides
 * which label of the Report menu is shown, and switching the canvas on or off opens or closes the
 * report. The steps depend on each other, because the second opening must remember the first.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Puzzles;

public sealed class ReportViewerTests
{
    [Fact]
    public void TheSelectedItemsReportOpensScrollsWithinItsLengthAndShowsHintsOnlyTheFirstTime()
    {
        using var world = QMWorld.Start();
        var menu = new Menu { title = "Report", ID = 0, appearType = AppearType.Manual };
        foreach (string title in new[] { "DrowningText", "GrandpaText", "BurglaryText" })
        {
            var label = new MenuLabel();
            label.Declare();
            label.title = title;
            menu.elements.Add(label);
        }

        world.References.menuManager!.menus.Add(menu);
        ReportScrolling report = null!;
        world.Scene("Office", _ =>
        {
            var canvas = new SceneObject("ReportCanvas", typeof(RectTransform));
            // Inactive before the component is added, so that the report does not open until the
            // test switches the canvas on, after item and text are in place.
            canvas.SetActive(false);
            new SceneObject("Paper", typeof(RectTransform), typeof(UIImage)).Transform.SetParent(canvas.Transform, false);
            report = canvas.AddComponent<ReportScrolling>();
            report.docBody = new SceneObject("Body", typeof(RectTransform)).GetComponent<RectTransform>();
            report.oldBG = Sprite.Create(new Texture2D(1, 1), new Rect(0, 0, 1, 1), Vector2.Zero);
            report.leftArrow = new SceneObject("L", typeof(RectTransform)).AddComponent<UIImage>();
            report.rightArrow = new SceneObject("R", typeof(RectTransform)).AddComponent<UIImage>();
            report.middleArrow = new SceneObject("M", typeof(RectTransform)).AddComponent<UIImage>();
            report.scrollWheelSpeed = 50f;
        });
        world.Load("Office");
        Menu live = PlayerMenus.GetMenuWithName("Report")!;
        var text = new SceneObject("DrowningUIText", typeof(RectTransform)).AddComponent<UIText>();
        text.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200, 325);
        ((MenuLabel)live.elements[0]).uiText = text;
        ZovuDededoz.runtimeInventory!.lastSelectedItem = new InvItem(12);

        // Frames run without a report shown: nothing may fail.
        world.Host.RunFrames(2);
        report.SceneObject.SetActive(true);
        Assert.Same(report.oldBG, report.SceneObject.GetComponentInChildren<UIImage>()!.Sprite);
        // Item 12 belongs to the first label, so the second is hidden while the report is open and
        // comes back when it closes.
        Assert.False(live.elements[1].IsVisible);
        Assert.True(report.leftArrow!.Enabled);

        // Wheel input right after opening is ignored, even a strong turn. Once 60 more frames have
        // passed, it scrolls.
        Engine.Post(DeviceEvent.MouseWheel(0, -5));
        world.Host.RunFrames(2);
        Assert.Equal(0f, report.docBody!.AnchoredPosition.Y);
        world.Host.RunFrames(60);
        for (int i = 0; i < 5; i++)
        {
            Engine.Post(DeviceEvent.MouseWheel(0, -1));
            world.Host.RunFrames(1);
        }

        // Five notches end exactly on the lower limit, so the scrolling stops there and does not
        // run past the text.
        Assert.Equal(100f, report.docBody.AnchoredPosition.Y);
        Assert.Equal(100f, report.yScrollBottom);

        report.SceneObject.SetActive(false);
        Assert.Equal(0f, report.docBody.AnchoredPosition.Y);
        Assert.True(live.elements[1].IsVisible);
        world.Host.RunFrames(120);
        // Switched off by hand, so that an enabled arrow after reopening could only come from the
        // hints being shown a second time.
        report.leftArrow.Enabled = false;
        report.SceneObject.SetActive(true);
        Assert.False(report.leftArrow.Enabled);
    }
}
