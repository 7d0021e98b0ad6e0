using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>
/// The home, the town and the computer played by pad: day 1 by mouse with its cutscenes skipped, then the pad is
/// picked up on the travel screen and the steps from the first ride home to the second leaving of the hall are
/// played by pad events alone, ending where the mouse run ends them, with the log clean.
/// </summary>
public sealed partial class Playthrough
{
    [Fact]
    public void TheHomeTheTownAndTheComputerByController()
    {
        using var data = new ScratchFolder("wrenna-case-");
        using ShippedGame game = ShippedGame.Start(dataFolder: data.Path);
        game.SkipCutscenes = true;
        StartTheCase(game, "English");
        (string Name, Action<ShippedGame> Play)[] steps = [.. TheCase()];
        int first = Array.FindIndex(steps, s => s.Name == "HomeRideHome");
        int last = Array.FindLastIndex(steps, s => s.Name == "HomeLeave");
        foreach ((string Name, Action<ShippedGame> Play) step in steps[..first])
        {
            PlayStep(game, step.Name, step.Play);
        }

        game.SkipCutscenes = false;
        game.Input = InputDriver.Pad;
        foreach ((string Name, Action<ShippedGame> Play) step in steps[first..(last + 1)])
        {
            PlayStep(game, step.Name, step.Play);
            Assert.Equal(InputMethod.KeyboardOrController, ZovuDededoz.settingsManager!.inputMethod);
        }

        // Where the mouse run stands at this point of the road: on the travel screen of day 2, the storage unit
        // found, with what the home and the town have given.
        Assert.Equal("Travel", game.Scene);
        Assert.Equal(2, GlobalVariables.GetIntegerValue(0));
        foreach (int place in (int[])[1, SheriffsStation, LakesideCabin, 10])
        {
            Assert.True(LocationHandler.lLocations[place].bUnlocked, "place " + place + " is locked");
        }

        foreach (ePuzzleFlag flag in (ePuzzleFlag[])[ePuzzleFlag.eFiguredOutArtCollector, ePuzzleFlag.eReadGrandpaReport,
            ePuzzleFlag.eKnowsNeedThermometer, ePuzzleFlag.eTriedCallingWadeResidence, ePuzzleFlag.eExportedFile,
            ePuzzleFlag.ePlayedWadeMsg, ePuzzleFlag.eTrickedErica, ePuzzleFlag.eFoundWhereWadeIs])
        {
            Assert.True(PuzzleFlags.IsSolved((int)flag), flag + " is not solved");
        }

        Assert.Equal([ePhoneNumber.WadeResidence, ePhoneNumber.SheriffStation, ePhoneNumber.KCUDormRoom],
            Notebook.m_lPhoneNumbers);
        Assert.Contains(eNote.StorageUnit, Notebook.m_lNotes);
        Assert.True(ShippedGame.Carries(Thermometer));
        Assert.True(PersistentDataHandler.IsAchievementAchieved("FinishDayOne"));
        Assert.True(PersistentDataHandler.IsAchievementAchieved("Dutiful"));
        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
    }

    /// <summary>Plays one step of the case; a failure says which, and a step may log nothing beyond information.
    /// </summary>
    private static void PlayStep(ShippedGame game, string name, Action<ShippedGame> play)
    {
        int logged = game.Host.Log.Count;
        try
        {
            play(game);
        }
        catch (Exception e) when (e is not Xunit.Sdk.FailException)
        {
            throw new InvalidOperationException($"The step {name} failed in {game.Scene} by {game.Input}: {e.Message}" +
                Environment.NewLine + $"Last line: {ZovuDededoz.dialog?.GetLatestSpeech()?.log.fullText}; in hand: " +
                ZovuDededoz.runtimeInventory?.SelectedItem?.label + Environment.NewLine + LogOf(game), e);
        }

        string[] complaints = [.. game.Host.Log.Skip(logged).Where(e => e.Severity != LogSeverity.Info)
            .Select(e => e.Severity + ": " + e.Message)];
        Assert.True(complaints.Length == 0, $"The step {name} logged:{Environment.NewLine}" +
            string.Join(Environment.NewLine, complaints));
    }
}
