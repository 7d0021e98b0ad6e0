using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>Tolland Peak's path as a player walks it by pointer, once the rocks are down: a click on open gravel,
/// at the back of the path or at its front, takes Wrenna there, and the seat's box leaves the gravel in front of it.
/// </summary>
public sealed class PeakPathTests
{
    [Fact]
    public void AClickOnOpenGravelWalksWrennaThere()
    {
        using ShippedGame game = ShippedGame.Start();
        Playthrough.ReadyForTheHills(game, [9]);
        Playthrough.RideTo(game, 9);
        Playthrough.OnThePeak(game);

        (float X, float Y)[] gravel =
        [
            (3f, -3.2f), (-3.6f, -3.3f), (4.2f, -3.5f), (6.5f, -3.95f), (7.6f, -4f), (9.5f, -3.2f), (1f, -3.9f),
            (-4.4f, -3.9f),
        ];
        foreach ((float x, float y) in gravel)
        {
            game.ClickWorld(new Vector3(x, y, 0f));
            game.Seconds(0.2);
            game.Host.RunUntil(() => ShippedGame.Player.charState == CharState.Idle, 1200);
            Vector3 at = ShippedGame.Player.Transform.Position;
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(x, y)) < 0.3f,
                $"clicked ({x}, {y}), Wrenna stopped at ({at.X:F2}, {at.Y:F2})");
            Assert.True(ShippedGame.InGameplay, $"({x}, {y}) took a click as a hotspot's");
        }

        Assert.Empty(game.Host.Errors);
    }
}
