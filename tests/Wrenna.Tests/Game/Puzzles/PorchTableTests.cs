using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Puzzles;

/// <summary>Lily's drawings on the shipped porch table, picked as a quick player picks them.</summary>
public sealed class PorchTableTests
{
    /// <summary>Each pick hides the table while Wrenna speaks of the drawing; a click made meanwhile, on the place
    /// of the next drawing, ends the line and picks that drawing, so that quick clicks in the right order solve it.
    /// </summary>
    [Theory]
    [InlineData("mouse")]
    [InlineData("touch")]
    public void QuickClicksInTheRightOrderPickEveryDrawingInThatOrder(string way)
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        game.Input = way == "touch" ? InputDriver.Touch : InputDriver.Mouse;
        ZovuDededoz.runtimeInventory!.Add(151, 1, false, -1, true);
        ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo("CabinExterior"), saveRoomData: true);
        game.AwaitPlay("CabinExterior");
        Menu table = PlayerMenus.GetMenuWithName("DrawingSelection")!;
        game.ClickHotspot("PorchTable");
        game.Host.RunUntil(() => table.IsOn(), 900);
        game.Seconds(0.5);
        var places = "35624".ToDictionary(n => n, n => PlaceOf("Drawing" + n));

        foreach (char n in "35624")
        {
            game.ClickWindow(places[n].X, places[n].Y);
            game.Seconds(0.25);
        }

        game.SkipSpeechUntilPlay();
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eKnowsNeedThermometer), "the drawings lie in order, " +
            "not as '" + GlobalVariables.GetVariable("DrawingSelection")!.TextValue + "'");
        Assert.Empty(game.Host.Errors);
    }

    private static (float X, float Y) PlaceOf(string drawing)
    {
        Canvas canvas = PlayerMenus.GetMenuWithName("DrawingSelection")!.RuntimeCanvas!;
        var corners = new Vector3[4];
        canvas.Transform.Find(drawing)!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return ShippedGame.WindowOf((corners[0] + corners[2]) / 2f);
    }
}
