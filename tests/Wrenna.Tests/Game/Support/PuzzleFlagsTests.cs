/*
 * Checks that puzzle flags are stored as single bits of three integer game variables, and that
 * they can be reached by number or by description. Start declares variables 2, 3 and 71 and loads
 * a scene, and the tests then set flags through PuzzleFlags and read the raw variables back. The
 * last test sends a flag through a save and a load to show that the variables carry it.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

public sealed class PuzzleFlagsTests
{
    /// <summary>
    /// The variables are declared before the scene loads, since GlobalVariables is read only
    /// afterwards. The caller disposes of the world.
    /// </summary>
    private static QMWorld Start()
    {
        QMWorld world = QMWorld.Start();
        foreach (int id in new[] { 2, 3, 71 })
        {
            world.References.variablesManager!.vars.Add(new GVar { id = id, label = "Puzzles" + id, type = VariableType.Integer });
        }

        world.Scene("House").Load("House");
        return world;
    }

    /// <summary>
    /// Variables 2 and 3 hold 31 flags apiece, so bit 31 is never used: flag 54 is bit 54 - 31 = 23
    /// of variable 3, and flag 62 is bit 0 of variable 71.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(30, 2, 1 << 30)]
    [InlineData(31, 3, 1)]
    [InlineData(54, 3, 1 << 23)]
    [InlineData(61, 3, 1 << 30)]
    [InlineData(62, 71, 1)]
    [InlineData(63, 71, 2)]
    public void EachFlagIsOneBitOfItsVariable(int flag, int variable, int value)
    {
        using QMWorld world = Start();

        PuzzleFlags.SetSolved(flag);
        // Setting the flag again must change nothing; adding the bit would double the value and
        // toggling would clear it.
        PuzzleFlags.SetSolved(flag);

        Assert.Equal(value, GlobalVariables.GetIntegerValue(variable));
        Assert.True(PuzzleFlags.IsSolved(flag));
        Assert.Equal(1, new[] { 2, 3, 71 }.Count(id => GlobalVariables.GetIntegerValue(id) != 0));
    }

    [Fact]
    public void AFlagIsFoundByItsExactDescription()
    {
        using QMWorld world = Start();

        PuzzleFlags.SetSolved("Fixed Nathan's Drawing");
        // Setting an unknown description is ignored, while asking for one throws, as the
        // differently cased text below shows.
        PuzzleFlags.SetSolved("No Such Flag");

        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eFixedDrawing));
        Assert.True(PuzzleFlags.IsSolved("Fixed Nathan's Drawing"));
        Assert.False(PuzzleFlags.IsSolved("Exported File"));
        Assert.Equal(1 << 23, GlobalVariables.GetIntegerValue(3));
        var error = Assert.Throws<ArgumentException>(() => PuzzleFlags.IsSolved("fixed nathan's drawing"));
        Assert.Equal("Puzzle fixed nathan's drawing doesn't exist!", error.Message);
        Assert.Equal(64, PuzzleFlags.GetLabels().Count);
        Assert.Equal("Threw Out Coffee", PuzzleFlags.GetLabels()[63]);
    }

    [Fact]
    public void APuzzleFlagSurvivesSavingAndLoading()
    {
        using QMWorld world = Start();
        SceneLoader.SetBuildScenes(["House"]);
        bool saved = false, loaded = false;
        EventManager.OnFinishSaving += _ => saved = true;
        EventManager.OnFinishLoading += () => loaded = true;
        PuzzleFlags.SetSolved(54);
        SaveSystem.SaveGame(1, true, "");
        world.Host.RunUntil(() => saved);
        // Wiping the variable in memory means that the bit seen at the end can only have come from
        // the save.
        GlobalVariables.SetIntegerValue(3, 0);

        SaveSystem.LoadGame(1);
        world.Host.RunUntil(() => loaded && ZovuDededoz.saveSystem!.loadingGame == LoadingGame.No);

        Assert.True(PuzzleFlags.IsSolved("Fixed Nathan's Drawing"));
        Assert.Equal(1 << 23, GlobalVariables.GetIntegerValue(3));
    }
}
