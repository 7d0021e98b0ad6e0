using Wrenna.Tests.Game.Case;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Puzzles;

/// <summary>The bike row of the shipped travel screen, played by pointer and by pad.</summary>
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

    /// <summary>Under a pad there is no pointer to rest on a bike: the bike that the selection rests on says its name
    /// above the row.</summary>
    [Fact]
    public void ByPadTheBikeTheSelectionRestsOnSaysItsNameAboveTheRow()
    {
        using ShippedGame game = ShippedGame.Start();
        Playthrough.ReadyForTheHills(game);
        Menu bikes = PlayerMenus.GetMenuWithName("BikeChange")!;
        game.Host.RunUntil(() => bikes.IsOn(), 900);
        game.Seconds(4);
        game.Input = InputDriver.Pad;
        game.Input.Attach(game.Host);
        game.ClickCanvasObject(bikes, "Row/ChangeBike");
        game.Seconds(1.6);
        // The cross leads onto the bike already ridden, and pressing it keeps that one.
        game.ClickCanvasObject(bikes, "Row/BikeVariation 0");
        game.Seconds(0.3);

        Transform tag = bikes.RuntimeCanvas!.Transform.Find("Row/NameTag")!;
        SceneObject? selected = ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject;
        Assert.NotNull(selected);
        Assert.Equal("BikeVariation 0", selected.Name);
        Assert.True(tag.SceneObject.ActiveSelf, "no name shows for " + selected.Name);
        var button = (MenuButton)PlayerMenus.GetElementWithName("BikeChange", selected.Name.Replace("Bike", ""))!;
        Assert.Equal("Steel bike", button.hotspotLabel);
        Assert.Equal("Steel bike", tag.SceneObject.GetComponentInChildren<UIText>(true)!.Text);
    }
}
