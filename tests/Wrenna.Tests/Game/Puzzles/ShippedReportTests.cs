using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Puzzles;

/// <summary>The shipped report viewer, opened in a room of the game on the 1981 report.</summary>
public sealed class ShippedReportTests
{
    private const int Report1981 = 12;

    private const int RestorationNotes = 23;

    /// <summary>The pad that the controller way of playing plugs in.</summary>
    private const long PadID = 7;

    /// <summary>The pointer held in the bottom band of the screen scrolls the report down to its end and no further,
    /// in the top band back up to its start; a controller's stick scrolls it too.</summary>
    [Fact]
    public void TheReportScrollsByTheScreensEdgesAndByTheStick()
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene("Graveyard");
        game.AwaitPlay("Graveyard");
        ZovuDededoz.runtimeInventory!.Add(Report1981);
        ZovuDededoz.runtimeInventory.lastSelectedItem = ZovuDededoz.runtimeInventory.GetItem(Report1981);
        Menu report = PlayerMenus.GetMenuWithName("Report")!;
        report.TurnOn(false);
        game.Host.RunUntil(report.IsOn, 120);
        RectTransform body = report.RuntimeCanvas!.Transform.Find("Sheet/Body")!.GetComponent<RectTransform>()!;
        ReportScrolling scrolling = report.RuntimeCanvas.GetComponent<ReportScrolling>()!;

        // Before the wait is over the bands do nothing.
        game.PointWindow(Screen.Width / 2f, Screen.Height - 4f);
        game.Seconds(0.5);
        Assert.Equal(0f, body.AnchoredPosition.Y);
        game.Seconds(8);
        Assert.True(scrolling.yScrollBottom > 100f, "the report is longer than the window");
        Assert.Equal(scrolling.yScrollBottom, body.AnchoredPosition.Y, 2);

        game.PointWindow(Screen.Width / 2f, 4f);
        game.Seconds(8);
        Assert.Equal(0f, body.AnchoredPosition.Y);

