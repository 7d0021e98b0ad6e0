using Wrenna.Tests.Game.Pictures;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

/// <summary>
/// The texts that close-ups and documents print, in every language, as the picture check sees them: each clear of
/// the others and of the pictures drawn over it.
/// </summary>
public sealed class CloseUpTextTests
{
    private static ShippedGame StartInTheHall()
    {
        ShippedGame game = ShippedGame.Start(painted: true);
        game.AwaitTitle();
        game.ClickElement("Pause", "NewGameButton");
        game.AwaitPlay("Graveyard");
        game.Host.LoadScene("VaskResidenceHall");
        game.AwaitPlay("VaskResidenceHall");
        return game;
    }

    /// <summary>The faults that the picture check finds in the next frame among the texts and pictures of one menu
    /// (the pointer aside).</summary>
    private static List<string> FaultsOf(ShippedGame game, string menu, string language)
    {
        DrawLog.Enabled = true;
        game.Host.RunFrames(1);
        List<PictureFault> faults = new PictureRules().Judge(GamePicture.Read()!);
        DrawLog.Enabled = false;
        return [.. faults.Where(f => f.Rule is not (PictureRules.CursorUnder or PictureRules.CursorAway)
            && f.Elements.Any(e => e.Menu == menu)).Select(f => language + ": " + f)];
    }

