using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

public sealed partial class Playthrough
{
    /// <summary>On the tape program, a click on Export as soon as the line about the processed message has gone,
    /// whether it ran out or was clicked away, exports the message: it is not lost to the end of the line's scene.
    /// </summary>
    [Theory]
    [InlineData("mouse")]
    [InlineData("touch")]
    public void AClickOnExportJustAfterTheLineIsTaken(string how)
    {
        using ShippedGame game = StartAtHome();
        if (how == "touch")
        {
            game.Input = InputDriver.Touch;
        }

        GlobalVariables.SetIntegerValue(0, 2);
        GlobalVariables.SetIntegerValue(1, 0);
        GlobalVariables.SetBooleanValue(226, true);
        OpenTheTapeProgram(game);
        ClickOn(game, "AudioAnalysis", "Next");
        (string[] _, string[] message) = HomeMessageWords(Options.GetLanguageName());
        Until(game, () => WordButtons().Any(w => Text(w) == message[^1]) && ShippedGame.InGameplay, "the message tape's words are out", 1800);
        foreach (string word in message)
        {
            ClickWord(game, WordButtons().First(w => Text(w) == word));
        }

        Menu subtitles = PlayerMenus.GetMenuWithName("Subtitles")!;
        foreach (bool clickedAway in (bool[])[false, true])
        {
            ClickOn(game, "AudioAnalysis", "ProcessMessage");
            Until(game, () => ZovuDededoz.dialog!.GetLatestSpeech() is { LineID: 1280, isAlive: true }, "the message is judged");
            if (clickedAway)
            {
                game.Seconds(0.8);
                game.ClickOn();
            }

            game.Host.RunUntil(() => !subtitles.IsOn(), 1200, "the line to go");
            game.ClickCanvasObject(PlayerMenus.GetMenuWithName("AudioAnalysis")!, "Export");
            game.Seconds(0.3);
            Assert.True(ZovuDededoz.dialog!.GetLatestSpeech()?.LineID == 1281,
                $"the click on Export just after the line {(clickedAway ? "was clicked away" : "ran out")} was lost");
            game.SkipSpeechUntilPlay();
        }

        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eExportedFile));
        Assert.Empty(game.Host.Errors);
    }
}
