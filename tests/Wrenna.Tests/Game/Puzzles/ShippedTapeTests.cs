using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Puzzles;

/// <summary>The shipped tape program, on the message for Erica.</summary>
public sealed class ShippedTapeTests
{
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
        game.Host.LoadScene("Graveyard");
        game.AwaitPlay("Graveyard");
        Menu menu = PlayerMenus.GetMenuWithName("AudioAnalysis")!;
        menu.TurnOn(false);
        game.Seconds(0.5);
        LoadAvailableWords words = menu.RuntimeCanvas!.GetComponentInChildren<LoadAvailableWords>()!;
        game.Host.RunUntil(() => words.IsFinished, 3000);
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
}
