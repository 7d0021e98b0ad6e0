using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>Tolland Peak's overhang after the rockfall, played by mouse: walking in under it drops a stone. One that
/// finds Wrenna bounces off her, runs the hit cutscene with that stone, she says so and steps back, and play goes
/// on; one that misses (she walks on out from under it) cracks on the gravel instead.</summary>
public sealed class PeakOverhangTests
{
    private static readonly Vector3 UnderTheOverhang = new(-4.2f, -3.15f, 0f);

    private static (ShippedGame Game, FallingRock Stone, Cutscene Hit) OnThePeak()
    {
        ShippedGame game = ShippedGame.Start();
        Playthrough.ReadyForTheHills(game, [9]);
        Playthrough.RideTo(game, 9);
        Playthrough.OnThePeak(game);
        return (game, SceneObject.Find("LooseStone")!.GetComponent<FallingRock>()!,
            SceneObject.Find("StoneHitsWrenna")!.GetComponent<Cutscene>()!);
    }

    private static bool Dropping(FallingRock stone) => stone.Enabled && stone.Transform.Position.Y < 6.6f;

    private static int LastLine => ZovuDededoz.dialog!.GetLatestSpeech()?.LineID ?? -1;

    private static bool Running(Cutscene cutscene) => ZovuDededoz.actionListManager!.IsListRunning(cutscene);

    [Fact]
    public void AStoneThatFindsHerRunsTheHitWithThatStoneAndPlayGoesOn()
    {
        (ShippedGame game, FallingRock stone, Cutscene hit) = OnThePeak();
        using ShippedGame _ = game;

        game.ClickWorld(UnderTheOverhang);
        game.Host.RunUntil(() => Dropping(stone), 600);
        Vector3 from = stone.Transform.Position;
        Assert.Equal(6.5f, from.Y);
        Assert.InRange(from.X, -4.41f, -4.09f);

        game.Host.RunUntil(() => Running(hit), 600);
        Assert.False(stone.Enabled);
        Assert.Same(stone.SceneObject, hit.parameters[0].sceneObject);
        Vector3 at = ShippedGame.Player.Transform.Position;
        Assert.True(stone.Transform.Position.Y > at.Y + 0.5f, "the stone struck above her feet");

        // The knock, not the chips, and the stone goes up off her head as it fades.
        Assert.True(stone.objImpact!.ActiveSelf);
        Assert.Same(stone.playerImpactAnim, stone.objImpact.GetComponent<SpriteAnimation>()!.Clip);
        float struck = stone.Transform.Position.Y;
        game.Seconds(0.5);
        Assert.Equal(struck + 2f, stone.Transform.Position.Y, 1);
        Assert.Equal(0f, stone.GetComponent<SpriteRenderer>()!.Color.A, 2);

        game.Host.RunUntil(() => LastLine == 2870, 300);
        game.SkipSpeechUntilPlay();
        game.Host.RunUntil(() => ShippedGame.InGameplay && ShippedGame.Player.charState == CharState.Idle, 600);
        Vector3 back = ShippedGame.Player.Transform.Position;
        Assert.True(back.Y < -3.4f, $"she stepped back to ({back.X:F2}, {back.Y:F2})");

        // She has her controls: a click walks her on, and the stone waits, out of sight, for the next time.
        game.ClickWorld(new Vector3(0f, -3.8f, 0f));
        game.Host.RunUntil(() => ShippedGame.Player.charState != CharState.Idle, 120);
        Assert.NotEqual(CharState.Idle, ShippedGame.Player.charState);
        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void AStoneThatMissesStrikesTheGravelAndALookAtTheWallWarnsOfIt()
    {
        (ShippedGame game, FallingRock stone, Cutscene hit) = OnThePeak();
        using ShippedGame _ = game;

        game.ClickHotspot("RockWall", button: 1);
        game.SkipSpeechUntil(() => LastLine == 2871);
        game.SkipSpeechUntilPlay();

        // In under the overhang, and straight on out of it before the stone comes down.
        game.ClickWorld(UnderTheOverhang);
        game.Host.RunUntil(() => Dropping(stone), 600);
        game.ClickWorld(new Vector3(-2.4f, -3.8f, 0f));
        bool struckHer = false;
        game.Host.RunUntil(() => (struckHer |= Running(hit)) || !stone.Enabled, 600);

        Assert.False(struckHer);
        Assert.True(ShippedGame.InGameplay);
        Assert.InRange(stone.Transform.Position.Y, -3.7f, -2.6f);
        Assert.Same(stone.escImpactAnim, stone.objImpact!.GetComponent<SpriteAnimation>()!.Clip);

        // Back in under it, a stone drops again from the same place.
        game.Host.RunUntil(() => ShippedGame.Player.charState == CharState.Idle, 600);
        game.ClickWorld(UnderTheOverhang);
        game.Host.RunUntil(() => Dropping(stone), 600);
        Assert.InRange(stone.Transform.Position.X, -4.41f, -4.09f);
        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
    }
}
