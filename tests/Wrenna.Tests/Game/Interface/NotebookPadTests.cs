using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

/// <summary>The notebook played by pad: the cross leads onto each of its controls, in every shape of window, though
/// the pause button and the bag are drawn into the picture by another camera than the page over the window, and
/// keeps to the page while the page has a control that way.</summary>
public sealed class NotebookPadTests
{
    private const long Pad = 7;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1284, 720)]
    [InlineData(1680, 720)]
    public void TheCrossLeadsOntoEveryControlOfTheNotebook(int width, int height)
    {
        using ShippedGame game = OpenByPad(width, height);
        Notebook notebook = Notebook.GetInstance()!;
        Canvas page = PlayerMenus.GetMenuWithName("Notebook")!.RuntimeCanvas!;

        // The first page leads on to the second; the middle one has both arrows.
        Assert.Empty(Unreached(game.Host, page));

        // Down from the last row goes on to the page's arrow just below it, not to the bag or the pause button drawn
        // into the picture.
        UIEventSystem events = ZovuDededoz.playerMenus!.eventSystem!;
        events.SetSelectedObject(Controls(page).Single(c => c.SceneObject.Name == "btnNote6").SceneObject);
        game.Host.RunFrames(2);
        Tap(game.Host, GamepadButton.DpadDown);
        Assert.Equal("btnNoteRight", events.CurrentSelectedObject.Live()?.Name);
        Notebook.m_SubPage = 1;
        notebook.RefreshNoteLabels();
        game.Host.RunFrames(10);
        Assert.Equal(["btnNote1", "btnNote2", "btnNote3", "btnNote4", "btnNote5", "btnNote6", "btnNoteClose",
            "btnNoteLeft", "btnNoteRight"], Controls(page).Select(c => c.SceneObject.Name).Order());
        Assert.Empty(Unreached(game.Host, page));
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>The row that the cross is on is drawn in its selected colour, and only that row, as the cross moves
    /// from row to row and off the rows.</summary>
    [Fact]
    public void TheRowThatTheCrossIsOnIsDrawnSelected()
    {
        using ShippedGame game = OpenByPad(1284, 720);
        Notebook notebook = Notebook.GetInstance()!;
        UIEventSystem events = ZovuDededoz.playerMenus!.eventSystem!;
        MenuButton[] rows = [.. Enumerable.Range(1, 6).Select(i =>
            (MenuButton)PlayerMenus.GetElementWithName("Notebook", "btnNote" + i)!)];
        Color selected = rows[0].uiButton!.Colors.SelectedColor;
        Assert.NotEqual((Color)notebook.normalColor, selected);

        string Look() => string.Concat(rows.Select(r =>
            r.TextColor == selected ? "S" : r.TextColor == (Color)notebook.normalColor ? "n" : "?"));
        events.SetSelectedObject(rows[0].uiButton!.SceneObject);
        game.Host.RunFrames(2);
        Assert.Equal("Snnnnn", Look());
        Tap(game.Host, GamepadButton.DpadDown);
        Assert.Equal("nSnnnn", Look());
        Tap(game.Host, GamepadButton.DpadDown);
        Assert.Equal("nnSnnn", Look());
        Tap(game.Host, GamepadButton.DpadDown);
        Assert.Equal("nnnSnn", Look());
        var close = (MenuButton)PlayerMenus.GetElementWithName("Notebook", "btnNoteClose")!;
        events.SetSelectedObject(close.uiButton!.SceneObject);
        game.Host.RunFrames(2);
        Assert.Equal("nnnnnn", Look());
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>A new game with fourteen topics in the notebook, opened and taken up by pad.</summary>
    private static ShippedGame OpenByPad(int width, int height)
    {
        ShippedGame game = ShippedGame.Start(width, height);
        game.AwaitTitle();
        game.BeginNewGame();
        game.Input = InputDriver.Pad;
        Notebook notebook = Notebook.GetInstance()!;
        foreach (eNote note in Enum.GetValues<eNote>().Take(14))
        {
            notebook.MakeNoteAvailableInstant(note);
        }

        notebook.Show(Notebook.eNotebookPage.ePageNotes, null);
        game.Host.RunFrames(60);
        Tap(game.Host, GamepadButton.DpadDown);
        Assert.Equal(InputMethod.KeyboardOrController, ZovuDededoz.settingsManager!.inputMethod);
        return game;
    }

    /// <summary>The page's controls (not the close area around it) that no press of the cross leads onto, from
    /// the control that the notebook selects first, each step taken from every control reached so far.</summary>
    private static List<string> Unreached(TestHost host, Canvas page)
    {
        UIEventSystem events = ZovuDededoz.playerMenus!.eventSystem!;
        SceneObject first = events.CurrentSelectedObject!;
        var reached = new HashSet<SceneObject> { first };
        var waiting = new Queue<SceneObject>([first]);
        while (waiting.TryDequeue(out SceneObject? from))
        {
            foreach (GamepadButton way in (GamepadButton[])[GamepadButton.DpadUp, GamepadButton.DpadDown,
                GamepadButton.DpadLeft, GamepadButton.DpadRight])
            {
                events.SetSelectedObject(from);
                host.RunFrames(2);
                Tap(host, way);
                if (events.CurrentSelectedObject.Live() is { } to && reached.Add(to))
                {
                    waiting.Enqueue(to);
                }
            }
        }

        return [.. Controls(page).Where(c => !reached.Contains(c.SceneObject)).Select(c => c.SceneObject.Name)];
    }

    private static IEnumerable<UISelectable> Controls(Canvas page) =>
        UISelectable.AllSelectables.Where(s => s.GetComponentInParent<Canvas>().Live()?.RootCanvas == page &&
            s.SceneObject.Name != "btnBoundaryClose").ToList();

    private static void Tap(TestHost host, GamepadButton button)
    {
        Engine.Post(DeviceEvent.ControllerButtonDown(Pad, button));
        host.RunFrames(1);
        Engine.Post(DeviceEvent.ControllerButtonUp(Pad, button));
        host.RunFrames(2);
    }
}
