namespace Wrenna.Tests.Game.Rooms;

/// <summary>Clicks made while Wrenna walks to use something: a click on another hotspot takes her there instead,
/// as a player who changes their mind expects.</summary>
public sealed class WalkingClicksTests
{
    [Theory]
    [InlineData("Vestry", "Register", "GravePlan")]
    [InlineData("VaskResidenceHall", "Bed", "CoffeeMaker")]
    [InlineData("Graveyard", "ChestTomb", "ChapelDoor")]
    public void ASecondHotspotClickedDuringTheWalkIsTheOneUsed(string scene, string first, string second)
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene(scene);
        game.AwaitPlay(scene);
        game.SkipSpeechUntilPlay();
        // Wrenna stands a few steps to the right of the two, where the room shows them both.
        Vector3 Marker(string name) => SceneObject.Find(name)!.GetComponent<Hotspot>()!.walkToMarker!.Transform.Position;
        Vector3 from = ShippedGame.Player.Transform.Position;
        Vector3 near = new(((Marker(first).X + Marker(second).X) / 2f) + 3f, from.Y, from.Z);
        ShippedGame.Player.Teleport(ZovuDededoz.navigationManager!.navigationEngine!.GetPointsArray(from, near, ShippedGame.Player)[^1]);
        ZovuDededoz.mainCamera!.attachedCamera!.MoveCameraInstant();
        game.Seconds(0.5);
        string Use(string name) => SceneObject.Find(name)!.GetComponent<Hotspot>()!.useButtons[0].interaction!.SceneObject.Name;
        // Named before the clicks: the door leads out of the room.
        string firstUse = Use(first), secondUse = Use(second);
        var ran = new List<string>();
        Delegate_OnBeginActionList onBegin = (list, _, _, _) =>
        {
            if (list != null)
            {
                ran.Add(list.SceneObject.Name);
            }
        };
        EventManager.OnBeginActionList += onBegin;
        try
        {
            game.ClickHotspot(first);
            game.Seconds(0.2);
            Assert.True(ShippedGame.WalkingToAHotspot, "she is not on her way to " + first);
            game.ClickHotspot(second);
            game.Host.RunUntil(() => !ShippedGame.WalkingToAHotspot, 1800, "the walk to " + second);
            game.Seconds(0.5);
        }
        finally
        {
            EventManager.OnBeginActionList -= onBegin;
        }

        Assert.Contains(secondUse, ran);
        Assert.DoesNotContain(firstUse, ran);
        Assert.Empty(game.Host.Errors);
    }
}
