using Wrenna.Tests.Game.Case;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Puzzles;

/// <summary>The bike row of the shipped travel screen, played by pointer.</summary>
public sealed class ShippedBikeTests
{
    /// <summary>Each bike's button carries its name as its hotspot label, as the place cards do; the controller's
    /// highlight of a bike reads it from there.</summary>
    [Fact]
    public void ABikeOfTheOpenRowGivesItsNameAsTheHotspotLabelUnderThePointer()
    {
        using ShippedGame game = ShippedGame.Start();
        Playthrough.ReadyForTheHills(game);
        Menu bikes = PlayerMenus.GetMenuWithName("BikeChange")!;
        // Once the place cards have faded in, as a player waits for them.
        game.Host.RunUntil(() => bikes.IsOn(), 900);
        game.Seconds(4);
        game.ClickCanvasObject(bikes, "Row/ChangeBike");
        game.Seconds(1.6);

        var corners = new Vector3[4];
        bikes.RuntimeCanvas!.Transform.Find("Row/BikeVariation 0")!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        (float x, float y) = ShippedGame.WindowOf((corners[0] + corners[2]) / 2f);
        game.PointWindow(x, y);
        game.Seconds(0.3);
        Assert.Equal("Steel bike", ZovuDededoz.playerMenus!.GetHotspotLabel());
    }
}