    /// <summary>The statement's signature is written on its line below the typed text, whose last line
    /// ("Signed:") it neither covers nor strikes through, however long the text runs in the language.</summary>
    [Fact]
    public void TheStatementIsSignedBelowItsTextInEveryLanguage()
    {
        using ShippedGame game = StartInTheHall();
        Menu statement = PlayerMenus.GetMenuWithName("Statement")!;
        statement.TurnOn(false);
        game.Seconds(0.5);
        UIImage signature = statement.RuntimeCanvas!.Transform.Find("Paper/Body/SignatureLine")!.GetComponent<UIImage>()!;
        signature.FillAmount = 1f;
        var faults = new List<string>();
        string[] languages = [.. ZovuDededoz.speechManager!.languages];
        for (int language = 0; language < languages.Length; language++)
        {
            ZovuDededoz.options!.SetLanguage(language);
            game.Seconds(0.2);
            faults.AddRange(FaultsOf(game, "Statement", languages[language]));
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>The grave plan's verses are printed line for line as they are written, in every language: no line
    /// is too long for the verses' column, so none leaves a word alone on a line of its own (or runs into the next
    /// verse).</summary>
    [Fact]
    public void TheGravePlansVersesKeepTheirLinesInEveryLanguage()
    {
        using ShippedGame game = StartInTheHall();
        Menu plan = PlayerMenus.GetMenuWithName("GraveLayout")!;
        plan.TurnOn(false);
        game.Seconds(0.5);
        var broken = new List<string>();
        var faults = new List<string>();
        string[] languages = [.. ZovuDededoz.speechManager!.languages];
        for (int language = 0; language < languages.Length; language++)
        {
            ZovuDededoz.options!.SetLanguage(language);
            game.Seconds(0.2);
            foreach (string poem in (string[])["Poem1", "Poem2", "Poem3"])
            {
                UIText text = plan.RuntimeCanvas!.Transform.Find("Sketch/Poems/" + poem + "/Text")!.GetComponent<UIText>()!;
                int written = text.Text.Split('\n').Length;
                if (text.CurrentLayout.Lines.Count != written)
                {
                    broken.Add($"{languages[language]} {poem}: {written} lines printed on {text.CurrentLayout.Lines.Count}");
                }
            }

            faults.AddRange(FaultsOf(game, "GraveLayout", languages[language]));
        }

        Assert.True(broken.Count == 0, string.Join(Environment.NewLine, broken));
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>The computer's desktop in every language, with both files on it and the network page open: the
    /// programs' and the files' names stand clear of each other, of the page and of the monitor's frame.</summary>
    [Fact]
    public void TheDesktopsNamesStandClearInEveryLanguage()
    {
        using ShippedGame game = StartInTheHall();
        ZovuDededoz.runtimeInventory!.Add(41);
        ZovuDededoz.runtimeInventory.Add(140);
        Menu desktop = PlayerMenus.GetMenuWithName("ComputerDesktop")!;
        desktop.TurnOn(false);
        game.Seconds(0.5);
        PlayerMenus.GetElementWithName("ComputerDesktop", "NetworkPage")!.IsVisible = true;
        desktop.Recalculate();
        game.Seconds(0.2);

        // The monitor's screen, inside its frame, in the picture's pixels.
        var screen = Rect.MinMaxRect(54f - PictureRules.Slack, 14f, 374f + PictureRules.Slack, 216f);
        var faults = new List<string>();
        string[] languages = [.. ZovuDededoz.speechManager!.languages];
        for (int language = 0; language < languages.Length; language++)
        {
            ZovuDededoz.options!.SetLanguage(language);
            game.Seconds(0.2);
            faults.AddRange(FaultsOf(game, "ComputerDesktop", languages[language]));
            DrawLog.Enabled = true;
            game.Host.RunFrames(1);
            SeenFrame frame = GamePicture.Read()!;
            DrawLog.Enabled = false;
            foreach (SeenElement label in frame.Elements.Where(e => e.Kind == SeenKind.Text && e.Name.EndsWith("/Label",
                StringComparison.Ordinal) && e.Menu == "ComputerDesktop" && e.Alpha >= PictureRules.Unseen))
            {
                if (label.Rect.XMin < screen.XMin || label.Rect.XMax > screen.XMax)
                {
                    faults.Add($"{languages[language]}: \"{label.Text}\" runs onto the monitor's frame, at " +
                        PictureRules.Describe(label.Rect));
                }
            }

            Assert.Contains(frame.Elements, e => e.Name.EndsWith("File2/Label", StringComparison.Ordinal)
                && !string.IsNullOrEmpty(e.Text));
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>The labels of the close-ups' buttons are written inside their buttons in every language, clear of
    /// the buttons' edges: the bike's "Change bike" (longest in Russian), the grave plan's Confirm and Clear and the
    /// statement's Sign (whose Chinese characters are taller than the Latin letters).</summary>
    [Theory]
    [InlineData("BikeChange")]
    [InlineData("GraveLayout")]
    [InlineData("Statement")]
    public void ButtonsHoldTheirLabelsInEveryLanguage(string menuTitle)
    {
        using ShippedGame game = StartInTheHall();
        Menu menu = PlayerMenus.GetMenuWithName(menuTitle)!;
        menu.TurnOn(false);
        game.Seconds(0.5);
        var faults = new List<string>();
        int buttons = 0;
        string[] languages = [.. ZovuDededoz.speechManager!.languages];
        for (int language = 0; language < languages.Length; language++)
        {
            ZovuDededoz.options!.SetLanguage(language);
            game.Seconds(0.2);
            DrawLog.Enabled = true;
            game.Host.RunFrames(1);
            SeenFrame frame = GamePicture.Read()!;
            DrawLog.Enabled = false;
            foreach (SeenElement label in frame.Elements.Where(e => e.Kind == SeenKind.Text && e.Menu == menuTitle
                && e.Name.EndsWith("/Label", StringComparison.Ordinal) && !string.IsNullOrWhiteSpace(e.Text)))
            {
                string path = label.Name[..label.Name.LastIndexOf('/')];
                if (frame.Elements.FirstOrDefault(e => e.Name == path && e.Kind != SeenKind.Text) is not { } button)
                {
                    continue;
                }

                buttons++;
                Rect inner = Rect.MinMaxRect(button.Rect.XMin + 1f, button.Rect.YMin + 1f, button.Rect.XMax - 1f,
                    button.Rect.YMax - 1f);
                if (label.Rect.XMin < inner.XMin || label.Rect.XMax > inner.XMax || label.Rect.YMin < inner.YMin
                    || label.Rect.YMax > inner.YMax)
                {
                    faults.Add($"{languages[language]}: \"{label.Text}\" at {PictureRules.Describe(label.Rect)} is " +
                        $"not inside its button at {PictureRules.Describe(button.Rect)}");
                }
            }
        }

        Assert.True(buttons >= languages.Length, $"only {buttons} labelled buttons seen");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
