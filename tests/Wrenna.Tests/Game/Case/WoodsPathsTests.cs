using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>The woods' clearing: the areas that things are strewn over take no clicks, so every path answers one.
/// </summary>
public sealed class WoodsPathsTests
{
    [Fact]
    public void EachPathOfTheClearingIsWhatAPointerOnItsMiddleFinds()
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene("AldwickWoods");
        game.AwaitPlay("AldwickWoods");
        foreach (string path in (string[])["PathNorth", "PathEast", "PathSouth", "PathWest"])
        {
            game.HoverHotspot(path);
            Assert.Equal(SceneObject.Find(path)!.GetComponent<Hotspot>(), ZovuDededoz.playerInteraction!.GetActiveHotspot());
        }
    }
}
