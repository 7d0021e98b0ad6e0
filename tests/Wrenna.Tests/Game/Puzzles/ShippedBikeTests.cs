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

    /// <summary>The row closed on another bike than the first shows that bike alone: the others, the first among
    /// them, are clear.</summary>
    [Fact]
    public void TheRowClosedOnAnotherBikeShowsThatBikeAlone()
    {
        using ShippedGame game = ShippedGame.Start();
        Playthrough.ReadyForTheHills(game);
        PersistentDataHandler.OnAchievementChange("CaffeineAddict", false);
        Menu bikes = PlayerMenus.GetMenuWithName("BikeChange")!;
        game.Host.RunUntil(() => bikes.IsOn(), 900);
        game.Seconds(4);
        game.ClickCanvasObject(bikes, "Row/ChangeBike");
        game.Seconds(1.6);
        game.ClickCanvasObject(bikes, "Row/BikeVariation 3");
        game.Seconds(0.3);
        game.ClickCanvasObject(bikes, "Row/CollapseArrow");
        game.Seconds(1.6);

        Transform row = bikes.RuntimeCanvas!.Transform.Find("Row")!;
        foreach (int bike in (int[])[0, 1, 2, 3, 4, 5])
        {
            float alpha = row.Find("BikeVariation " + bike)!.GetComponent<UIImage>()!.Color.A;
            Assert.True(bike == 3 ? alpha > 0.9f : alpha == 0f, $"bike {bike} shows at alpha {alpha}");
        }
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
