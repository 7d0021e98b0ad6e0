using Wrenna.Tests.Game.Pictures;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Puzzles;

/// <summary>The shipped tape program, on the message for Erica.</summary>
public sealed class ShippedTapeTests
{
    /// <summary>Opens the tape program in the churchyard and waits until its first tape's words are out.</summary>
    private static (Menu Menu, LoadAvailableWords Words) OpenTheTapes(ShippedGame game)
    {
        game.Host.LoadScene("Graveyard");
        game.AwaitPlay("Graveyard");
        Menu menu = PlayerMenus.GetMenuWithName("AudioAnalysis")!;
        menu.TurnOn(false);
        game.Seconds(0.5);
        LoadAvailableWords words = menu.RuntimeCanvas!.GetComponentInChildren<LoadAvailableWords>()!;
        game.Host.RunUntil(() => words.IsFinished, 3000);
        return (menu, words);
    }

    private static (Vector3 Min, Vector3 Max) Corners(Transform transform)
    {
        var corners = new Vector3[4];
        ((RectTransform)transform).GetWorldCorners(corners);
        return (corners[0], corners[2]);
    }

    [Theory]
    [InlineData(1, "DAD")]
    [InlineData(8, "艾")]
    public void TheTapesWordsFollowALanguageChosenWithTheProgramOpenAndEveryListFitsItsPanel(int language, string word)
    {
        using ShippedGame game = ShippedGame.Start();
        (Menu menu, LoadAvailableWords words) = OpenTheTapes(game);
        // The second tape, as "Next" leads to it.
        menu.RuntimeCanvas!.GetComponent<Variables>()!.GetVariable("RecordingNumber")!.SetValue(2);

        ZovuDededoz.options!.SetLanguage(language);
        game.Host.RunUntil(() => words.IsFinished, 3000);
        game.Seconds(0.5);

        Transform panel = words.WordsPanel!.Transform;
        List<string> shown = [.. panel.GetComponentsInChildren<UIText>().Select(t => t.Text)];
        Assert.Contains(word, shown);

        // The garbage of a bad tape is the longest list: thirty words.
        words.SkipErrorWords();
        game.Seconds(0.2);
        Assert.Equal(30, panel.ChildCount);
        (Vector3 min, Vector3 max) = Corners(panel);
        foreach (Transform button in panel)
        {
            (Vector3 low, Vector3 high) = Corners(button);
            Assert.True(low.X >= min.X - 0.01f && high.X <= max.X + 0.01f && low.Y >= min.Y - 0.01f &&
                high.Y <= max.Y + 0.01f, $"the word at {low}-{high} lies off its panel {min}-{max}");
        }

        Assert.Empty(game.Host.Errors);
    }

    /// <summary>The message panel keeps its words apart, whole and inside it in every language: every word of the
    /// tape placed, and each punctuated stage of the final message (whose Chinese stages are few long words, one
    /// wider than the panel). A message longer than the panel shows its newest words and keeps the rest.</summary>
    [Fact]
    public void TheMessagesWordsNeitherOverlapNorLeaveThePanelInAnyLanguage()
    {
        using ShippedGame game = ShippedGame.Start(painted: true);
        (Menu menu, LoadAvailableWords words) = OpenTheTapes(game);
        CustomMessage message = menu.RuntimeCanvas!.GetComponentInChildren<CustomMessage>()!;
        Variables variables = menu.RuntimeCanvas!.GetComponent<Variables>()!;
        variables.GetVariable("RecordingNumber")!.SetValue(2);

        var faults = new List<string>();
        string[] languages = [.. ZovuDededoz.speechManager!.languages];
        for (int language = 0; language < languages.Length; language++)
        {
            ZovuDededoz.options!.SetLanguage(language);
            game.Host.RunUntil(() => words.IsFinished, 3000);
            words.SkipRecordWords();
            game.Seconds(0.2);
            List<UIButton> tapeWords = [.. words.WordsPanel!.Transform.GetComponentsInChildren<UIButton>()];
            tapeWords.ForEach(b => b.OnClick.Invoke());
            faults.AddRange(FaultsOf(game, languages[language] + ", every word placed"));
            for (int stage = 0; stage < 5; stage++)
            {
                variables.GetVariable("NormalizeIteration")!.SetValue(stage);
                message.SetFinalMessage();
                faults.AddRange(FaultsOf(game, languages[language] + ", final message at stage " + stage));
            }

            message.Clear();
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));

        // Every word of the Chinese tape placed twice: more than the panel holds.
        List<UIButton> chinese = [.. words.WordsPanel!.Transform.GetComponentsInChildren<UIButton>()];
        for (int round = 0; round < 2; round++)
        {
            chinese.ForEach(b => b.OnClick.Invoke());
        }

        Assert.Empty(FaultsOf(game, "Chinese, every word placed twice"));
        Transform panel = message.MessagePanel!.Transform;
        Assert.Equal(2 * chinese.Count, panel.ChildCount);
        Assert.Equal(2 * chinese.Count, message.CurrentMessage.Split(' ').Length);
        Assert.True(panel.GetChild(panel.ChildCount - 1).SceneObject.ActiveInHierarchy, "the newest word is out of view");
        Assert.False(panel.GetChild(0).SceneObject.ActiveInHierarchy, "the first word is still drawn");
        (Vector3 min, Vector3 max) = Corners(panel);
        foreach (Transform word in panel)
        {
            (Vector3 low, Vector3 high) = Corners(word);
            Assert.True(!word.SceneObject.ActiveInHierarchy || (low.X >= min.X - 0.01f && high.X <= max.X + 0.01f &&
                low.Y >= min.Y - 0.01f && high.Y <= max.Y + 0.01f), $"the word at {low}-{high} lies off its panel {min}-{max}");
        }

        Assert.Empty(game.Host.Errors);
    }

    /// <summary>The faults that the picture check finds among the tape program's texts and pictures a few frames
    /// on (the pointer aside).</summary>
    private static List<string> FaultsOf(ShippedGame game, string what)
    {
        game.Seconds(0.1);
        DrawLog.Enabled = true;
        game.Host.RunFrames(1);
        List<PictureFault> faults = new PictureRules().Judge(GamePicture.Read()!);
        DrawLog.Enabled = false;
        return [.. faults.Where(f => f.Rule is not (PictureRules.CursorUnder or PictureRules.CursorAway)
            && f.Elements.Any(e => e.Menu == "AudioAnalysis")).Select(f => what + ": " + f)];
    }
}