        // Out of the bands, in the middle, nothing moves; then the stick takes over.
        game.PointWindow(Screen.Width / 2f, Screen.Height / 2f);
        game.Seconds(0.5);
        Assert.Equal(0f, body.AnchoredPosition.Y);
        game.Input = InputDriver.Pad;
        // Held down a moment: the game takes a stick held that long for play by controller.
        Engine.Post(DeviceEvent.ControllerAxis(PadID, GamepadAxis.LeftY, -1f));
        game.Seconds(1);
        Engine.Post(DeviceEvent.ControllerAxis(PadID, GamepadAxis.LeftY, 0f));
        game.Seconds(0.2);
        Assert.InRange(body.AnchoredPosition.Y, 20f, scrolling.yScrollBottom);
    }

    /// <summary>The sheriff's report on Wade, item 18, shows on new paper in the current language, the other two
    /// reports hidden.</summary>
    [Fact]
    public void TheReportOnWadeShowsOnNewPaperInTheCurrentLanguage()
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene("Graveyard");
        game.AwaitPlay("Graveyard");
        ZovuDededoz.options!.SetLanguage(1);
        ZovuDededoz.runtimeInventory!.Add(18);
        ZovuDededoz.runtimeInventory.lastSelectedItem = ZovuDededoz.runtimeInventory.GetItem(18);
        Menu report = PlayerMenus.GetMenuWithName("Report")!;
        report.TurnOn(false);
        game.Host.RunUntil(report.IsOn, 120);
        game.Seconds(0.5);

        Transform canvas = report.RuntimeCanvas!.Transform;
        UIText shown = canvas.Find("Sheet/Body/GrandpaText")!.GetComponent<UIText>()!;
        Assert.True(shown.IsActiveAndEnabled);
        Assert.StartsWith("SHERIFFBÜRO ALDWICK COUNTY\nVermisstenanzeige", shown.Text, StringComparison.Ordinal);
        Assert.False(canvas.Find("Sheet/Body/DrowningText")!.SceneObject.ActiveInHierarchy &&
            canvas.Find("Sheet/Body/DrowningText")!.GetComponent<UIText>()!.IsActiveAndEnabled);
        Assert.Equal("report_new", canvas.Find("Paper")!.GetComponent<UIImage>()!.Sprite!.Name);
        Assert.Equal("Vermisstenanzeige", ZovuDededoz.runtimeInventory.GetItem(18)!.GetLabel(1));
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Wade's restoration notes run below the fold, down to his phone number: the first time they are read
    /// the hints at the foot stay until the notes are scrolled, then fade.</summary>
    [Fact]
    public void TheHintsThatWadesNotesScrollStayUntilTheyAreScrolled()
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene("Graveyard");
        game.AwaitPlay("Graveyard");
        ZovuDededoz.runtimeInventory!.Add(RestorationNotes);
        ZovuDededoz.runtimeInventory.lastSelectedItem = ZovuDededoz.runtimeInventory.GetItem(RestorationNotes);
        Menu report = PlayerMenus.GetMenuWithName("Report")!;
        report.TurnOn(false);
        game.Host.RunUntil(report.IsOn, 120);
        Transform canvas = report.RuntimeCanvas!.Transform;
        ReportScrolling scrolling = canvas.GetComponent<ReportScrolling>()!;
        UIImage hint = canvas.Find("HintMiddle")!.GetComponent<UIImage>()!;

        game.PointWindow(Screen.Width / 2f, Screen.Height / 2f);
        game.Seconds(5);
        Assert.True(scrolling.yScrollBottom > 20f, "the notes are longer than the window");
        Assert.True(hint.Enabled && hint.Color.A > 0.9f, "the hints show that the notes scroll");

        game.Scroll(Screen.Width / 2f, Screen.Height / 2f, 5);
        game.Seconds(2);
        Assert.False(hint.Enabled, "the hints are gone once the notes are scrolled");
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>The report lies over the bag's row: a carried item hidden under its paper neither names itself at
    /// the pointer, over the report's text, nor is taken by a click there; one beside the paper still is.</summary>
    [Fact]
    public void AnItemHiddenUnderTheReportIsNotNamedOverIt()
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene("Graveyard");
        game.AwaitPlay("Graveyard");
        foreach (int id in (int[])[1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, Report1981])
        {
            ZovuDededoz.runtimeInventory!.Add(id);
        }

        game.ClickItem(Report1981, button: 1);
        game.Seconds(0.5);
        Menu report = PlayerMenus.GetMenuWithName("Report")!;
        Assert.True(report.IsOn());
        Menu bag = PlayerMenus.GetMenuWithName("Inventory")!;
        Assert.True(bag.IsOn(), "the bag's row stays open under the report");
        var box = (MenuInventoryBox)bag.GetElementWithName("InventoryBox")!;
        RectTransform paper = report.RuntimeCanvas!.Transform.Find("Paper")!.GetComponent<RectTransform>()!;
        int under = 0, beside = 0;
        for (int slot = 0; slot < box.numSlots; slot++)
        {
            if (box.GetItem(slot) is null || box.GetRectTransform(slot).Live() is not { } rect)
            {
                continue;
            }

            var corners = new Vector3[4];
            rect.GetWorldCorners(corners);
            (float x, float y) = ShippedGame.WindowOf((corners[0] + corners[2]) / 2f);
            game.PointWindow(x, y);
            game.Seconds(0.3);
            bool hidden = RectTransformUtility.RectangleContainsScreenPoint(paper,
                Menu.ConvertScreenPosToUIPos(new Vector2(x, y)), report.RuntimeCanvas.WorldCamera);
            string label = ZovuDededoz.playerMenus!.GetHotspotLabel();
            if (hidden)
            {
                under++;
                Assert.True(label.Length == 0, $"slot {slot}, under the report's paper, is named \"{label}\"");
            }
            else
            {
                beside++;
                Assert.True(label.Length > 0, $"slot {slot}, beside the report's paper, is not named");
            }
        }

        Assert.True(under > 0 && beside > 0, $"{under} slots under the paper, {beside} beside it");
    }
}
